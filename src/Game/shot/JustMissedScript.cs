using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

/// <summary>
/// A volume around the cup: a ball that passes close gets the crowd's near-miss reaction 1.3 s later,
/// once per hole, and not when it dropped in meanwhile.
/// </summary>
public sealed class JustMissedScript : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    // Looked up at each use: the scene's references are wired after its holes are built.
    private BallHit? Hub => ShotHub.On(HitPlane);

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != "GolfBallReal" || Hub is not { } hub || hub.NewPractiseBallOn == 1) return;
        hub.CloseToHole = 1;
        StartSequence(React(hub));
    }

    private static IEnumerator<Wait> React(BallHit hub)
    {
        yield return Wait.Seconds(1.3f);
        if (hub.JustMissed == 0)
        {
            hub.PlayJustMissedSound();
            hub.JustMissed = 1;
        }
        hub.CloseToHole = 0;
    }
}
