/*
 * Checks two separate explorer helpers. The club advice is a plain function of distance and of
 * whether the first shot was played, so it needs no game. The moon drone is built in a small scene
 * of its own and run through simulated time, first left alone and then pushed down.
 */
using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Tests.Round;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>The explorer's club advice by distance, and the moon drone that hovers on its own lift.</summary>
public sealed class ExplorerHelpersTests
{
    /// <summary>
    /// The upper limits belong to the shorter club: 95 m is still the wedge and 95.1 m the 9 iron.
    /// Once the first shot is played, even 260 m gives the 3 wood, not the driver.
    /// </summary>
    [Theory]
    [InlineData(40f, false, "PWedge")]
    [InlineData(95f, false, "PWedge")]
    [InlineData(95.1f, false, "9Iron")]
    [InlineData(120f, false, "8Iron")]
    [InlineData(150.5f, false, "4Iron")]
    [InlineData(165f, false, "3Iron")]
    [InlineData(180f, false, "5Wood")]
    [InlineData(195f, false, "3Wood")]
    [InlineData(195.1f, false, "Driver")]
    [InlineData(260f, true, "3Wood")]
    public void The_explorer_advises_the_club_for_the_distance_to_the_ball(float metres, bool firstShotPlayed, string club) =>
        Assert.Equal(club, ExplorerMeasureScript.ClubFor(metres, firstShotPlayed));

    [Fact]
    public void The_moon_drone_hovers_near_its_height_and_pushed_below_18_m_stops_dead_and_climbs_again()
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        game.Scenes.Register(new LoaderScene("Sky", context =>
        {
            var drone = new GameObject(context, "MoonDrone");
            drone.Transform.Position = new Vector3(0f, 25f, 0f);
            drone.Add(new SphereCollider { Radius = 0.5f });
            drone.Add(new RigidBody { Drag = 1.2f });
            drone.Add(new GolfMoonDrone());
        }));
        Assert.Null(game.Scenes.LoadNow("Sky"));
        GameObject found = game.Find("MoonDrone")!;
        RigidBody body = found.GetComponent<RigidBody>()!;
        game.RunSeconds(10f);
        Assert.InRange(found.Transform.Position.Y, 22f, 27f);

        found.Transform.Position = new Vector3(0f, 15f, 0f);
        body.Velocity = new Vector3(3f, -8f, 0f);
        game.RunFrames(2, 1f / 60f);
        // Drag of 1.2 alone would leave about 2.9 of the 3 m/s sideways after two frames, so a
        // value under 0.5 shows the drone was stopped.
        Assert.True(body.Velocity.Y > 0f && MathF.Abs(body.Velocity.X) < 0.5f, $"the drone did not stop and climb: {body.Velocity}");
        // Stopped again at every step below 18 m, it creeps up a third of a metre a second until it is clear.
        game.RunSeconds(12f);
        // From 15 m, a third of a metre a second gains about 4 m in 12 seconds, enough to pass 18
        // m.
        Assert.True(found.Transform.Position.Y > 18f, $"the drone is still at {found.Transform.Position}");
    }
}
