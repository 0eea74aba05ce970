/*
 * Builds a bare headless game by hand: two text panels for score and best, a start object that
 * says whether the game is on, a trigger box worth 10 points, and a tagged ball. The ball is moved
 * into the box between frames, and both panels are read back as text. Each row gets its own game
 * and scratch folder.
 */
using System.Numerics;
using Golf.Game.Practice;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Ui;
using Golf.Tests;

namespace Golf.Game.Tests.Practice;

/// <summary>A scoring target of the range's target game, met by a ball rolled into its volume.</summary>
public sealed class GolfAddScoreTests
{
    /// <summary>
    /// With 35 and a best of 45 the sum only equals the best, which stays; 40 gives 50 and replaces
    /// it. A best that is no number is left as it is.
    /// </summary>
    [Theory]
    [InlineData(1, "0", "0", "10", "10")]
    [InlineData(1, "30", "45", "40", "45")]
    [InlineData(1, "35", "45", "45", "45")]
    [InlineData(1, "40", "45", "50", "50")]
    [InlineData(0, "0", "0", "0", "0")]
    [InlineData(1, "0", "best", "0", "best")]
    public void A_ball_entering_adds_the_points_while_the_game_is_on_and_the_best_follows_only_when_beaten(int gameOn, string score, string best, string scoreAfter, string bestAfter)
    {
        using var data = new ScratchFolder("golf-score");
        using var game = new GameContext(new GameOptions { Headless = true, DataFolder = data.Path });
        GameObject Panel(string name, string text)
        {
            var panel = new GameObject(game, name);
            panel.Add(new TextPanel { Text = text });
            return panel;
        }
        var start = new GameObject(game, "GolfStartGame");
        start.Add(new GolfStartGame1 { Game1On = gameOn });
        var target = new GameObject(game, "Target");
        target.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 1f, 4f) });
        target.Add(new GolfAddScore { ScoreToAdd = 10, YourScoreValue = Panel("YourScoreValue", score), HighScoreValue = Panel("HighScoreValue", best), GolfStartGame = start });
        var ball = new GameObject(game, "Ball") { Tag = HazardBall.BallTag };
        ball.Transform.Position = new Vector3(0f, 0.5f, -10f);
        ball.Add(new SphereCollider { Radius = 0.0215f });
        ball.Add(new RigidBody { IsKinematic = true });
        game.RunFrame(1f / 60f);

        // The ball stays inside for the rest of the run, yet the points are expected once: 0
        // becomes 10, not more.
        ball.Transform.Position = new Vector3(0f, 0.5f, 0f);
        game.RunSeconds(0.1f);

        Assert.Equal((scoreAfter, bestAfter), (BallHit.ReadText(game.Find("YourScoreValue")), BallHit.ReadText(game.Find("HighScoreValue"))));
    }
}
