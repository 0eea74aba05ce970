using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

/// <summary>
/// The cup trigger that takes a ball slower than 6.5 m/s as it comes, without stopping or pushing it;
/// a practice ball drops silently, and the cup closes over again as soon as the ball leaves the volume.
/// </summary>
public sealed class GolfBallDetectHoleScript2 : CupTrigger
{
    /// <inheritdoc />
    protected override float SpeedLimit => 6.5f;

    /// <inheritdoc />
    protected override void Catch(BallHit hub, RigidBody ball)
    {
        ReportCatch(hub, ball);
        OpenCup();
        if (hub.NewPractiseBallOn == 1) PracticeBallUsed = 1;
        else if (StoredKeys.PractisePlayGround.Get(Context.Prefs) != 1 && !OnPracticeGreen) HoleOut?.TriggerBallInHole();
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.Tag != "GolfBallReal") return;
        SwitchCollider(HoleTerrain, true);
        StartSequence(HideInnerCollider());
    }

    private IEnumerator<Wait> HideInnerCollider()
    {
        yield return Wait.Seconds(3f);
        HoleCollider?.SwitchOff();
    }
}
