using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;

namespace Golf.Game.Rig.Application;

/// <summary>
/// Pauses the game while the headset is off or the game has lost its focus: time stands still and the
/// sound is muted. It resumes only once the headset is worn and both focuses are back. Online play
/// never pauses: there the object switches itself off when the scene starts.
/// </summary>
public abstract class HeadsetPause : Behaviour
{
    protected override void OnEnabled()
    {
        HeadsetDevice headset = Context.Headset;
        headset.TakenOff += PauseGame;
        headset.VrFocusLost += PauseGame;
        headset.InputFocusLost += PauseGame;
        headset.PutOn += UnPauseGame;
        headset.VrFocusGained += UnPauseGame;
        headset.InputFocusGained += UnPauseGame;
    }

    protected override void OnDisabled()
    {
        HeadsetDevice headset = Context.Headset;
        headset.TakenOff -= PauseGame;
        headset.VrFocusLost -= PauseGame;
        headset.InputFocusLost -= PauseGame;
        headset.PutOn -= UnPauseGame;
        headset.VrFocusGained -= UnPauseGame;
        headset.InputFocusGained -= UnPauseGame;
    }

    protected override void OnStarted()
    {
        if (StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1) GameObject.SwitchOff();
    }

    /// <summary>Mutes the game and stops its time; the headset's removal and focus losses call it.</summary>
    public void PauseGame()
    {
        PauseVideo();
        AudioSystem.Of(Context).MasterVolume = 0f;
        Context.Clock.TimeScale = 0f;
    }

    /// <summary>Brings sound and time back, only when the headset is worn and the game has both focuses; the headset's return and focus gains call it.</summary>
    public void UnPauseGame()
    {
        HeadsetDevice headset = Context.Headset;
        if (!headset.VrFocus || !headset.Present || !headset.InputFocus) return;
        PlayVideo();
        AudioSystem.Of(Context).MasterVolume = 1f;
        Context.Clock.TimeScale = 1f;
    }

    /// <summary>Pauses the scene's video, if the pause has one.</summary>
    protected virtual void PauseVideo() { }

    /// <summary>Plays the scene's video again, if the pause has one.</summary>
    protected virtual void PlayVideo() { }
}
