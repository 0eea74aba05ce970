using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;

namespace Golf.Game.Round;

/// <summary>
/// The start loader of the start scene: when its object is shown it plays a swing, lowers the sound to nothing
/// over 0.7 s, records this start of the game in the first-run keys and loads the clubhouse.
/// </summary>
public sealed class LoadCourseScript : Behaviour
{
    /// <summary>The scene to load: the clubhouse.</summary>
    public string levelName = string.Empty;

    /// <summary>The object whose audio source plays the swing.</summary>
    public GameObject? SwingSound;

    /// <summary>The loading caption.</summary>
    public GameObject? LoadingText;

    /// <summary>The scene load this loader started, or null before it started one.</summary>
    public SceneLoad? asyncOperation;

    private static readonly float[] FallingVolumes = { 0.8f, 0.6f, 0.4f, 0.2f, 0f };

    /// <inheritdoc />
    protected override void OnEnabled() => StartSequence(LoadSequence(), nameof(LoadSequence));

    private IEnumerator<Wait> LoadSequence()
    {
        SwingSound?.GetComponent<AudioSource>()?.Play();
        yield return Wait.Seconds(0.1f);

        AudioSystem audio = AudioSystem.Of(Context);
        audio.MasterVolume = 0.9f;
        LoadingText?.SwitchOn();
        yield return Wait.Seconds(0.1f);
        foreach (float volume in FallingVolumes)
        {
            audio.MasterVolume = volume;
            yield return Wait.Seconds(0.1f);
        }

        PreferenceStore prefs = Context.Prefs;
        StoredKeys.ExplorerGravity.Set(prefs, 0);
        StoredKeys.FirstTime.Set(prefs, 0);
        // NewInstall is written at every start, so it reads 0 only on the first start after installation.
        StoredKeys.NewInstallDefaultSettings.Set(prefs, StoredKeys.NewInstall.Get(prefs) == 0 ? 1 : 0);
        StoredKeys.NewInstall.Set(prefs, 1);
        asyncOperation = Context.Scenes.LoadAsync(levelName);
    }
}
