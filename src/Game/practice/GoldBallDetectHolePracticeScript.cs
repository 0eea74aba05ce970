using Golf.Game.Shot;
using Golf.Platform.Physics;

namespace Golf.Game.Practice;

/// <summary>
/// The practice cup's trigger: a ball slower than 5 m/s is stopped and pushed down into the cup, and handed to the
/// cup's <see cref="PracticeGreenHoleScript"/>, which lets the shot engine bring it back; nothing is scored on the
/// practice green or the playground.
/// </summary>
public sealed class GoldBallDetectHolePracticeScript : CupTrigger
{
    /// <summary>The push down into the cup: an engine force, in newtons, applied over one fixed step.</summary>
    public const float DropForce = 6f;

    /// <inheritdoc />
    protected override float SpeedLimit => 5f;

    /// <inheritdoc />
    protected override void Catch(BallHit hub, RigidBody ball)
    {
        ball.Velocity = System.Numerics.Vector3.Zero;
        OpenCup();
        ReportCatch(hub, ball);
        ball.AddForce(Transform.Up * -DropForce, ForceMode.Force);
        if (hub.NewPractiseBallOn == 1) PracticeBallUsed = 1;
        else if (StoredKeys.PractisePlayGround.Get(Context.Prefs) != 1 && !OnPracticeGreen) HoleOut?.TriggerBallInHole();
        RealHole?.GetComponent<PracticeGreenHoleScript>()?.PracticeGreenBallInHole();
    }
}
