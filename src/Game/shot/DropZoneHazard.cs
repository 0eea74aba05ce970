using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Shot;

/// <summary>A simple hazard: the ball that touches it costs a stroke and is moved to the drop zone, with the message shown for 4 s.</summary>
public abstract class DropZoneHazard : Behaviour
{
    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The object whose position is the drop point.</summary>
    public GameObject? DropZone;

    /// <summary>The message panel.</summary>
    public GameObject? TextOutOfBounds;

    /// <summary>True when the hazard plays its own sound as the ball touches it.</summary>
    protected abstract bool Splashes { get; }

    protected override void OnContactEntered(Collision collision)
    {
        if (collision.OtherTag != HazardBall.BallTag || GolfBall is null || ShotHub.On(HitPlane) is not { } hub) return;
        if (Splashes) GameObject.GetComponent<AudioSource>()?.Play();
        HazardBall.DropAtZone(hub, GolfBall, DropZone, TextOutOfBounds);
        StartSequence(HazardBall.HideAfterTwoWaits(TextOutOfBounds));
    }
}
