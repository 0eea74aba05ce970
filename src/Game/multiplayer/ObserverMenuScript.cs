using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Voice;

namespace Golf.Game.Multiplayer;

/// <summary>
/// One button of the spectator's wrist menu (<see cref="ObserverMenuButtonNumber"/> 1 to 4): while it is the button the
/// jet pack's stick selection chose and the home page is closed, an index-trigger press mutes or unmutes the spectator's
/// voice (1), toggles the statistics page (2) or the controls page (3), or opens the home page (4).
/// </summary>
public sealed class ObserverMenuScript : Behaviour
{
    /// <summary>Which button this is, 1 to 4 (scene value).</summary>
    public int ObserverMenuButtonNumber;

    /// <summary>1 while the trigger is held since the last press.</summary>
    public int IndexPressed;

    /// <summary>The jet-pack body carrying <see cref="HBO_TestForce"/>, whose selection this button follows.</summary>
    public GameObject? Observer, JetPackBody;

    /// <summary>The statistics, controls and home pages.</summary>
    public GameObject? Stats, Controls, Home;

    /// <summary>The voice icons: <see cref="MuteOff"/> shown while the voice is transmitted.</summary>
    public GameObject? MuteOff, MuteOn;

    /// <summary>The voice object, found by its tag 2 s after the button is shown.</summary>
    public GameObject? NetworkVoice { get; private set; }

    /// <summary>Its being active selects the left controller for the press buzz.</summary>
    public GameObject? FakeVrLeft;

    protected override void OnEnabled()
    {
        Home?.SwitchOff();
        IndexPressed = 0;
        StartSequence(FindVoice());
    }

    private IEnumerator<Wait> FindVoice()
    {
        yield return Wait.Seconds(2f);
        NetworkVoice = Context.FindWithTag("NWVoice");
    }

    protected override void OnFrame()
    {
        if (Home is { IsShown: true } || Observer?.GetComponent<HBO_TestForce>() is not { } steering) return;
        if (steering.ObserverButtonChosen != ObserverMenuButtonNumber || !ObserverPress.Counted(this, ref IndexPressed, FakeVrLeft)) return;
        switch (ObserverMenuButtonNumber)
        {
            case 1:
                bool mute = MuteOff is { IsOn: true };
                MuteOn?.Switch(mute);
                MuteOff?.Switch(!mute);
                if (NetworkVoice?.GetComponent<VoiceRecorder>() is { } recorder) recorder.TransmitEnabled = !mute;
                break;
            case 2:
                Stats?.Switch(Stats is { IsOn: false });
                Controls?.SwitchOff();
                break;
            case 3:
                Controls?.Switch(Controls is { IsOn: false });
                Stats?.SwitchOff();
                break;
            case 4:
                Home?.SwitchOn();
                Stats?.SwitchOff();
                Controls?.SwitchOff();
                if (JetPackBody?.GetComponent<HBO_TestForce>() is { } body) body.ObserverMenuHomeOn = 1;
                break;
        }
    }
}
