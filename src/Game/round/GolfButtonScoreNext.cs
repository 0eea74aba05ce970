using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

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
        MenuButton.Play(PlaySoundHighLight);
        MenuButton.LightShown((ButtonNextON, ButtonNextOFF), (ButtonBackON, ButtonBackOFF));
    }

    /// <summary>Puts the lit arrow back to plain.</summary>
    public void ButtonHighLightOFF() => MenuButton.UnlightShown((ButtonNextON, ButtonNextOFF), (ButtonBackON, ButtonBackOFF));

    /// <summary>Turns to the back nine while the next arrow is lit, to the front nine while the back arrow is lit; a press within 0.25 s of the last is ignored.</summary>
    public void ButtonPressed()
    {
        if (!MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) return;
        MenuButton.Play(PlaySoundSelect);
        if (MenuButton.IsShown(ButtonNextON)) ShowPage(backNine: true);
        else if (MenuButton.IsShown(ButtonBackON)) ShowPage(backNine: false);
    }

    // The pointer gives a button hidden while lit no exit: the lit arrow is put back to plain here, so the card
    // shows it plain when it is opened again.
    protected override void OnDisabled() => ButtonHighLightOFF();

    private void ShowPage(bool backNine)
    {
        ScoreFront9?.Switch(!backNine);
        ScoreBack9?.Switch(backNine);
        // The pointer still rests on the arrow, which now points the other way: its lit face shows.
        MenuButton.ShowEither(ButtonNextON, ButtonBackON, !backNine);
        MenuButton.Hide(ButtonNextOFF, ButtonBackOFF);
        P1Front9Text?.Switch(!backNine);
        P2Front9Text?.Switch(!backNine);
        P1Back9Text?.Switch(backNine);
        P2Back9Text?.Switch(backNine);
    }
}
