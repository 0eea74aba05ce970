using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

/// <summary>
/// A bunker's trigger volume: keeps the hub's bunker state by counting the ball's entries and exits,
/// plays the sand sound on a landing and slows the ball in the sand in a frame update after the landing,
/// never inside the physics callback.
/// </summary>
public sealed class GolfSWedgeONOFF : ZoneVolume
{
    /// <summary>The ball object.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBallReal;

    /// <summary>1 asks the next frame to slow the ball in the sand.</summary>
    public int hitsand;

    private AudioSource? _sand;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _sand = GameObject.GetComponent<AudioSource>();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != "GolfBallReal" || Hub is not { } hub) return;
        int n = TriggerNumber;
        TriggerNumber = n + 1;
        if (n != 0 || _sand is { IsPlaying: true } || hub.HitSand == 1 || hub.BallInBunker == 1) return;

        _sand?.Play();
        if (hub.OnlineMultiplayer == 1) hub.MultiSoundEffectBallInBunker();
        hub.BallInBunker = 1;
        hub.HitSand = 1;
        hitsand = 1;
        if (GolfBallReal?.GetComponent<GolfBallHitGround>() is { } contact) contact.BackSpinCancelled = 1;
        StartSequence(QuietSand());
    }

    protected override void OnFrame()
    {
        if (Hub is not { } hub) return;
        if (hitsand == 1)
        {
            hitsand = 0;
            if (hub.ClubUsed == 12) SlowInSand(hub);
            else StartSequence(SlowInSandSoon(hub));
        }
        if (hub.BallInBunker == 0 && _sand is not null) _sand.Enabled = true;
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.Tag != "GolfBallReal" || Hub is not { } hub) return;
        if (hub.NewPractiseBallOn == 1)
        {
            hub.BallInBunker = 0;
            hub.HitSand = 0;
            TriggerNumber = 0;
            return;
        }
        // Every exit is counted, so a ball lifted out at rest cannot leave the count stuck above 0;
        // only a moving ball clears the bunker state.
        TriggerNumber--;
        if (TriggerNumber <= 0 && hub.GolfBallMoving == 1)
        {
            hub.BallInBunker = 0;
            hub.HitSand = 0;
        }
    }

    private IEnumerator<Wait> QuietSand()
    {
        yield return Wait.Seconds(1f);
        if (_sand is not null) _sand.Enabled = false;
        yield return Wait.Seconds(3f);
        if (_sand is not null) _sand.Enabled = true;
    }

    private IEnumerator<Wait> SlowInSandSoon(BallHit hub)
    {
        yield return Wait.Seconds(0.2f);
        SlowInSand(hub);
    }

    // A ball still inside the launch window was struck from the sand and only loses a quarter.
    private void SlowInSand(BallHit hub)
    {
        if (GolfBallReal?.GetComponent<RigidBody>() is not { } ball) return;
        ball.Velocity *= hub.CanHitWater != 0 ? 0.75f : 0.35f;
    }
}
