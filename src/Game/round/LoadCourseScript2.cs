using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Round;

/// <summary>The plain loader: when its object is shown it lowers the sound from 0.9 to nothing over 1 s, then loads its scene; it writes no stored key.</summary>
public sealed class LoadCourseScript2 : Behaviour
{
    /// <summary>The scene to load.</summary>
    public string levelName = string.Empty;

    /// <summary>The scene load this loader started, or null before it started one.</summary>
    public SceneLoad? asyncOperation;

    /// <inheritdoc />
    protected override void OnEnabled() => StartSequence(LoadSequence(), nameof(LoadSequence));

    private IEnumerator<Wait> LoadSequence()
    {
        AudioSystem audio = AudioSystem.Of(Context);
        for (int tenths = 9; tenths >= 0; tenths--)
        {
            audio.MasterVolume = tenths / 10f;
            yield return Wait.Seconds(0.1f);
        }
        asyncOperation = Context.Scenes.LoadAsync(levelName);
    }
}
