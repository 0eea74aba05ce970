using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Platform.Tests;

/// <summary>A headless game instance with an empty scene in play, for tests.</summary>
internal static class TestGame
{
    public static GameContext Create(string? dataFolder = null) => new(new GameOptions { DataFolder = dataFolder, Headless = true });

    /// <summary>A scene builder from a delegate.</summary>
    public sealed class Builder(string name, Action<GameContext> build) : ISceneBuilder
    {
        public string Name => name;

        public void Build(GameContext context) => build(context);
    }
}
