using Golf.Game;
using Golf.Autopilot;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Shot;

/// <summary>The player's vibration setting holds for every shot of a hole, putts included.</summary>
public sealed class VibrationSettingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_hole_played_to_the_cup_rumbles_the_pad_only_with_vibration_on_and_leaves_the_setting_as_it_was(int haptic)
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { InputBackend = input });
        GameScenes.RegisterAll(game);
        AutopilotGolfer.ChooseFullRound(game);
        StoredKeys.Haptic.Set(game.Prefs, haptic);
        // The club touching the ground has a pulse and a setting of its own; switched off, every pulse is the shot's.
        StoredKeys.Groundfeel.Set(game.Prefs, 1);
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        var golfer = new AutopilotGolfer(game);

        HoleScore hole = golfer.PlayHole();

        Assert.Contains(golfer.Shots, shot => shot.Contains("putt", StringComparison.Ordinal));
        Assert.Equal(haptic == 1, input.Rumbles.Any(rumble => rumble.LeftMotor > 0f || rumble.RightMotor > 0f));
        Assert.Equal(haptic, golfer.Hub.VibrationStatus);
        Assert.Equal(haptic, StoredKeys.Haptic.Get(game.Prefs));
        Assert.True(hole.Strokes > 1);
    }
}
