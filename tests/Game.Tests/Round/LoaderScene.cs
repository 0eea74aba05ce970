using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Round;

/// <summary>A scene made by a delegate, for loader tests that only need to see which scene was loaded.</summary>
internal sealed class LoaderScene(string name, Action<GameContext>? build = null) : ISceneBuilder
{
    /// <inheritdoc />
    public string Name { get; } = name;

    /// <inheritdoc />
    public void Build(GameContext context) => build?.Invoke(context);
}
