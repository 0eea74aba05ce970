/*
 * Tests what the hub does with the ball from strike to landing: the launch velocity for a club and
 * probe speed, the pushes in flight, the speed cut at first touchdown and the backspin on the
 * green. A test builds its own ShotRange, then puts the ball 3 m above the tee through InFlight,
 * with gravity and drag off, so a change in velocity can be put down to the hub. Launch builds on
 * InFlight: it takes the club, frees the ball, raises startball and runs the one frame in which
 * the strike happens.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Shot;

public sealed class LaunchAndFlightTests
{
    private const float Step = 1f / 60f;

    // A probe speed that scales to exactly the full head speed of 2.3 for a full club.
    private const float FullProbeSpeed = BallHit.MaxHeadSpeed / (0.063f * 1.05f * 1.2f);

    /// <summary>
    /// The expected speeds hang together: forward speed is head velocity times 0.95 (promodepower)
    /// times 0.75, and upward speed is loft times 0.75. For club 1 that is 105.34 * 0.95 * 0.75 =
    /// 75.05 and 22.54 * 0.75 = 16.905. The 60 row repeats the full-speed figures because head
    /// speed is capped, and the half-speed row halves them all.
    /// </summary>
    [Theory]
    [InlineData(1, FullProbeSpeed, 22.54f, 105.34f, 75.05f, 16.905f)]
    [InlineData(1, 60f, 22.54f, 105.34f, 75.05f, 16.905f)]
    [InlineData(8, FullProbeSpeed, 29.9f, 55.2f, 39.33f, 22.425f)]
    [InlineData(11, FullProbeSpeed, 32.2f, 42.32f, 30.153f, 24.15f)]
    [InlineData(1, FullProbeSpeed / 2f, 11.27f, 52.67f, 37.527f, 8.4525f)]
    public void The_launch_follows_the_club_table_and_stops_growing_at_full_head_speed(int club, float probeSpeed, float loft, float headVelocity, float horizontal, float vertical)
    {
        using var range = new ShotRange();
        BallHit hub = Launch(range, club, probeSpeed);

        Assert.Equal(loft, hub.loft, 2);
        Assert.Equal(headVelocity, hub.headvelocity, 2);
        // The bar is capped along with the head speed: a probe speed of 60 is about twice the full
        // one, yet still reads 1.
        Assert.Equal(Math.Min(1f, probeSpeed / FullProbeSpeed), hub.PowerBarValue, 3);
        Assert.Equal(0.95f, hub.promodepower);
        Assert.Equal(horizontal, Vector3.Dot(range.Ball.Velocity, range.Aim), 0.01f);
        Assert.Equal(vertical, range.Ball.Velocity.Y, 0.01f);
    }

    /// <summary>
    /// Below the cap the launch speed is 0.8316 times the probe speed, so 10 gives 8.316. 30 would
    /// give 24.9 and is held at 24, as is 60.
    /// </summary>
    [Theory]
    [InlineData(30f, 24f)]
    [InlineData(60f, 24f)]
    [InlineData(10f, 8.316f)]
    public void A_putt_launches_along_the_putt_direction_at_up_to_24_metres_a_second(float probeSpeed, float speed)
    {
        using var range = new ShotRange();
        BallHit hub = Launch(range, 0, probeSpeed);

        Assert.Equal(0f, hub.loft);
        Assert.Equal(speed, Vector3.Dot(range.Ball.Velocity, range.Aim), 2);
        // A putt fills the bar on its own scale and may pass 1: 24 / 0.6 / 23 is about 1.74.
        Assert.Equal(speed / 0.6f / 23f, hub.PowerBarValue, 3);
    }

    [Fact]
    public void A_shot_from_the_rough_launches_at_nine_tenths_and_leaves_a_dust_puff_that_clears_away()
    {
        using var range = new ShotRange();
        var dust = new GameObject(range.Game, "Dust");
        range.Hub.Dust = dust;
        // Despite its name, OnFairway set to 1 is what brings the 0.9 penalty, so 75.05 becomes
        // about 67.5 m/s forward.
        range.Hub.OnFairway = 1;

        Launch(range, 1, FullProbeSpeed);
        Assert.Equal(0.9f, range.Hub.dirtpenalty);
        Assert.Equal(75.05f * 0.9f, Vector3.Dot(range.Ball.Velocity, range.Aim), 0.01f);

        range.Game.RunSeconds(0.6f);
        // The template object is itself named Dust, so it has to be left out by reference; what
        // remains is the copy made by the strike.
        GameObject puff = Assert.Single(range.Game.AllObjects(), o => o.Name.StartsWith("Dust", StringComparison.Ordinal) && o != dust);
        Assert.Equal(range.Tee, puff.Transform.Position);
        range.Game.RunSeconds(5f);
        Assert.DoesNotContain(range.Game.AllObjects(), o => o.Name.StartsWith("Dust", StringComparison.Ordinal) && o != dust);
    }

    /// <summary>
    /// Small face angles of 0.4 and -0.5 give no push. Beyond them the push is -0.005 per degree,
    /// with the angle held to 45 either way: 60 is kept as 45 and gives -0.225. GlobalWind set to 1
    /// switches off the hook push as well as the wind, as the last two rows show.
    /// </summary>
    public static TheoryData<float, float, int, int, float, int, float> FlightPushes => new()
    {
        // face-to-path angle, angle kept, hook, slice, wind, GlobalWind, push to the right per m/s of ball speed
        { 0.4f, 0.4f, 0, 0, 0f, 0, 0f },
        { -0.5f, -0.5f, 0, 0, 0f, 0, 0f },
        { 10f, 10f, 0, 0, 0f, 0, -0.05f },
        { 60f, 45f, 0, 0, 0f, 0, -0.225f },
        { -60f, -45f, 0, 0, 0f, 0, 0.225f },
        { 0f, 0f, 1, 0, 0f, 0, -0.065f },
        { 0f, 0f, 0, 1, 0f, 0, 0.065f },
        { 0f, 0f, 1, 0, 3f, 1, 0f },
        { 0f, 0f, 1, 0, 3f, 0, -0.065f },
    };

    [Theory]
    [MemberData(nameof(FlightPushes))]
    public void The_flight_curves_by_the_face_angle_and_pushes_by_hook_slice_and_wind(float swingAngle, float angleKept, int hook, int slice, float wind, int globalWind, float rightPerSpeed)
    {
        using var range = new ShotRange();
        BallHit hub = range.Hub;
        // GlobalClubAngle must be 0 for the face angle to count, so the rows without an angle set
        // it to 1.
        hub.GlobalClubAngle = swingAngle != 0f ? 0 : 1;
        hub.swingAngle = swingAngle;
        hub.AllowHook = hook;
        hub.AllowSlice = slice;
        hub.wind = wind;
        hub.GlobalWind = globalWind;
        Vector3 start = InFlight(range, range.Aim * 40f);

        range.Game.RunFrame(Step);

        // The velocity change over one step, divided by the step, is the acceleration the hub
        // applied.
        Vector3 push = (range.Ball.Velocity - start) / Step;
        Assert.Equal(angleKept, hub.swingAngle);
        Assert.Equal(rightPerSpeed * 40f, Vector3.Dot(push, range.Right), 2);
        // The wind acts along Z, against its sign and in proportion to ball speed: 3 / -70 * 40 is
        // about -1.71. The sideways push may have a Z part of its own, so that is taken out before
        // comparing.
        float windPush = globalWind == 0 ? wind / -70f * 40f : 0f;
        Assert.Equal(windPush, push.Z - Vector3.Dot(push, range.Right) * range.Right.Z, 2);
    }

    [Fact]
    public void No_push_acts_on_a_ball_on_the_ground_or_on_a_putt()
    {
        using var range = new ShotRange();
        range.Hub.AllowHook = 1;
        Vector3 start = InFlight(range, range.Aim * 40f);
        range.Contact.OnGround = 1;
        range.Game.RunFrame(Step);
        Assert.Equal(start, range.Ball.Velocity);

        // ClubUsed 13 is the putter. The ball is back off the ground here, so only the club can be
        // holding back the hook, which would otherwise add -2.6 m/s per second.
        range.Contact.OnGround = 0;
        range.Hub.ClubUsed = 13;
        range.Game.RunFrame(Step);
        Assert.Equal(start, range.Ball.Velocity);
    }

    [Fact]
    public void The_first_touchdown_records_the_carry_and_cuts_the_speed_by_the_club_factor()
    {
        using var range = new ShotRange();
        BallHit hub = range.Hub;
        hub.ClubUsed = 1;
        hub.ClubFactorValue = 0.81f;
        hub.PowerBarValue = 1f;
        InFlight(range, range.Aim * 30f);
        range.Game.RunFrame(Step);
        hub.CarryShow();
        Assert.Equal(1, hub.LandingAssessment);
        // Read after CarryShow on purpose: the cut comes a moment later, within 0.11 s. With a
        // full bar the factor is 1 - 0.81 * 0.7 = 0.433, taking 30 m/s to about 13.
        Vector3 before = range.Ball.Velocity;

        range.Game.RunSeconds(0.11f);
        Assert.Equal(1f - 0.81f * 0.7f, hub.ResultingReductionValue, 4);
        Assert.Equal(before.Length() * hub.ResultingReductionValue, range.Ball.Velocity.Length(), 1);
        range.Game.RunSeconds(1.1f);
        Assert.Equal(0, hub.LandingAssessment);

        // CarryOn is still set from the first touchdown, so a second call does not start another
        // assessment.
        hub.CarryShow();
        Assert.Equal(1, hub.CarryOn);
        Assert.Equal(0, hub.LandingAssessment);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_full_wedge_spins_back_on_its_next_touchdown_on_the_green_unless_an_obstacle_took_the_spin(int spinCancelled, int spins)
    {
        using var range = new ShotRange();
        BallHit hub = range.Hub;
        Launch(range, 11, FullProbeSpeed);
        range.Contact.BackSpinCancelled = spinCancelled;
        hub.CarryShow();
        range.Game.RunSeconds(0.25f);

        // The first touchdown's speed cut has run by now. Speed and spin are then set by hand, so
        // any spin read below was given by GreenBounceSpin.
        range.Ball.Velocity = range.Aim * 3f;
        range.Ball.AngularVelocity = Vector3.Zero;
        hub.GolfBallMag = 3f;
        hub.BallOnGreen = 1;
        range.Contact.OnGround = 1;
        hub.GreenBounceSpin();

        Assert.Equal(0, hub.SecondReduction);
        // Spinning back towards the tee: about the golfer's left for a ball flying along the aim.
        Assert.Equal(spins == 1, Vector3.Dot(range.Ball.AngularVelocity, -range.Right) > 100f);
    }

    // Strikes as the contact leaves it: the club in hand, the probe reading probeSpeed, the ball free and
    // clear of the ground with no gravity or drag, so the step after shows the launch velocity itself.
    private static BallHit Launch(ShotRange range, int currentClub, float probeSpeed)
    {
        range.TakeClub(currentClub);
        InFlight(range, Vector3.Zero);
        range.Hub.startball = 1;
        range.Probe.PSpeed = probeSpeed;
        range.Game.RunFrame(Step);
        return range.Hub;
    }

    /// <summary>
    /// Returns the velocity it was given, which callers keep as the baseline to compare with after
    /// a frame.
    /// </summary>
    private static Vector3 InFlight(ShotRange range, Vector3 velocity)
    {
        range.Ball.IsKinematic = false;
        range.Ball.UseGravity = false;
        range.Ball.Drag = 0f;
        range.Ball.Transform.Position = range.Tee + new Vector3(0f, 3f, 0f);
        range.Ball.Velocity = velocity;
        range.Hub.GolfBallMoving = 1;
        range.Contact.OnGround = 0;
        range.Contact.AllowWind = 1;
        return velocity;
    }
}
