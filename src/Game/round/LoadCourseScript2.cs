using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Round;

/// <summary>The plain loader: when its object is shown, fades the sound out over a second and loads the scene <see cref="levelName"/>.</summary>
public sealed class LoadCourseScript2 : Behaviour
{
    /// <summary>The scene to load (scene data).</summary>
    public string levelName = string.Empty;

    /// <summary>The started load; kept, never waited for.</summary>
    public SceneLoad? asyncOperation;

    protected override void OnEnabled() => StartSequence(Load(), nameof(Load));

    private IEnumerator<Wait> Load()
    {
        AudioSystem audio = AudioSystem.Of(Context);
        for (int step = 9; step >= 0; step--)
        {
            audio.MasterVolume = step / 10f;
            yield return Wait.Seconds(0.1f);
        }
        asyncOperation = Context.Scenes.LoadAsync(levelName);
    }
}
