using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

// The stop sequence, run as a timed sequence of whichever behaviour detected the stop. Its ramps, the
// freeze and the after-shot work belong with the ball stop.
public sealed partial class BallHit
{
    /// <summary>The stop sequence that settles a stopping ball; start it as a sequence of the caller.</summary>
    public IEnumerator<Wait> Pauser()
    {
        yield break;
    }
}
