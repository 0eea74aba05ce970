/*
 * Strikes scripted putts at seven head speeds and checks that the ball leaves close to its aim.
 * The test steps the bag to the putter, notes the ball's place and the aim, queues the swing, and
 * runs frames until the hub reports a moving ball.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Shot;

/// <summary>Putts struck with the desktop swing on a flat lawn, the putter's stroke up to its fastest, 6 m/s.</summary>
public sealed class PuttStrokeTests
{
    [Theory]
    [InlineData(0.6f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3f)]
    [InlineData(4f)]
    [InlineData(5f)]
    [InlineData(6f)]
    public void A_putt_starts_along_its_aim_at_any_pace_however_far_the_head_swings_through(float headSpeed)
    {
        using var rig = new PlayingRig();
        rig.Hub.VrController = 1;
        // The bag steps from the driver through the shorter clubs to the putter.
        for (int press = 0; press < 14 && rig.Hub.CurrentClub != 0; press++)
        {
            // One pressed frame followed by 20 released ones makes each pass a separate press; the
            // 21 frames run below use up exactly what was queued.
            rig.Game.Headset.Script.Hold(1, frame => frame.Right.LowerButton = true);
            rig.Game.Headset.Script.Hold(20, _ => { });
            rig.Game.RunFrames(21);
        }
        Assert.Equal(0, rig.Hub.CurrentClub);
        rig.Hub.distancetopin = 5f;
        RigidBody ball = rig.Hub.GolfBall!.GetComponent<RigidBody>()!;
        Vector3 from = ball.Position;
        // The aim is the hub's negative right axis laid flat, read before the swing can move the
        // hub.
        Vector3 aim = Vectors.Normalized(Vectors.Flat(-rig.Hub.Transform.Right));

        rig.Game.Headset.Script.Swing(headSpeed, addressFrames: 10);
        // Waits at most 120 frames, two seconds, for the strike, so a missed ball fails the next
        // assertion instead of looping on.
        for (int frame = 0; frame < 120 && rig.Hub.GolfBallMoving == 0; frame++) rig.Game.RunFrame(PlayingRig.Frame);
        Assert.Equal(1, rig.Hub.GolfBallMoving);
        rig.Game.RunFrames(20);

        Vector3 start = Vectors.Flat(ball.Position - from);
        // A direction taken from almost no movement would mean little, so 2 cm of travel is
        // required before the angle is judged.
        Assert.True(start.Length() > 0.02f, $"the putt at {headSpeed} m/s barely moved the ball ({start.Length():F3} m)");
        Assert.True(Vectors.Angle(aim, start) < 5f, $"the putt at {headSpeed} m/s started {Vectors.Angle(aim, start):F1} degrees off its aim, {start}");
        Assert.Equal(0, rig.Game.UnhandledErrors);
    }
}
