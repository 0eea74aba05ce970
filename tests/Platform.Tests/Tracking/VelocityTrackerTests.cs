/*
 * Checks the speed, velocity and turning rate that a VelocityTracker derives from a series of
 * poses. Each test calls Reset with a starting pose, feeds poses at a fixed step through Update
 * and compares the reading with the known motion.
 */
using System.Numerics;
using Golf.Platform.Maths;
using Golf.Platform.Tracking;

namespace Golf.Platform.Tests.Tracking;

public sealed class VelocityTrackerTests
{
    [Theory]
    [InlineData(0.5f, 1f / 60f)]
    [InlineData(5f, 1f / 60f)]
    [InlineData(35f, 1f / 144f)]
    public void A_steady_motion_reads_its_own_speed(float speed, float step)
    {
        var tracker = new VelocityTracker();
        tracker.Reset(Vector3.Zero, Quaternion.Identity);
        Vector3 direction = Vector3.Normalize(new Vector3(1f, -0.3f, 2f));
        // Thirty steps last longer than an eighth of a second even at 1/144 s (0.21 s), so the
        // reading rests on steady movement alone.
        for (int i = 1; i <= 30; i++) tracker.Update(direction * speed * step * i, Quaternion.Identity, step);
        Assert.Equal(speed, tracker.Speed, speed * 1e-3f);
    }

    [Fact]
    public void The_reading_is_the_mean_over_the_last_eighth_of_a_second()
    {
        var tracker = new VelocityTracker();
        tracker.Reset(Vector3.Zero, Quaternion.Identity);
        float step = 1f / 80f;
        float x = 0f;
        // Ten steps (0.125 s) at 10 m/s, then the point stops.
        for (int i = 0; i < 10; i++) tracker.Update(new Vector3(x += 10f * step, 0, 0), Quaternion.Identity, step);
        Assert.Equal(10f, tracker.Speed, 2);
        // Five still steps push out half of the ten moving ones, so the mean falls to (5 x 10 + 5
        // x 0) / 10 = 5 m/s. Five more leave no movement in the window.
        for (int i = 0; i < 5; i++) tracker.Update(new Vector3(x, 0, 0), Quaternion.Identity, step);
        Assert.Equal(5f, tracker.Speed, 2);
        for (int i = 0; i < 5; i++) tracker.Update(new Vector3(x, 0, 0), Quaternion.Identity, step);
        Assert.Equal(0f, tracker.Speed, 3);
    }

    [Fact]
    public void A_point_swung_round_a_circle_reads_its_speed_along_the_circle()
    {
        var tracker = new VelocityTracker();
        tracker.Reset(new Vector3(1.7f, 0f, 0f), Quaternion.Identity);
        float step = 1f / 60f, rate = 35f / 1.7f;
        for (int i = 1; i <= 30; i++)
        {
            float angle = rate * step * i;
            tracker.Update(1.7f * new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f), Quaternion.Identity, step);
        }
        // Straight lines between the steps would add up to about 34.8 m/s, which is inside this
        // tolerance.
        Assert.Equal(35f, tracker.Speed, 0.35f);
        // In an eighth of a second the point turns about 2.6 radians, and the straight line
        // between the ends gives about 26 m/s. Speed and the length of Velocity are therefore
        // different readings.
        Assert.True(tracker.Velocity.Length() < 30f, "the mean velocity cuts across the circle");
    }

    [Fact]
    public void A_steady_turn_reads_its_rate_and_a_reset_reads_rest()
    {
        var tracker = new VelocityTracker();
        tracker.Reset(Vector3.Zero, Quaternion.Identity);
        float step = 1f / 60f;
        // The turn is given in degrees, 90 a second, and read back in radians, as half of pi.
        for (int i = 1; i <= 20; i++) tracker.Update(Vector3.Zero, Rotations.AngleAxis(90f * step * i, Vector3.UnitY), step);
        Assert.Equal(MathF.PI / 2f, tracker.AngularVelocity.Y, 3);

        // The reset also moves the point away from the origin, and that jump must not count as
        // movement.
        tracker.Reset(Vector3.One, Quaternion.Identity);
        Assert.Equal(0f, tracker.Speed);
    }
}
