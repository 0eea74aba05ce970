using Golf.Platform.Sequences;

namespace Golf.Platform.Scenes;

/// <summary>A requested scene load: done once the new scene is in play, or once it was refused.</summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    /// <summary>The scene asked for.</summary>
    public string SceneName { get; }

    /// <summary>True once the load finished or failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>0 until the load is done, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Why the load was refused, or null when it succeeded or is still pending.</summary>
    public string? Error { get; private set; }

    internal void Finish(string? error)
    {
        Error = error;
        IsDone = true;
    }
}
