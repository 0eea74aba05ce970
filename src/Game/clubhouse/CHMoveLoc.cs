using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>
/// A location button with a fade: a press darkens the view and lowers the sound over four seconds, then moves the
/// player to its place (turned only about the vertical), shows the menu of that place and hides its own, clears the
/// view and brings the sound back to full.
/// </summary>
public sealed class CHMoveLoc : Behaviour
{
    /// <summary>Where the press puts the player.</summary>
    public GameObject? LocationToMoveTo;

    /// <summary>The player rig moved.</summary>
    public GameObject? PractiseAreaPerson;

    /// <summary>The menu shown at the place, and the one hidden on leaving.</summary>
    public GameObject? MenuToLoad, MenuToUnload;

    /// <summary>The fade sphere, carrying <see cref="ObjectFadeMenu"/>.</summary>
    public GameObject? MainFadeSphere;

    /// <summary>The two menu pointers, hidden while the view is dark.</summary>
    public GameObject? PointerL, PointerR;

    /// <summary>The button's lit and plain looks.</summary>
    public GameObject? HighLightON, HighLightOFF;

    /// <summary>The hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The pointer came onto the button.</summary>
    public void PractiseArea1HighLight() => MenuButton.HighLight(HighLightON, HighLightOFF, PlaySoundHighLight);

    /// <summary>The pointer left the button.</summary>
    public void PractiseArea1HighlightOFF() => MenuButton.HighLightOff(HighLightON, HighLightOFF);

    /// <summary>Starts the move.</summary>
    public void PractiseArea1Pressed() => StartSequence(Move());

    private IEnumerator<Wait> Move()
    {
        AudioSystem audio = AudioSystem.Of(Context);
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        MenuButton.Hide(PointerL, PointerR);
        foreach (Wait wait in ClubHouseMove.FadeToSilence(audio, MainFadeSphere)) yield return wait;
        ClubHouseMove.PutAt(PractiseAreaPerson, LocationToMoveTo);
        MenuToLoad?.SwitchOn();
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        MenuButton.Show(PointerL, PointerR);
        // The move is over: the sound comes back, as every clubhouse move leaves it, before the menu holding this button may go.
        audio.MasterVolume = 1f;
        MenuToUnload?.SwitchOff();
    }
}
