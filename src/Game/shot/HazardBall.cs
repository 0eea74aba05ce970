using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

/// <summary>The steps that out-of-bounds, water and catch volumes share to stop the ball, show their message and put the ball back.</summary>
internal static class HazardBall
{
    /// <summary>The tag of the ball in play; contacts of anything else are ignored.</summary>
    public const string BallTag = "GolfBallReal";

    /// <summary>Stops the ball where it is: its trail off and cleared, no velocity or spin, no interpolation.</summary>
    public static void Stop(GameObject ball, bool clearTrail = true)
    {
        if (ball.GetComponent<TrailRenderer>() is { } trail)
        {
            trail.Enabled = false;
            if (clearTrail) trail.Clear();
        }
        if (ball.GetComponent<RigidBody>() is not { } body) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Interpolate = false;
    }

    /// <summary>Frees the ball's axes, makes it kinematic and unrotated, and places it there.</summary>
    public static void PlaceKinematic(GameObject ball, Vector3 at)
    {
        if (ball.GetComponent<RigidBody>() is { } body)
        {
            body.Locks = AxisLocks.None;
            body.IsKinematic = true;
        }
        ball.Transform.Rotation = Quaternion.Identity;
        ball.Transform.Position = at;
        ball.Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>Shows a hazard's message panel, except on the putting green, the range and with practice balls.</summary>
    public static void ShowMessage(BallHit hub, GameObject? panel)
    {
        if (hub.PuttingGreenON == 1 || hub.DrivingRangeON == 1 || hub.NewPractiseBallOn == 1) return;
        panel?.SwitchOn();
    }

    /// <summary>
    /// True on the putting green and the range: the ball is not put back by the hazard but marked for
    /// the stop sequence, which returns it to its hitting spot.
    /// </summary>
    public static bool LeaveToPractice(BallHit hub)
    {
        if (StoredKeys.PuttingGreen.Get(hub.Context.Prefs) != 1 && StoredKeys.DrivingRange.Get(hub.Context.Prefs) != 1) return false;
        hub.GolfPractiseInHole = 1;
        return true;
    }

    /// <summary>
    /// The simple hazards' penalty: the message shown, the ball stopped (its trail left as drawn) and
    /// moved to the drop zone, one stroke added without refreshing the stroke text.
    /// </summary>
    public static void DropAtZone(BallHit hub, GameObject ball, GameObject? dropZone, GameObject? panel)
    {
        panel?.SwitchOn();
        if (ball.GetComponent<TrailRenderer>() is { } trail) trail.Enabled = false;
        if (dropZone is not null) ball.Transform.Position = dropZone.Transform.Position;
        if (ball.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        hub.ShotNumber++;
    }

    /// <summary>Hides a simple hazard's message after two waits of 2 s.</summary>
    public static IEnumerator<Wait> HideAfterTwoWaits(GameObject? panel)
    {
        yield return Wait.Seconds(2f);
        yield return Wait.Seconds(2f);
        panel?.SwitchOff();
    }

    /// <summary>Shows or hides the ball's mesh.</summary>
    public static void ShowMesh(GameObject ball, bool shown)
    {
        if (ball.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = shown;
    }
}
