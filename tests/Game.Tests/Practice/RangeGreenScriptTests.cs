/*
 * Builds a small headless game by hand, with a hub, a ball and a trigger box carrying the script,
 * instead of loading a range. The ball is placed outside the box, then inside, then outside again,
 * with frames run after each move so that the script can react. Results are read from the hub's
 * fields and the ball's angular drag.
 */
using System.Numerics;
using Golf.Game.Practice;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Tests;

namespace Golf.Game.Tests.Practice;

/// <summary>The range green's volume, met by a ball moved onto it and off it with each club.</summary>
public sealed class RangeGreenScriptTests
{
    private const float FlightDrag = 0.4f, PuttingDrag = 0.9f;

    /// <summary>
    /// Clubs 9, 10, 12 and 13 pin the edges of the short-iron band; 13 expects the drag the ball
    /// was built with.
    /// </summary>
    [Theory]
    [InlineData(0, PuttingDrag)]
    [InlineData(1, PuttingDrag)]
    [InlineData(9, PuttingDrag)]
    [InlineData(10, RangeGreenScript.ShortIronDrag)]
    [InlineData(11, RangeGreenScript.ShortIronDrag)]
    [InlineData(12, RangeGreenScript.ShortIronDrag)]
    [InlineData(13, FlightDrag)]
    public void On_the_green_the_ball_rolls_with_the_clubs_drag_and_off_it_with_drag_3_whatever_the_club(int club, float onTheGreen)
    {
        using var data = new ScratchFolder("golf-rangegreen");
        using var game = new GameContext(new GameOptions { Headless = true, DataFolder = data.Path });
        var hubObject = new GameObject(game, "HitPlane");
        BallHit hub = hubObject.Add(new BallHit());
        hubObject.SwitchOff();
        (hub.CurrentClub, hub.CurrentPuttingDrag, hub.BallDragFactor) = (club, PuttingDrag, 5f);
        var ball = new GameObject(game, "GolfballReal") { Tag = HazardBall.BallTag };
        // The box reaches 3 m from the origin along Z, so -10 and 10 are outside it.
        ball.Transform.Position = new Vector3(0f, 0.1f, -10f);
        ball.Add(new SphereCollider { Radius = 0.0215f });
        RigidBody body = ball.Add(new RigidBody { IsKinematic = true, AngularDrag = FlightDrag });
        var green = new GameObject(game, "RangeGreen");
        green.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(6f, 0.4f, 6f) });
        green.Add(new RangeGreenScript { HitPlane = hubObject, GolfBallReal = ball });
        game.RunFrame(1f / 60f);

        ball.Transform.Position = new Vector3(0f, 0.1f, 0f);
        game.RunSeconds(0.1f);
        Assert.Equal((1, onTheGreen), (hub.BallOnGreen, body.AngularDrag));

        ball.Transform.Position = new Vector3(0f, 0.1f, 10f);
        game.RunSeconds(0.1f);
        // BallDragFactor began at 5, so 1.8 shows that it was rewritten.
        Assert.Equal((0, 3f, 1.8f), (hub.BallOnGreen, body.AngularDrag, hub.BallDragFactor));
    }
}
