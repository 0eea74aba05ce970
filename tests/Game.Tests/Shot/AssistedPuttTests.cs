using System.Numerics;
using Golf.Autopilot;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Physics;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Maths;

namespace Golf.Game.Tests.Shot;

/// <summary>The assisted putt, played with the F key on a green of the course, rolls as far as the key is held: from a tap's short putt to a long one.</summary>
public sealed class AssistedPuttTests
{
    [Theory]
    // frames F is held, and the roll it gives on hole 3's green
    [InlineData(0, 0.1f, 0.7f)]
    [InlineData(15, 0.8f, 2f)]
    [InlineData(40, 2f, 4.5f)]
    [InlineData(200, 10f, 20f)]
    public void Holding_F_longer_rolls_the_putt_further(int frames, float shortest, float longest)
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { InputBackend = input });
        GameScenes.RegisterAll(game);
        AutopilotGolfer.ChooseFullRound(game);
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 3);
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        var golfer = new AutopilotGolfer(game);
        // A short first shot, so the green is reached with a chip.
        golfer.WaitUntilReady();
        golfer.StepBagTo(11);
        golfer.Swing(ShotTable.HeadSpeedFor(11, 0.4f * Vectors.Flat(golfer.Hub.CurrentHolePin - golfer.Hub.GolfBall!.Transform.Position).Length()), 0f);
        golfer.WaitForStroke();
        Assert.True(golfer.PlayToTheGreen(), "the approach dropped into the cup");
        Assert.Equal(0, golfer.Hub.CurrentClub);
        GameObject ball = golfer.Hub.GolfBall!;
        Vector3 from = ball.Transform.Position;
        // The putt is struck across the green's fall, so the slope neither speeds nor slows it.
        Assert.True(game.Physics.Raycast(from + Vector3.UnitY, -Vector3.UnitY, out RaycastHit green, 2f, CourseLayers.GreenMask, hitTriggers: false));
        Vector3 level = Vectors.Normalized(Vector3.Cross(Vector3.UnitY, Vectors.Flat(green.Normal)));
        golfer.TurnAimTo(Vector3.Dot(level, golfer.Aim) >= 0f ? level : -level);

        input.HoldKeys(frames + 1, Key.F);
        input.HoldKeys(1);
        golfer.WaitForStroke();
        golfer.WaitUntilReady();

        Assert.InRange(Vectors.Flat(ball.Transform.Position - from).Length(), shortest, longest);
    }
}
