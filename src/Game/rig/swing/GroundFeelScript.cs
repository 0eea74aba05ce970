using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;
using ControllerHand = Golf.Platform.Headset.Hand;

namespace Golf.Game.Rig.Swing;

/// <summary>
/// The ground feel: a club touching the ground gives a soft thud (not doubled while it plays) and a
/// short pulse on the club hand's controller. Switched off in the settings (stored <c>groundfeel</c> 1),
/// its object hides itself when the scene starts.
/// </summary>
public abstract class GroundFeelScript : Behaviour
{
    private const float ThudVolume = 0.1f;
    private const float PulseStrength = 0.25f;
    private const float PulseSeconds = 0.025f;

    private readonly bool _onClub;

    /// <summary>A ground feel on the ground itself (onClub false: club heads entering set it off) or on a club part (true: the ground does, and the object starts hidden).</summary>
    protected GroundFeelScript(bool onClub) => _onClub = onClub;

    /// <summary>The thud, the audio source on the same object.</summary>
    public AudioSource? thudsound;

    /// <summary>The controller pulsed: 0 the right, 1 the left.</summary>
    public int Hand;

    /// <summary>The stored <c>groundfeel</c>: 1 when the ground feel is switched off.</summary>
    public int selector;

    protected override void OnStarted()
    {
        if (_onClub) GameObject.SwitchOff();
        thudsound = GameObject.GetComponent<AudioSource>();
        if (thudsound is not null) thudsound.Volume = ThudVolume;
        Hand = StoredKeys.VrController.Get(Context.Prefs) == 1 ? 0 : 1;
        selector = StoredKeys.Groundfeel.Get(Context.Prefs);
        if (selector == 1) GameObject.SwitchOff();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        bool ground = _onClub ? other.GameObject.Tag == "Ground" : other.GameObject.Tag.Contains("GolfHead", StringComparison.Ordinal);
        if (ground) StartSequence(Thud());
    }

    private IEnumerator<Wait> Thud()
    {
        if (thudsound is { IsPlaying: false }) thudsound.Play();
        ControllerHand hand = Hand == 0 ? ControllerHand.Right : ControllerHand.Left;
        Context.Headset.Vibrate(PulseStrength, PulseStrength, hand);
        yield return Wait.Seconds(PulseSeconds);
        Context.Headset.Vibrate(0f, 0f, hand);
    }
}
