/*
 * Checks props that move by themselves, on a game that CourseFromTheStart has brought up to a
 * scene. Both tests read positions or rotations, let simulated seconds pass and hold the change to
 * a range, so starting values must be taken before the run. The first test works on the first hole
 * after the constructor returns. The second measures inside the inClubHouse callback, which has
 * filled its dictionary by the time the constructor is done, and asserts afterwards.
 */
using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.EndToEnd;

public sealed class ScenePropsTests
{
    [Fact]
    public void On_the_first_tee_reached_from_the_start_the_lanterns_rise_and_the_sky_lantern_floats_while_the_ball_keeps_the_scene_s_gravity()
    {
        using var course = new CourseFromTheStart(hole: 1);
        GameContext game = course.Game;
        GameObject skyLantern = game.Find("SkyLantern")!;
        GameObject lantern = game.Find("Lantern")!;
        float skyHeight = skyLantern.Transform.Position.Y, lanternHeight = lantern.Transform.Position.Y;
        // Vector3 is a value type, so this keeps the resting place from before the run for the
        // stillness check below.
        Vector3 ball = game.Find("GolfballReal")!.Transform.Position;

        game.RunSeconds(5f);

        Assert.Equal(PhysicsWorld.DefaultGravity, game.Physics.Gravity);
        Assert.True(skyLantern.Transform.Position.Y > skyHeight + 0.2f);
        Assert.InRange(lantern.Transform.Position.Y - lanternHeight, 0.6f, 0.7f);
        Assert.True(Vector3.Distance(ball, game.Find("GolfballReal")!.Transform.Position) < 0.01f);
        // The first hole's five named trees stand, ready to clear from the ball's path.
        var remover = game.Find("RemoveTrees")!.GetComponent<RemoveTrees1stHole>()!;
        Assert.All(new[] { remover.Tree1, remover.Tree2, remover.Tree3, remover.Tree4, remover.Tree5 }, tree => Assert.True(tree!.IsShown));
        Assert.NotNull(remover.Tree5S);
        // Its volume, at the green, is clear of them, so a ball flying into one of them still meets it.
        var volume = remover.GameObject.GetComponent<BoxCollider>()!;
        Assert.All(new[] { remover.Tree1, remover.Tree2, remover.Tree3, remover.Tree4, remover.Tree5 }, tree =>
        {
            // Measured in the remover's own axes from the box's centre, so half the size is the
            // box's edge. A tree passes when it is over 5 units beyond that edge along X or Z;
            // height is not looked at.
            Vector3 crown = remover.Transform.ToLocalPoint(tree!.Transform.Find("Crown")!.Position) - volume.Center;
            Assert.True(MathF.Abs(crown.X) > volume.Size.X / 2f + 5f || MathF.Abs(crown.Z) > volume.Size.Z / 2f + 5f, $"{tree.Name} stands in the volume");
        });
        Assert.Equal(6, game.FindAll(o => o.GetComponent<CloudScript>() is not null).Count);
    }

    [Fact]
    public void In_the_clubhouse_reached_from_the_start_the_fan_the_drone_and_the_trophy_turn_in_degrees_per_second()
    {
        var turns = new Dictionary<string, float>();
        using var course = new CourseFromTheStart(hole: 1, webTexts: null, inClubHouse: (game, _) =>
        {
            string[] names = { "CeilingFan", "Drone", "Trophy" };
            // ToDictionary runs at once, so these rotations are taken before the half second
            // passes.
            var before = names.ToDictionary(name => name, name => game.Find(name)!.Transform.Rotation);
            game.RunSeconds(0.5f);
            foreach (string name in names) turns[name] = Rotations.Angle(before[name], game.Find(name)!.Transform.Rotation);
        });

        // Over 0.5 s the middles of the ranges, 60, 12.5 and 15 degrees, mean 120, 25 and 30
        // degrees per second.
        Assert.InRange(turns["CeilingFan"], 59f, 61f);
        Assert.InRange(turns["Drone"], 12f, 13f);
        Assert.InRange(turns["Trophy"], 14.5f, 15.5f);
    }
}
