using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Practice;

/// <summary>The steps the practice green's buttons share to place the player at a spot, stand them at the ball and quiet the ball.</summary>
public readonly record struct PracticeGreenPlacing(BallHit? Hub, GameObject? PlayerParent, GameObject? PlayerLocal, GameObject? LocalPlayerPOS, GameObject? GolfBall, GameObject? PuttingTrail)
{
    /// <summary>How far the stance marker stands above the ball's centre, metres.</summary>
    public const float StanceRaise = 0.024f;

    /// <summary>
    /// The player parent takes the spot's pose, the local player's turn is reset, the ball is turned, and the ball's
    /// spot becomes the spot. The ball does not ride on the rig here, so it is put on the spot too, at rest.
    /// </summary>
    public void PlaceAt(GameObject? spot)
    {
        if (spot is null) return;
        PlayerParent?.Transform.SetPositionAndRotation(spot.Transform.Position, spot.Transform.Rotation);
        BallTo(spot);
        ResetTurnAndTurnBall();
        if (Hub is { } hub) hub.LocalGolfBallPos = spot.Transform.Position;
    }

    /// <summary>The local player's turn is reset and the ball turned by (0, 90, −90), as every placing does.</summary>
    public void ResetTurnAndTurnBall()
    {
        if (PlayerLocal is not null) PlayerLocal.Transform.LocalRotation = Quaternion.Identity;
        GolfBall?.Transform.Rotate(new Vector3(0f, 90f, -90f));
    }

    /// <summary>The stance marker takes the ball's position raised by <see cref="StanceRaise"/>; the ball's spot becomes the ball's position.</summary>
    public void StandAtBall()
    {
        Vector3 ball = GolfBall?.Transform.Position ?? Vector3.Zero;
        if (LocalPlayerPOS is not null) LocalPlayerPOS.Transform.Position = ball + new Vector3(0f, StanceRaise, 0f);
        if (Hub is { } hub) hub.LocalGolfBallPos = ball;
    }

    /// <summary>The ball's interpolation off and its trail cleared, and the putting trail's too when asked.</summary>
    public void Quiet(bool puttingTrail)
    {
        if (GolfBall?.GetComponent<RigidBody>() is { } body) body.Interpolate = false;
        GolfBall?.GetComponent<TrailRenderer>()?.Clear();
        if (puttingTrail) PuttingTrail?.GetComponent<TrailRenderer>()?.Clear();
    }

    /// <summary>The ball put at a spot's position, at rest: held still, as the shot engine holds a ball that has stopped, until the next stroke frees it.</summary>
    public void BallTo(GameObject? spot)
    {
        if (spot is null || GolfBall is null) return;
        if (GolfBall.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            // A ball still rolling when it is put down would otherwise take a last push from where it rolled.
            body.Locks = AxisLocks.None;
            body.IsKinematic = true;
        }
        GolfBall.Transform.Position = spot.Transform.Position;
    }
}
