using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Practice;

/// <summary>A drill's counting circle: a ball that leaves it at rest (put back at the station after stopping inside) counts as in the circle, and the circle lights for 3 s; a ball rolling through does not count.</summary>
public sealed class PuttingCircleCountScript : Behaviour
{
    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The circle's plain look.</summary>
    public GameObject? CircleOff;

    /// <summary>The circle's lit look.</summary>
    public GameObject? CircleOn;

    /// <summary>The practice green's root.</summary>
    public GameObject? PracticeGreenParent;

    /// <summary>The board text the count is written into.</summary>
    public GameObject? InCircleText;

    protected override void OnTriggerExited(Collider other)
    {
        if (other.Tag != "GolfBallReal" || ShotHub.On(HitPlane) is not { GolfBallMoving: 0 }) return;
        PracticeGreenParent?.GetComponent<PracticeGreenEnable>()?.CountInCircle(InCircleText);
        LightUp.For(this, CircleOn, CircleOff);
    }
}
