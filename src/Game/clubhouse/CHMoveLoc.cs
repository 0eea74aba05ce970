using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>
/// A location button with a fade: a press darkens the view and lowers the sound over four seconds, then moves the
/// player to its place (turned only about the vertical), shows the menu of that place and hides its own, clears the
/// view and brings the sound back to full.
/// </summary>
public sealed class CHMoveLoc : Behaviour
{
    private static readonly float[] FallingVolumes = { 0.6f, 0.4f, 0.2f };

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
        audio.MasterVolume = 0.8f;
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(1f);
        foreach (float volume in FallingVolumes)
        {
            audio.MasterVolume = volume;
            yield return Wait.Seconds(1f);
        }

        audio.MasterVolume = 0f;
        if (PractiseAreaPerson is not null && LocationToMoveTo is not null)
        {
            PractiseAreaPerson.Transform.Position = LocationToMoveTo.Transform.Position;
            PractiseAreaPerson.Transform.Rotation = Rotations.Euler(0f, LocationToMoveTo.Transform.EulerAngles.Y, 0f);
        }
        MenuToLoad?.SwitchOn();
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        MenuButton.Show(PointerL, PointerR);
        // The move is over: the sound comes back, as every clubhouse move leaves it, before the menu holding this button may go.
        audio.MasterVolume = 1f;
        MenuToUnload?.SwitchOff();
    }
}
