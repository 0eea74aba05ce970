/*
 * Checks the physics settings of the ball in the playing scene: its spin limit, that it does not
 * sleep, and that it does not pass through the ground at speed. Each test builds a PlayingRig,
 * frees the ball through FreedBall and then steps the game at 60 frames a second.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Shot;

public sealed class GolfBallBodyTests
{
    private const float Step = 1f / 60f;

    // The ball of the playing scene, freed as the club frees it, with nothing pushing it.
    private static RigidBody FreedBall(PlayingRig rig)
    {
        RigidBody ball = rig.Object("GolfballReal").GetComponent<RigidBody>()!;
        ball.IsKinematic = false;
        ball.AngularDrag = 0f;
        return ball;
    }

    [Theory]
    [InlineData(5000f, 2000f)]
    [InlineData(1500f, 1500f)]
    [InlineData(8f, 8f)]
    public void The_ball_in_play_spins_up_to_2000_radians_a_second(float spin, float kept)
    {
        using var rig = new PlayingRig();
        RigidBody ball = FreedBall(rig);
        ball.UseGravity = false;
        // With drag and gravity off, nothing else should change the spin in one frame, so 5000
        // coming back as 2000 shows the limit, and 1500 and 8 must come back as they were.
        ball.AngularVelocity = new Vector3(0f, spin, 0f);

        rig.Game.RunFrame(Step);

        Assert.Equal(kept, ball.AngularVelocity.Length(), kept * 1e-4f);
    }

    [Fact]
    public void The_ball_in_play_never_falls_asleep_however_slowly_it_rolls()
    {
        using var rig = new PlayingRig();
        RigidBody ball = FreedBall(rig);
        // Three seconds at rest give the body time to fall asleep if it could; the slow roll then
        // tests the same at 5 cm/s.
        rig.Game.RunSeconds(3f, Step);
        Assert.False(ball.IsSleeping);

        ball.Velocity = new Vector3(0f, 0f, 0.05f);
        rig.Game.RunSeconds(3f, Step);

        Assert.False(ball.IsSleeping);
        Assert.True(ball.Velocity.Z > 0.005f, $"the ball stopped at {ball.Transform.Position}");
    }

    [Fact]
    public void The_ball_in_play_landing_at_70_metres_a_second_stays_above_the_ground()
    {
        using var rig = new PlayingRig();
        RigidBody ball = FreedBall(rig);
        ball.Transform.Position = new Vector3(0.3f, 2f, 0.7f);
        ball.Velocity = new Vector3(3f, -70f, 2f);
        float lowest = float.MaxValue;

        // At 70 m/s the ball covers about 1.17 m per frame, enough to skip past a thin surface.
        // Keeping the lowest height catches a dip that a later frame would hide.
        for (int i = 0; i < 20; i++)
        {
            rig.Game.RunFrame(Step);
            lowest = MathF.Min(lowest, ball.Transform.Position.Y);
        }

        Assert.True(lowest > 0.01f, $"the ball reached {lowest}");
    }
}
