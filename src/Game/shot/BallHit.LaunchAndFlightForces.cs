using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

public sealed partial class BallHit
{
    /// <summary>Gives a putt the green's angular drag again 0.2 s after it was struck.</summary>
    public IEnumerator<Wait> SetPutDrag()
    {
        yield return Wait.Seconds(0.2f);
        if (GolfBall?.GetComponent<RigidBody>() is { } body) body.AngularDrag = CurrentPuttingDrag;
    }
}
