using Golf.Game;
using System.Numerics;
using Golf.Game.Rig.Bag;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Swing;

namespace Golf.Game.Tests.Rig;

/// <summary>A gamepad swing on the first tee starts from wherever the right stick is when the trigger goes down.</summary>
public sealed class GamepadSwingOnCourseTests
{
    [Fact]
    public void A_stick_already_held_back_when_the_trigger_goes_down_takes_the_club_back_and_neither_turns_the_aim_nor_changes_the_club()
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { InputBackend = input });
        GameScenes.RegisterAll(game);
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 1);
        StoredKeys.NumberOfPlayers.Set(game.Prefs, 1);
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        BallHit hub = game.Find("HitPlane")!.GetComponent<BallHit>()!;
        input.Enqueue(Pad(frame => frame.HeldKeys.Add(Key.F2)));
        for (int i = 0; i < 90; i++) input.Enqueue(Pad(_ => { }));
        game.RunSeconds(1.5f);
        Assert.Equal("Gamepad", game.Headset.Binding.Name);

        // The stick goes back a moment before the trigger, as a player's thumb often does.
        for (int i = 0; i < 3; i++) input.Enqueue(Pad(frame => frame.PadAxes[(int)PadAxis.RightY] = -0.9f));
        game.RunFrames(3);
        int step = game.Find("ClubsR")!.GetComponent<ClubAdjustScript>()!.positionnumber;
        Quaternion aim = game.Find("LocalPlayerPOS")!.Transform.Rotation;
        for (int i = 0; i < 60; i++)
            input.Enqueue(Pad(frame =>
            {
                frame.PadAxes[(int)PadAxis.RightY] = -0.9f;
                frame.PadAxes[(int)PadAxis.RightX] = 0.4f;
                frame.PadAxes[(int)PadAxis.RightTrigger] = 1f;
            }));
        game.RunFrames(60);

        Assert.Equal(SwingPhase.Driven, game.Headset.Club.Phase);
        Assert.True(game.Headset.Club.Angle < -2f, $"the club stands at {game.Headset.Club.Angle:F2} rad, not on the backswing");
        Assert.Equal(step, game.Find("ClubsR")!.GetComponent<ClubAdjustScript>()!.positionnumber);
        Assert.True(Quaternion.Dot(aim, game.Find("LocalPlayerPOS")!.Transform.Rotation) > 0.99999f, "the aim turned during the swing");

        for (int i = 0; i < 40; i++)
            input.Enqueue(Pad(frame =>
            {
                frame.PadAxes[(int)PadAxis.RightY] = 1f;
                frame.PadAxes[(int)PadAxis.RightTrigger] = 1f;
            }));
        game.RunFrames(40);
        Assert.Equal(1, hub.ShotNumber);
    }

    private static InputFrame Pad(Action<InputFrame> change)
    {
        var frame = new InputFrame { GamepadConnected = true };
        change(frame);
        return frame;
    }
}
