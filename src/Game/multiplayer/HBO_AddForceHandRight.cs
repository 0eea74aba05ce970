using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;

namespace Golf.Game.Multiplayer;

/// <summary>
/// One jet-pack hand, on a hand object of <see cref="HBO_TestForce"/>: every drawn frame it turns the triggers and
/// grips into the thrust the body takes along this object's up axis, and sounds the thrust. Either index trigger
/// held gives this hand's trigger pressure × <see cref="ThrustFactor"/>; otherwise a grip held pushes down by
/// <see cref="ThrustFactor"/> for the spectator, or for anyone with explorer gravity on.
/// </summary>
public sealed class HBO_AddForceHandRight : Behaviour
{
    /// <summary>1 reads the right controller's trigger pressure; any other value the left one's.</summary>
    public int hand;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>1 while this hand asks for thrust.</summary>
    public int ThrustRightOn;

    /// <summary>The thrust asked for, in newtons along the hand's up axis (negative: down it).</summary>
    public float ThrustAmountRight;

    /// <summary>The thrust sound's volume, the trigger pressure.</summary>
    public float volumeamount = 0.5f;

    /// <summary>Newtons of thrust at full pressure (the spectator has 10 fewer).</summary>
    public float ThrustFactor = 10f;

    /// <summary>The thrust sound, this object's own source.</summary>
    public AudioSource? thrustsound;

    private bool Spectator => ShotHub.On(HitPlane)?.Observer == 1;

    protected override void OnEnabled()
    {
        if (thrustsound is not null && Spectator) thrustsound.Enabled = false;
    }

    protected override void OnStarted()
    {
        thrustsound = GameObject.GetComponent<AudioSource>();
        if (!Spectator) return;
        ThrustFactor -= 10f;
        if (thrustsound is not null) thrustsound.Enabled = false;
    }

    protected override void OnFrame()
    {
        HeadsetDevice headset = Context.Headset;
        if (headset.Left.IndexTrigger.Held || headset.Right.IndexTrigger.Held)
        {
            PlayUnlessPlaying();
            ThrustRightOn = 1;
            volumeamount = (hand == 1 ? headset.Right : headset.Left).IndexTrigger.Value;
            if (thrustsound is not null) thrustsound.Volume = volumeamount;
            ThrustAmountRight = volumeamount * ThrustFactor;
        }
        else if ((headset.Left.Grip.Held || headset.Right.Grip.Held) && ShotHub.On(HitPlane) is { } hub && (hub.Observer == 1 || hub.GravityOn == 1))
        {
            PlayUnlessPlaying();
            ThrustRightOn = 1;
            ThrustAmountRight = -ThrustFactor;
        }
        else
        {
            thrustsound?.Stop();
            ThrustRightOn = 0;
            ThrustAmountRight = 0f;
        }
    }

    private void PlayUnlessPlaying()
    {
        if (thrustsound is { IsPlaying: false }) thrustsound.Play();
    }
}
