using Golf.Platform.Physics;

namespace Golf.Game.Shot;

/// <summary>
/// The cup trigger that stops a ball slower than 5 m/s and pushes it down into the cup; a practice
/// ball only sounds, and on the practice green and the playground nothing is scored.
/// </summary>
public sealed class GolfBallDetectHoleScript : CupTrigger
{
    /// <inheritdoc />
    protected override float SpeedLimit => 5f;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (FlagPole?.GetComponent<CapsuleCollider>() is { } pole) pole.Radius = 0.1f;
    }

    /// <inheritdoc />
    protected override void Catch(BallHit hub, RigidBody ball)
    {
        ball.Velocity = System.Numerics.Vector3.Zero;
        OpenCup();
        ReportCatch(hub, ball);
        ball.AddForce(Transform.Up * -6f);
        if (hub.NewPractiseBallOn == 1)
        {
            PracticeBallUsed = 1;
            HoleOut?.TriggerPracticeBallInHole();
        }
        else if (StoredKeys.PractisePlayGround.Get(Context.Prefs) != 1 && !OnPracticeGreen)
        {
            HoleOut?.TriggerBallInHole();
        }
    }
}
