using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Round;

/// <summary>The score card's page arrow: turns the card between the front nine and the back nine; the hub also presses it when the round ends.</summary>
public sealed class GolfButtonScoreNext : Behaviour
{
    /// <summary>0 while a press is taken; 1 for 0.25 s after one.</summary>
    public int PressReady;

    /// <summary>The two pages of the card.</summary>
    public GameObject? ScoreFront9, ScoreBack9;

    /// <summary>Lit and plain faces of the arrows to the next and to the previous page.</summary>
    public GameObject? ButtonNextON, ButtonNextOFF, ButtonBackON, ButtonBackOFF;

    /// <summary>Each player's row texts of the two pages.</summary>
    public GameObject? P1Front9Text, P1Back9Text, P2Front9Text, P2Back9Text;

    /// <summary>The highlight and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>Lights the arrow whose plain face is up.</summary>
    public void ButtonHighLight()
    {
        PlaySoundHighLight?.GetComponent<AudioSource>()?.Play();
        if (ButtonNextOFF?.IsOn == true) Swap(ButtonNextON, ButtonNextOFF);
        else if (ButtonBackOFF?.IsOn == true) Swap(ButtonBackON, ButtonBackOFF);
    }

    /// <summary>Puts the lit arrow back to plain.</summary>
    public void ButtonHighLightOFF()
    {
        if (ButtonNextON?.IsOn == true) Swap(ButtonNextOFF, ButtonNextON);
        else if (ButtonBackON?.IsOn == true) Swap(ButtonBackOFF, ButtonBackON);
    }

    /// <summary>Turns to the back nine while the next arrow is lit, to the front nine while the back arrow is lit; a press within 0.25 s of the last is ignored.</summary>
    public void ButtonPressed()
    {
        if (PressReady != 0) return;
        PressReady = 1;
        StartSequence(ClearPress());
        PlaySoundSelect?.GetComponent<AudioSource>()?.Play();
        if (ButtonNextON?.IsOn == true) ShowPage(backNine: true);
        else if (ButtonBackON?.IsOn == true) ShowPage(backNine: false);
    }

    private void ShowPage(bool backNine)
    {
        ScoreFront9?.Switch(!backNine);
        ScoreBack9?.Switch(backNine);
        ButtonNextON?.Switch(!backNine);
        ButtonNextOFF?.SwitchOff();
        ButtonBackON?.Switch(backNine);
        ButtonBackOFF?.SwitchOff();
        P1Front9Text?.Switch(!backNine);
        P2Front9Text?.Switch(!backNine);
        P1Back9Text?.Switch(backNine);
        P2Back9Text?.Switch(backNine);
    }

    private static void Swap(GameObject? shown, GameObject? hidden)
    {
        shown?.SwitchOn();
        hidden?.SwitchOff();
    }

    private IEnumerator<Wait> ClearPress()
    {
        yield return Wait.Seconds(0.25f);
        PressReady = 0;
    }
}
