using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Menus;

/// <summary>
/// What the home pages' reset buttons share, each time their page is shown: its press targets out of the pointer's way
/// for a moment (their boxes off: the kit's buttons carry their pictures, which stay in view) and its buttons back to
/// their plain pictures, the page's keys written, then either the targets back after half a second (short) or after a
/// quarter second with the sound raised from 0.2 to full in quarter-second steps (ramp). A ramp cut
/// short by the page being hidden puts the sound back to full at once, unless a loader has silenced it for a load.
/// </summary>
public abstract class HomeResetButtons : Behaviour
{
    /// <summary>The wait of a short reset before the targets come back, in seconds.</summary>
    public const float ShortSeconds = 0.5f;

    /// <summary>The ramp's step, in seconds, and its first volume and rise per step.</summary>
    public const float RampStepSeconds = 0.25f, RampStart = 0.2f, RampRise = 0.2f;

    private bool _ramping;

    /// <summary>The page's press targets, out of the pointer's way while the page settles.</summary>
    protected abstract GameObject?[] Targets { get; }

    /// <summary>The page's buttons, as their lit and plain pictures.</summary>
    protected abstract (GameObject? On, GameObject? Off)[] Pairs { get; }

    /// <summary>True for the ramp, false for the short wait.</summary>
    protected abstract bool Ramps { get; }

    /// <summary>False for the pages whose reset only puts their pictures back: no target is taken away and no wait follows.</summary>
    protected virtual bool Waits => true;

    /// <summary>Writes the page's keys, if any.</summary>
    protected virtual void WriteKeys()
    {
    }

    protected override void OnEnabled()
    {
        MenuButton.Catch(false, Targets);
        foreach ((GameObject? on, GameObject? off) in Pairs) MenuButton.Unlight(on, off);
        WriteKeys();
        if (Waits) StartSequence(Ramps ? Ramp() : Short(), "ButtonsON");
    }

    protected override void OnDisabled()
    {
        // The ramp's sequence ended with the page: the sound is not left part-raised for the rest of the game.
        if (_ramping && Context.ActiveCount<LoadCourseScript1>() == 0 && Context.ActiveCount<LoadCourseScript>() == 0) AudioSystem.Of(Context).MasterVolume = 1f;
        _ramping = false;
    }

    private IEnumerator<Wait> Short()
    {
        yield return Wait.Seconds(ShortSeconds);
        MenuButton.Catch(true, Targets);
    }

    private IEnumerator<Wait> Ramp()
    {
        yield return Wait.Seconds(RampStepSeconds);
        MenuButton.Catch(true, Targets);
        _ramping = true;
        AudioSystem audio = AudioSystem.Of(Context);
        for (float volume = RampStart; volume < 1f; volume += RampRise)
        {
            audio.MasterVolume = volume;
            yield return Wait.Seconds(RampStepSeconds);
        }
        audio.MasterVolume = 1f;
        yield return Wait.Seconds(RampStepSeconds);
        _ramping = false;
    }
}
