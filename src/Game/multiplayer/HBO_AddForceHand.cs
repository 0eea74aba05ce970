using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The jet pack's left-grip exhaust, on a left-hand object: every drawn frame that the left grip is pressed it shows the
/// jet stream, sounds this object's source at the grip's pressure and vibrates the left controller by pressure ×
/// <see cref="ThrustFactor"/>; let go, all of it stops. The body's thrust itself is the hands' (<see cref="HBO_AddForceHandRight"/>).
/// </summary>
public sealed class HBO_AddForceHand : Behaviour
{
    /// <summary>1 while the left grip is pressed.</summary>
    public int ThrustLeftOn;

    /// <summary>The grip's pressure × <see cref="ThrustFactor"/> (0 let go).</summary>
    public float ThrustAmountLeft;

    /// <summary>The sound's volume, the grip's pressure (0.5 let go).</summary>
    public float volumeamount = 0.5f;

    /// <summary>The vibration given, pressure × <see cref="ThrustFactor"/>.</summary>
    public float vibrationamount;

    /// <summary>The exhaust shown while the grip is pressed.</summary>
    public GameObject? JetStream;

    /// <summary>Scales the grip's pressure.</summary>
    public float ThrustFactor = 10f;

    protected override void OnFrame()
    {
        HeadsetDevice headset = Context.Headset;
        AudioSource? sound = GameObject.GetComponent<AudioSource>();
        float grip = headset.Left.Grip.Value;
        if (grip > 0f)
        {
            ThrustLeftOn = 1;
            volumeamount = grip;
            if (sound is not null) sound.Volume = grip;
            ThrustAmountLeft = vibrationamount = grip * ThrustFactor;
            headset.Vibrate(vibrationamount, vibrationamount, Hand.Left);
            if (sound is { IsPlaying: false }) sound.Play();
            if (JetStream is { IsOn: false }) JetStream.SwitchOn();
            return;
        }
        ThrustLeftOn = 0;
        ThrustAmountLeft = 0f;
        volumeamount = 0.5f;
        if (sound is not null) sound.Volume = 0.5f;
        // Only a vibration this grip started is stopped, so the grip let go does not cut another's.
        if (vibrationamount != 0f) headset.Vibrate(0f, 0f, Hand.Left);
        vibrationamount = 0f;
        sound?.Stop();
        JetStream?.SwitchOff();
    }
}
