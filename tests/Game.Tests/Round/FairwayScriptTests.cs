/*
 * Runs a ball through a fairway made of two overlapping trigger boxes and reads the hub's
 * OnFairway flag, which is 0 inside and 1 outside. TwoBoxes builds the game and hands the fixture
 * to the caller, who disposes it. The tests then fly the ball right through, or hide and show the
 * fairway around a resting one.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Round;

namespace Golf.Game.Tests.Round;

public sealed class FairwayScriptTests
{
    // Two boxes of one fairway that overlap between x = 0.5 and x = 1.5.
    private static (BallFixture Game, FairwayScript Fairway) TwoBoxes()
    {
        var game = new BallFixture();
        var volume = game.Volume("Fairway", (Vector3.Zero, new Vector3(3f, 1f, 1f)), (new Vector3(2f, 0f, 0f), new Vector3(3f, 1f, 1f)));
        FairwayScript fairway = volume.Add(new FairwayScript { HitPlane = game.HitPlane });
        // Starts at 1, so a reading of 0 proves that an entry cleared the flag.
        game.Hub.OnFairway = 1;
        return (game, fairway);
    }

    [Fact]
    public void The_rough_flag_stays_off_across_two_overlapping_boxes_and_comes_on_after_the_last()
    {
        var (game, fairway) = TwoBoxes();
        using BallFixture _ = game;
        game.Launch(new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f), gravity: false);
        game.Ball.Drag = 0f;
        var readings = new List<(float X, int OnFairway)>();
        for (int i = 0; i < 150; i++)
        {
            game.RunSteps(1);
            readings.Add((game.Ball.Position.X, game.Hub.OnFairway));
        }

        // The boxes together span x = -1.5 to 3.5; the 0.1 left out at either end avoids judging
        // the steps around the edges.
        Assert.All(readings.Where(r => r.X is > -1.4f and < 3.4f), r => Assert.Equal(0, r.OnFairway));
        Assert.All(readings.Where(r => r.X > 3.6f), r => Assert.Equal(1, r.OnFairway));
        Assert.Equal(0, fairway.TriggerNumber);
    }

    [Fact]
    public void A_fairway_hidden_with_the_ball_inside_counts_afresh_when_shown()
    {
        var (game, fairway) = TwoBoxes();
        using BallFixture _ = game;
        game.Launch(new Vector3(1f, 0f, 0f), Vector3.Zero, gravity: false);
        game.RunSteps(2);
        Assert.Equal(2, fairway.TriggerNumber);

        fairway.GameObject.SwitchOff();
        game.RunSteps(2);
        fairway.GameObject.SwitchOn();
        game.RunSteps(2);
        // Had the two entries from before the hiding stayed in the count, it would go 2 + 2 - 2 =
        // 2 here and the flag would remain 0.
        game.Ball.Velocity = new Vector3(0f, 0f, 5f);
        game.RunSteps(30);

        Assert.Equal(1, game.Hub.OnFairway);
    }
}
