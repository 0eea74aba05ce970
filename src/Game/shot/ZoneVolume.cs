using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>
/// A zone's trigger volume (fairway, green, bunker) of as many colliders as its shape needs: it counts
/// the ball's entries and exits rather than keep a flag, so that a ball overlapping several of its
/// colliders enters and leaves the zone once.
/// </summary>
public abstract class ZoneVolume : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball's entries into this volume not yet matched by an exit.</summary>
    public int TriggerNumber;

    /// <summary>The hub, looked up at each use: the scene's references are wired after its holes are built.</summary>
    protected BallHit? Hub => ShotHub.On(HitPlane);

    protected override void OnEnabled()
    {
        // The volume's colliders left the world while it was hidden, taking their exits with them.
        TriggerNumber = 0;
    }
}
