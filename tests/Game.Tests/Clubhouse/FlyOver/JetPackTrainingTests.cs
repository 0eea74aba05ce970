using System.Numerics;
using Golf.Game.Clubhouse.FlyOver;
using Golf.Game.Scenes;
using Golf.Game.Tests.Menus;
using Golf.Game.Tests.Practice;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Clubhouse.FlyOver;

/// <summary>
/// The practice area's jet-pack training, reached from the clubhouse with the mouse: its button puts the view on the jet
/// pack, Space flies it, and the back button ends it with the jet pack back on its pad and the golfer back at the start.
/// </summary>
public sealed class JetPackTrainingTests
{
    [Fact]
    [Trait("Category", "slow")]
    public void The_training_flies_the_jet_pack_and_the_back_button_puts_it_back_on_its_pad_and_the_golfer_at_the_start()
    {
        using RangeFromTheClubHouse range = RangeFromTheClubHouse.ToBoardChoice("ButtonGolfCourseRange", GameScenes.PracticeArea);
        GameContext game = range.Game;
        GameObject body = game.AllObjects().First(o => o.Name == "JetPackBody");
        Vector3 onPad = body.Transform.LocalPosition;
        Vector3 golfer = game.AllObjects().First(o => o.Name == "PlayerParent").Transform.Position;
        range.Mouse.Click("JetPackTrainingButton");
        range.Mouse.MoveAway();
        game.RunSeconds(2.5f);
        Assert.True(body.IsShown);
        Assert.Null(game.Find("XRParent"));
        Assert.Equal("JetPackCamera", RenderWorld.Of(game).MainCamera!.GameObject.Name);

        range.Input.HoldKeys(120, Key.Space);
        range.Input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.Space));
        game.RunFrames(121, 1f / 60f);
        Assert.True(Vector3.Distance(body.Transform.LocalPosition, onPad) > 5f, "the jet pack did not fly");
        ClubHouseFromTheStart.Tap(game, range.Input, Key.Escape, 0.3f);
        Assert.False(game.Headset.QuitDialog.IsOpen);
        game.RunSeconds(1.5f);

        Assert.False(body.IsShown);
        Assert.NotNull(game.Find("XRParent"));
        Assert.True(Vector3.Distance(body.Transform.LocalPosition, onPad) < 0.01f, $"the jet pack stands at {body.Transform.LocalPosition} in its pad, not {onPad}");
        Assert.True(Vector3.Distance(game.AllObjects().First(o => o.Name == "PlayerParent").Transform.Position, golfer) < 0.01f);
        Assert.False(game.Headset.InFlight);
        // With the training over, the back button is the range's own again.
        ClubHouseFromTheStart.Tap(game, range.Input, Key.Escape, 0.3f);
        Assert.Equal(0, game.AllObjects().First(o => o.Name == "FlyOverCancelTraining").GetComponent<FlyoverCancelScriptTraining>()!.BackButtonCancelTraining);
        Assert.Equal(0, game.UnhandledErrors);
    }
}
