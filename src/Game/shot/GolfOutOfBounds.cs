using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

/// <summary>
/// An out-of-bounds collider: a ball that touches it after the launch window costs a stroke and is
/// played again from where it was struck. A collider tagged <c>Rock</c> returns the ball silently and without penalty.
/// </summary>
public sealed class GolfOutOfBounds : Behaviour
{
    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The message panel shown for 2 s.</summary>
    public GameObject? TextOutOfBounds;

    protected override void OnContactEntered(Collision collision)
    {
        if (collision.OtherTag != HazardBall.BallTag || GolfBall is null || ShotHub.On(HitPlane) is not { } hub) return;
        if (hub.CanHitWater != 0) return;

        hub.OutOfBounds = 1;
        hub.MultiOOB = 1;
        hub.samepos = 1;
        bool rock = Tag == "Rock";
        if (!rock) GameObject.GetComponent<AudioSource>()?.Play();
        HazardBall.ShowMessage(hub, TextOutOfBounds);
        HazardBall.Stop(GolfBall);
        if (hub.OnlineMultiplayer == 1) hub.SendGolfBallTrailOff();
        if (hub.NewPractiseBallOn != 1 && !rock) hub.PenaltyShot();
        StartSequence(PutBack(hub, GolfBall));
    }

    private IEnumerator<Wait> PutBack(BallHit hub, GameObject ball)
    {
        if (!HazardBall.LeaveToPractice(hub)) HazardBall.PlaceKinematic(ball, hub.LocalGolfBallPos);
        hub.ButtonOn = 0;
        yield return Wait.Seconds(2f);
        TextOutOfBounds?.SwitchOff();
        hub.OutOfBounds = 0;
        if (hub.DrivingRangeON == 1) HazardBall.ShowMesh(ball, false);
        hub.SaveAfterEachShot();
    }
}
