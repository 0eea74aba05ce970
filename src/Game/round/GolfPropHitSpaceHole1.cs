using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Round;

/// <summary>
/// A moon hole's target: the ball that strikes it is stopped, rings the target's sound, goes back to the spot it
/// was played from and, 2 s later, the course moves on to the next hole. One strike moves on one hole only.
/// </summary>
public sealed class GolfPropHitSpaceHole1 : Behaviour
{
    /// <summary>How long the ball waits at its spot before the next hole, seconds.</summary>
    public const float NextHoleWait = 2f;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The moon course's controller.</summary>
    public GameObject? VodoZevirController;

    protected override void OnContactEntered(Collision collision)
    {
        // While a strike is being dealt with the ball is out of play: a second contact (another collider of the
        // target, or the ball touching again before it is taken away) would move the course on a second hole.
        if (collision.OtherTag != HazardBall.BallTag || GolfBall is null || ShotHub.On(HitPlane) is not { } hub || hub.OutOfBounds == 1) return;
        hub.OutOfBounds = 1;
        HazardBall.Stop(GolfBall, clearTrail: false);
        GameObject.GetComponent<AudioSource>()?.Play();
        StartSequence(BackToTheSpot(hub, GolfBall));
    }

    private IEnumerator<Wait> BackToTheSpot(BallHit hub, GameObject ball)
    {
        HazardBall.PlaceKinematic(ball, hub.LocalGolfBallPos);
        HazardBall.ShowMesh(ball, true);
        yield return Wait.Seconds(NextHoleWait);
        hub.OutOfBounds = 0;
        VodoZevirController?.GetComponent<VodoZevirControlScript>()?.NextHole();
    }
}
