using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Round;

/// <summary>
/// The start scene's loader of the clubhouse, started when its object is switched on: a swing sound,
/// the loading text and the sound lowered to silence in 0.1 s steps, then the first-run keys, then the
/// asynchronous load of <see cref="levelName"/>.
/// </summary>
public sealed class LoadCourseScript : Behaviour
{
    private const float StepWait = 0.1f;
    private static readonly float[] Volumes = { 0.8f, 0.6f, 0.4f, 0.2f, 0f };

    /// <summary>The scene to load: the clubhouse.</summary>
    public string levelName = "";

    /// <summary>The object whose audio source plays first.</summary>
    public GameObject? SwingSound;

    /// <summary>The loading caption.</summary>
    public GameObject? LoadingText;

    /// <summary>The load started, kept and never waited on.</summary>
    public SceneLoad? asyncOperation;

    protected override void OnEnabled() => StartSequence(Load);

    private IEnumerator<Wait> Load()
    {
        SwingSound?.GetComponent<AudioSource>()?.Play();
        yield return Wait.Seconds(StepWait);
        var listener = AudioSystem.Of(Context);
        listener.MasterVolume = 0.9f;
        LoadingText?.SwitchOn();
        yield return Wait.Seconds(StepWait);
        foreach (float volume in Volumes)
        {
            listener.MasterVolume = volume;
            yield return Wait.Seconds(StepWait);
        }
        var prefs = Context.Prefs;
        prefs.SetInt("ExplorerGravity", 0);
        prefs.SetInt("FirstTime", 0);
        bool installedBefore = prefs.GetInt("NewInstall") != 0;
        prefs.SetInt("NewInstall", 1);
        prefs.SetInt("NewInstallDefaultSettings", installedBefore ? 0 : 1);
        asyncOperation = Context.Scenes.LoadAsync(levelName);
    }
}
