using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

/// <summary>The catch collider under the terrain: a ball that fell through the ground gets its stroke back and is played again from its lie.</summary>
public sealed class ThroughGroundScript : Behaviour
{
    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The message panel shown for 2 s.</summary>
    public GameObject? TextThroughGround;

    protected override void OnContactEntered(Collision collision)
    {
        if (collision.OtherTag != HazardBall.BallTag || GolfBall is null || ShotHub.On(HitPlane) is not { } hub) return;
        if (hub.GlobalBallInHole == 1) return;

        hub.OutOfBounds = 1;
        GameObject.GetComponent<AudioSource>()?.Play();
        HazardBall.ShowMessage(hub, TextThroughGround);
        HazardBall.Stop(GolfBall);
        if (hub.NewPractiseBallOn != 1)
        {
            hub.ShotNumber--;
            if (hub.ShotValue?.GetComponent<TextPanel>() is { } shots) shots.Text = hub.ShotNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        StartSequence(PutBack(hub, GolfBall));
    }

    private IEnumerator<Wait> PutBack(BallHit hub, GameObject ball)
    {
        if (!HazardBall.LeaveToPractice(hub)) HazardBall.PlaceKinematic(ball, hub.LocalGolfBallPos);
        yield return Wait.Seconds(2f);
        TextThroughGround?.SwitchOff();
        hub.OutOfBounds = 0;
        if (hub.DrivingRangeON == 1) HazardBall.ShowMesh(ball, false);
    }
}
