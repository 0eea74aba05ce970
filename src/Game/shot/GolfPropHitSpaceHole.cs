using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

/// <summary>A prop of the space range: the ball that touches it goes back to its lie, without a stroke or a message.</summary>
public sealed class GolfPropHitSpaceHole : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    protected override void OnContactEntered(Collision collision)
    {
        if (collision.OtherTag != HazardBall.BallTag || GolfBall is null || ShotHub.On(HitPlane) is not { } hub) return;
        hub.OutOfBounds = 1;
        HazardBall.Stop(GolfBall, clearTrail: false);
        GameObject.GetComponent<AudioSource>()?.Play();
        StartSequence(PutBack(hub, GolfBall));
    }

    private static IEnumerator<Wait> PutBack(BallHit hub, GameObject ball)
    {
        HazardBall.PlaceKinematic(ball, hub.LocalGolfBallPos);
        HazardBall.ShowMesh(ball, true);
        yield return Wait.Seconds(2f);
        hub.OutOfBounds = 0;
    }
}
