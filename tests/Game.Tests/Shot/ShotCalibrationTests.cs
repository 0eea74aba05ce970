/*
 * Compares the landing points of full swings with known carries, with the order of the clubs and
 * with a separate flight calculation. Each shot gets a new ShotRange, so nothing carries over from
 * the last one. StrikeAndFly returns the landing point, which the tests split into distance along
 * Aim and sideways distance along Right, so the results hold for any yaw.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Scenes;
using Golf.Game.Shot;

namespace Golf.Game.Tests.Shot;

public sealed class ShotCalibrationTests
{
    /// <summary>
    /// The head speed given to every strike here; the first test expects it to fill the power bar
    /// to exactly 1.
    /// </summary>
    private const float FullSwing = 35f;

    [Theory]
    [InlineData(1, 170.5f)]
    [InlineData(8, 106.1f)]
    [InlineData(11, 84.9f)]
    public void A_full_swing_carries_the_clubs_distance(int currentClub, float carry)
    {
        using var range = new ShotRange();
        range.TakeClub(currentClub);

        Vector3 landing = range.StrikeAndFly(FullSwing);

        Assert.Equal(1f, range.Hub.PowerBarValue, 3);
        // Ten per cent either way: club 1 may land between about 153.5 and 187.6 m.
        Assert.InRange(Vector3.Dot(landing, range.Aim), carry * 0.9f, carry * 1.1f);
        Assert.InRange(MathF.Abs(Vector3.Dot(landing, range.Right)), 0f, 0.5f);
    }

    [Fact]
    public void Full_carries_rise_as_the_club_number_falls()
    {
        var carries = new List<float>();
        for (int club = 13; club >= 1; club--)
        {
            using var range = new ShotRange(aimYaw: 30f);
            range.TakeClub(club);
            carries.Add(Vector3.Dot(range.StrikeAndFly(FullSwing), range.Aim));
        }
        // Index i holds club 13 - i, so i = 1 compares club 12 with club 13. Equal carries fail
        // too.
        for (int i = 1; i < carries.Count; i++)
            Assert.True(carries[i] > carries[i - 1], $"club {13 - i} carries {carries[i]:F1} m, no more than club {14 - i} ({carries[i - 1]:F1} m)");
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_slice_curves_right_and_a_hook_left_by_the_push_of_the_flight(int hook, int slice)
    {
        using var range = new ShotRange(aimYaw: -40f);
        range.Hub.AllowHook = hook;
        range.Hub.AllowSlice = slice;

        Vector3 landing = range.StrikeAndFly(FullSwing);

        float side = Vector3.Dot(landing, range.Right);
        // Slice minus hook is 1 or -1, so the push is 0.065 to the right or to the left.
        float expected = Flight(75.05f, 16.905f, (slice - hook) * 0.065f);
        Assert.Equal(Math.Sign(slice - hook), Math.Sign(side));
        // The margin uses the absolute value so that the lower bound stays below the upper for a
        // hook: -10 would allow -11 to -9.
        Assert.InRange(side, expected - MathF.Abs(expected) * 0.1f, expected + MathF.Abs(expected) * 0.1f);
    }

    [Theory]
    [InlineData(4f, 1)]
    [InlineData(-4f, -1)]
    public void In_club_face_mode_an_open_face_slices_and_a_closed_one_hooks(float face, int side)
    {
        using var range = new ShotRange();
        range.Hub.GlobalClubAngle = 0;

        Vector3 landing = range.StrikeAndFly(FullSwing, face: face);

        Assert.Equal(-face, range.Hub.swingAngle, 0);
        // The ball starts a fifth of the way back from the face towards the path, then curves away
        // from the path on the face's side.
        float start = MathF.Tan(0.8f * face * MathF.PI / 180f) * Vector3.Dot(landing, range.Aim);
        // Landing right of the aim is not enough, as an open face already starts the ball there. A
        // 4 degree face starts it at 3.2 degrees, about 5.6 m aside after 100 m, and only the
        // drift beyond that counts as curve.
        Assert.Equal(side, Math.Sign(Vector3.Dot(landing, range.Right) - start));
    }

    // The sideways landing distance of a launch (horizontal and vertical speeds) under a sideways push of
    // pushPerSpeed times the ball's speed, flown by the ball's drag and gravity one fixed step at a time.
    private static float Flight(float horizontal, float vertical, float pushPerSpeed)
    {
        const float dt = 1f / 60f;
        var velocity = new Vector3(0f, vertical, horizontal);
        Vector3 position = Vector3.Zero;
        do
        {
            // Gravity and push act first, then drag, and the ball moves with the new velocity;
            // another order would shift the landing. The loop tests at its end because the ball
            // starts at height 0.
            velocity += (new Vector3(0f, -9.81f, 0f) + Vector3.UnitX * pushPerSpeed * velocity.Length()) * dt;
            velocity *= 1f - GolfBallBody.FlightDrag * dt;
            position += velocity * dt;
        }
        while (position.Y > 0f || velocity.Y > 0f);
        return position.X;
    }
}
