using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Rig.Application;

/// <summary>A loader that starts loading its scene a tenth of a second after it is shown.</summary>
public sealed class ZephStartScene : Behaviour
{
    /// <summary>The scene to load.</summary>
    public string levelName = "";

    /// <summary>The running load; nothing waits on it.</summary>
    public SceneLoad? asyncOperation;

    protected override void OnEnabled() => StartSequence(loading);

    private IEnumerator<Wait> loading()
    {
        yield return Wait.Seconds(0.1f);
        asyncOperation = Context.Scenes.LoadAsync(levelName);
    }
}
