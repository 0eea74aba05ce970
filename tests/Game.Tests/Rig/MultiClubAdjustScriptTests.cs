using System.Numerics;
using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.Bag;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Maths;

namespace Golf.Game.Tests.Rig;

/// <summary>Online, the club starts at the stored length step (counted from step 8), the stick steps it within 1 to 10, and nothing is stored.</summary>
public sealed class MultiClubAdjustScriptTests
{
    [Theory]
    // stored step (none: a fresh data folder), key held (none), the step the club ends at
    [InlineData(null, null, 8)]
    [InlineData(10, null, 10)]
    [InlineData(-3, null, 1)]
    [InlineData(3, Key.Down, 1)]
    [InlineData(9, Key.Up, 10)]
    public void The_online_club_starts_at_the_stored_step_and_the_stick_keeps_it_within_one_to_ten(int? stored, Key? held, int step)
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { InputBackend = input });
        GameScenes.RegisterAll(game);
        StoredKeys.OnlineMultiPlayer.Set(game.Prefs, 1);
        if (stored is int value) StoredKeys.Positionnumber.Set(game.Prefs, value);
        Assert.Null(game.Scenes.LoadNow(GameScenes.RidoRivad));
        Transform rig = game.Find("ClubsR")!.Transform;
        Vector3 placed = rig.LocalPosition;
        game.RunSeconds(1f);
        if (held is Key key)
        {
            input.HoldKeys(300, key);
            game.RunSeconds(5f);
        }

        Assert.Equal(step, rig.GameObject.GetComponent<MultiClubAdjustScript>()!.positionnumber);
        Assert.Equal((step - ClubAdjustScript.PlacedStep) * ClubAdjustScript.StepMetres, Vector3.Dot(rig.LocalPosition - placed, Rotations.Rotate(rig.LocalRotation, Vector3.UnitZ)), 3);
        Assert.Equal(stored, StoredKeys.Positionnumber.IsSetIn(game.Prefs) ? StoredKeys.Positionnumber.Get(game.Prefs) : null);
    }
}
