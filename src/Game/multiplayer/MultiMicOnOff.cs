using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Voice;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The microphone button of an online round: a press switches the player's voice between transmitting and muted (one
/// press per 0.25 s), and the button's looks follow. The voice recorder, on the object tagged <c>NWVoice</c>, is found
/// 2 s after the button is shown and then takes the button's state; until it is found, or where there is none, a press
/// changes only the look. Where no microphone could be opened, <see cref="NoMicrophone"/> says so beside the button.
/// </summary>
public sealed class MultiMicOnOff : Behaviour
{
    private const float FindVoiceSeconds = 2f;

    /// <summary>0 while the microphone transmits (as made), 1 while muted.</summary>
    public int micOnOff;

    /// <summary>1 during the 0.25 s after a press.</summary>
    public int PressReady;

    /// <summary>The voice object, found by its tag.</summary>
    public GameObject? NetworkVoice { get; private set; }

    /// <summary>The lit and plain look while transmitting, and while muted.</summary>
    public GameObject? ButtonMicONHighlight, ButtonMicONHighlightOff, ButtonMicOFFHighlight, ButtonMicOFFHighlightOff;

    /// <summary>The help text shown while the button is lit.</summary>
    public GameObject? PopUpText;

    /// <summary>Shown once the recorder has found no microphone to open.</summary>
    public GameObject? NoMicrophone;

    /// <summary>The objects whose sources play the hover and the select sound.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    private bool Transmitting => micOnOff == 0;

    protected override void OnEnabled() => StartSequence(FindVoice());

    private IEnumerator<Wait> FindVoice()
    {
        yield return Wait.Seconds(FindVoiceSeconds);
        NetworkVoice = Context.FindWithTag("NWVoice");
        MenuButton.ShowOne(Transmitting ? 1 : 3, ButtonMicONHighlight, ButtonMicONHighlightOff, ButtonMicOFFHighlight, ButtonMicOFFHighlightOff);
        Apply();
    }

    /// <summary>The help text, the hover sound and the lit look of the current state.</summary>
    public void ButtonHighLight()
    {
        PopUpText?.SwitchOn();
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
        if (Transmitting) MenuButton.Light(ButtonMicONHighlight, ButtonMicONHighlightOff);
        else MenuButton.Light(ButtonMicOFFHighlight, ButtonMicOFFHighlightOff);
    }

    /// <summary>The help text away and the plain look of the current state back.</summary>
    public void ButtonHighLightOFF()
    {
        PopUpText?.SwitchOff();
        if (Transmitting) MenuButton.Unlight(ButtonMicONHighlight, ButtonMicONHighlightOff);
        else MenuButton.Unlight(ButtonMicOFFHighlight, ButtonMicOFFHighlightOff);
    }

    /// <summary>Flips between transmitting and muted, unless pressed within 0.25 s of the last press.</summary>
    public void ButtonPressed()
    {
        if (!MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) return;
        MenuButton.Play(PlaySoundSelect, restart: true);
        if (Transmitting)
        {
            MenuButton.Swap(ButtonMicONHighlight, ButtonMicOFFHighlight);
            micOnOff = 1;
        }
        else
        {
            MenuButton.Swap(ButtonMicOFFHighlight, ButtonMicONHighlight);
            micOnOff = 0;
        }
        Apply();
    }

    // The recorder, once found, transmits or not as the button says (nothing while none is found).
    private void Apply()
    {
        if (NetworkVoice?.GetComponent<VoiceRecorder>() is not { } recorder) return;
        recorder.TransmitEnabled = Transmitting;
        NoMicrophone?.Switch(recorder.MicrophoneMissing);
    }
}
