/*
 * Pins down the conventions of the rotation helpers: angles in degrees, Y up, Z forward, X right,
 * and Euler angles applied as roll, then pitch, then heading. Most tests turn a known axis and
 * compare where it lands, since two quaternions of opposite sign can stand for one rotation and
 * comparing their parts would mislead.
 */
using System.Numerics;
using Golf.Platform.Maths;

namespace Golf.Platform.Tests.Maths;

public sealed class RotationTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Pitches stay within 90 degrees of level (350 is -10), because a steeper one has a second
    /// reading with heading and roll turned by 180 and need not come back as written.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 0f, 45f)]
    [InlineData(10f, 200f, 30f)]
    [InlineData(350f, 15f, 275f)]
    [InlineData(80f, 123f, 4f)]
    public void Euler_angles_read_back_as_written_in_0_to_360(float x, float y, float z)
    {
        Vector3 back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Near(new Vector3(x, y, z), back, 0.01f);
    }

    /// <summary>
    /// Whole turns drop out: 725 - 720 = 5, and -30 + 360 = 330.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    public void Headings_read_back_wrapped_into_0_to_360(float written, float expected)
    {
        Assert.Equal(expected, Rotations.ToEuler(Rotations.Euler(0f, written, 0f)).Y, 2);
    }

    [Fact]
    public void A_positive_pitch_tips_forward_down_and_a_positive_heading_turns_it_right()
    {
        Quaternion pitch = Rotations.Euler(30f, 0f, 0f);
        // Forward (0, 0, 1) tipped by 30 degrees becomes (0, -sin 30, cos 30), a negative Y being
        // down.
        Near(new Vector3(0f, -0.5f, MathF.Sqrt(3f) / 2f), Rotations.Rotate(pitch, Vector3.UnitZ));
        Near(Vector3.UnitX, Rotations.Rotate(Rotations.Euler(0f, 90f, 0f), Vector3.UnitZ));
        Near(Vector3.UnitX, Rotations.Rotate(Rotations.AngleAxis(90f, Vector3.UnitY), Vector3.UnitZ));
    }

    [Fact]
    public void Euler_order_is_roll_then_pitch_then_heading()
    {
        // Roll 90 moves the right axis to up; pitch then leaves it; heading 90 keeps up as up.
        Quaternion q = Rotations.Euler(0f, 90f, 90f);
        // This tells the orders apart: with heading first, the right axis would go to -Z and the
        // roll about Z would leave it there.
        Near(Vector3.UnitY, Rotations.Rotate(q, Vector3.UnitX));
        Near(Vector3.UnitX, Rotations.Rotate(q, Vector3.UnitZ));
        // In a quaternion product the right-hand factor acts first, so the roll is written last.
        Quaternion composed = Rotations.Euler(0f, 90f, 0f) * Rotations.Euler(0f, 0f, 90f);
        Assert.True(Rotations.Angle(q, composed) < 0.01f);
    }

    [Fact]
    public void A_pitch_of_30_degrees_down_reads_back_as_x_30()
    {
        // The same direction a pitch of 30 gives to forward, now read the other way.
        Quaternion look = Rotations.LookRotation(new Vector3(0f, -0.5f, MathF.Sqrt(3f) / 2f));
        Assert.Equal(30f, Rotations.ToEuler(look).X, 2);
        Assert.Equal(0f, Rotations.ToEuler(look).Y, 2);
    }

    [Fact]
    public void Look_rotation_points_forward_along_the_direction_with_up_kept_up()
    {
        Vector3 direction = Vector3.Normalize(new Vector3(1f, 0.2f, -1f));
        Quaternion q = Rotations.LookRotation(direction);
        Near(direction, Rotations.Rotate(q, Vector3.UnitZ));
        Assert.True(Rotations.Rotate(q, Vector3.UnitY).Y > 0.9f);
        // A level right axis means that the look has no roll.
        Assert.Equal(0f, Rotations.Rotate(q, Vector3.UnitX).Y, 4);
        // Straight down is parallel to up, so up cannot settle the roll; only the forward axis is
        // checked.
        Near(-Vector3.UnitY, Rotations.Rotate(Rotations.LookRotation(-Vector3.UnitY), Vector3.UnitZ));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, 1f, -1f, 0f, 0f, -90f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, -90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f, 180f)]
    public void Signed_angle_about_up_is_positive_for_a_right_turn(float fx, float fy, float fz, float tx, float ty, float tz, float expected)
    {
        float angle = Vectors.SignedAngle(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz), Vector3.UnitY);
        // A half turn may come back as 180 or -180, both right, so its size is checked and its
        // sign is not.
        Assert.Equal(MathF.Abs(expected), MathF.Abs(angle), 3);
        if (MathF.Abs(expected) < 179f) Assert.Equal(expected, angle, 3);
    }

    [Fact]
    public void From_to_rotation_turns_one_direction_onto_the_other_even_when_they_are_opposite()
    {
        Vector3 from = Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f));
        Vector3 to = Vector3.Normalize(new Vector3(-1f, 0.1f, 0.5f));
        Near(to, Rotations.Rotate(Rotations.FromToRotation(from, to), from));
        // Opposite directions have a zero cross product and so no single axis to turn about; any
        // half turn that lands on the target will do.
        Near(-Vector3.UnitZ, Rotations.Rotate(Rotations.FromToRotation(Vector3.UnitZ, -Vector3.UnitZ), Vector3.UnitZ));
    }

    [Fact]
    public void Angle_axis_round_trips_through_to_angle_axis()
    {
        Vector3 axis = Vector3.Normalize(new Vector3(1f, 2f, -0.5f));
        Rotations.ToAngleAxis(Rotations.AngleAxis(70f, axis), out float angle, out Vector3 back);
        Assert.Equal(70f, angle, 3);
        Near(axis, back);
        // No turn has no axis of its own, so the axis is ignored here.
        Rotations.ToAngleAxis(Quaternion.Identity, out float none, out _);
        Assert.Equal(0f, none, 3);
    }

    [Fact]
    public void Slerp_is_clamped_and_goes_halfway_at_one_half()
    {
        Quaternion a = Quaternion.Identity, b = Rotations.Euler(0f, 90f, 0f);
        Assert.Equal(45f, Rotations.ToEuler(Rotations.Slerp(a, b, 0.5f)).Y, 2);
        // Unclamped, 3 would go on to 270 degrees, and the -1 below would turn back by 90.
        Assert.Equal(90f, Rotations.ToEuler(Rotations.Slerp(a, b, 3f)).Y, 2);
        Assert.Equal(0f, Rotations.Angle(a, Rotations.Slerp(a, b, -1f)), 2);
    }
}
