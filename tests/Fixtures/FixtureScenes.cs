using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Fixtures;

/// <summary>Opens a fixture's scene in a game instance, as its tests do, and finds what the scene built.</summary>
public static class FixtureScenes
{
    /// <summary>Registers the scene with the game and loads it at once; throws with the reason when the load is refused.</summary>
    public static void Open(GameContext game, ISceneBuilder scene)
    {
        game.Scenes.Register(scene);
        if (game.Scenes.LoadNow(scene.Name) is { } refused) throw new InvalidOperationException($"The scene {scene.Name} was not loaded: {refused}");
    }

    /// <summary>The first object of this name in the game, shown or hidden; throws when there is none.</summary>
    public static GameObject Object(GameContext game, string name) =>
        game.AllObjects().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"The scene has no object named {name}.");

    /// <summary>The component of type T on the first object of this name, shown or hidden; throws when there is none.</summary>
    public static T On<T>(GameContext game, string name) where T : class =>
        Object(game, name).GetComponent<T>() ?? throw new InvalidOperationException($"The object {name} has no {typeof(T).Name}.");
}
