using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Practice;

/// <summary>A drill's line volume: a rolling ball that leaves it faster than 0.15 m/s is off the line, counted and shown red for 3 s; a ball leaving at rest only turns the line green.</summary>
public sealed class PuttingLineScript : Behaviour
{
    /// <summary>Balls leaving at this speed or slower change nothing, metres per second.</summary>
    public const float OffLineSpeed = 0.15f;

    /// <summary>The line's look after a ball went off it.</summary>
    public GameObject? RedLine;

    /// <summary>The line's plain look.</summary>
    public GameObject? GreenLine;

    /// <summary>The practice green's root.</summary>
    public GameObject? PracticeGreenParent;

    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>1 while the ball is inside.</summary>
    public int status;

    /// <summary>The board text the count is written into.</summary>
    public GameObject? OffLineText;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != "GolfBallReal") return;
        status = 1;
        LightUp.Swap(RedLine, GreenLine);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.Tag != "GolfBallReal" || ShotHub.On(HitPlane) is not { } hub) return;
        if (hub.GolfBallMoving != 1)
        {
            LightUp.Swap(RedLine, GreenLine);
            status = 0;
        }
        else if (hub.GolfBallMag > OffLineSpeed)
        {
            PracticeGreenParent?.GetComponent<PracticeGreenEnable>()?.CountOffLine(OffLineText);
            LightUp.For(this, RedLine, GreenLine);
        }
    }
}
