using System.Numerics;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>The sand's sound as a ball comes down into a bunker of a course reached from a fresh data folder.</summary>
public sealed class BunkerSoundTests
{
    [Fact]
    public void A_landing_in_the_sand_is_heard_once_and_the_sand_speaks_again_when_the_ball_comes_back_into_it()
    {
        using var course = new CourseFromTheStart(hole: 2);
        GameContext game = course.Game;
        GameObject bunker = game.Find("Bunker")!;
        RigidBody ball = course.Hub.GolfBall!.GetComponent<RigidBody>()!;

        Drop(game, ball, bunker);
        Assert.Equal(1, course.Hub.BallInBunker);
        Assert.Equal(1, SandHeard(game));

        // Long after the landing, while the round still counts the ball as in the bunker, it hops out of the sand and back.
        game.RunSeconds(5f);
        Drop(game, ball, bunker);
        Assert.Equal(2, SandHeard(game));
    }

    // The ball let fall from above the bunker's middle until it has come down into the sand.
    private static void Drop(GameContext game, RigidBody ball, GameObject bunker)
    {
        ball.IsKinematic = false;
        ball.Transform.Position = bunker.Transform.Position + new Vector3(0f, 4f, 0f);
        ball.Velocity = Vector3.Zero;
        game.RunSeconds(1.5f);
    }

    private static int SandHeard(GameContext game) => AudioSystem.Of(game).Heard.Count(sound => sound.Source == "Bunker");
}
