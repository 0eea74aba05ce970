using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;

namespace Golf.Game.Rig.Quality;

/// <summary>
/// A course scene's quality switch: quality, anti-aliasing, performance and foveation by headset model,
/// the static sky and the optional scenery; once the scene starts it brings the sound up, slowly on the
/// <c>IL</c> course.
/// </summary>
public sealed class VrDetectCourse1Script : Behaviour
{
    private const int IlCourse = 15;

    /// <summary>The static sky.</summary>
    public Atmosphere? SkyStatic;

    /// <summary>The sand details.</summary>
    public GameObject? SandParent;

    /// <summary>The divots.</summary>
    public GameObject? DivotParent;

    /// <summary>The practice green's tower.</summary>
    public GameObject? PracticeGreenTower;

    /// <summary>The practice green's hut.</summary>
    public GameObject? PracticeGreenHut;

    /// <summary>The clouds, shown on later headsets.</summary>
    public GameObject? Clouds;

    protected override void OnEnabled()
    {
        bool online = StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1;
        if (HeadsetModelTest.IsFirstGeneration(Context))
        {
            QualitySettings.SetLevel(Context, online ? 3 : 2);
            RenderWorld.Of(Context).AntiAliasing = 2;
            QualitySettings.SetPerformance(Context, 4);
            QualitySettings.SetFoveation(Context, 1);
            RenderWorld.Of(Context).Sky = SkyStatic;
            SandParent?.SwitchOff();
            DivotParent?.SwitchOff();
            if (StoredKeys.PracticeGreen.Get(Context.Prefs) != 1)
            {
                PracticeGreenTower?.SwitchOff();
                PracticeGreenHut?.SwitchOff();
            }
        }
        else
        {
            QualitySettings.SetLevel(Context, 1);
            RenderWorld.Of(Context).AntiAliasing = 4;
            QualitySettings.SetPerformance(Context, 4);
            QualitySettings.SetFoveation(Context, 1);
            if (online) RenderWorld.Of(Context).Sky = SkyStatic;
            Clouds?.SwitchOn();
        }
        if (StoredKeys.DrivingRange.Get(Context.Prefs) == 1) DivotParent?.SwitchOff();
    }

    protected override void OnStarted()
    {
        if (StoredKeys.GolfCourseChosen.Get(Context.Prefs) == IlCourse)
        {
            AudioSystem.Of(Context).MasterVolume = 0f;
            StartSequence(RaiseVolume());
        }
        else
        {
            AudioSystem.Of(Context).MasterVolume = 1f;
        }
    }

    private IEnumerator<Wait> RaiseVolume()
    {
        AudioSystem audio = AudioSystem.Of(Context);
        yield return Wait.Seconds(0.1f);
        audio.MasterVolume = 0.11f;
        foreach (float volume in new[] { 0.21f, 0.41f, 0.61f, 0.8f, 1f })
        {
            yield return Wait.Seconds(0.2f);
            audio.MasterVolume = volume;
        }
    }
}
