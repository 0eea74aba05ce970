using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Scenes;

/// <summary>Every scene of the game, by name.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens on.</summary>
    public const string StartScene = "Start";

    private static readonly Func<ISceneBuilder>[] Builders =
    {
        () => new StartSceneBuilder(),
        () => new DemoSceneBuilder(),
        () => new AxesSceneBuilder(),
        () => new SwingDemoSceneBuilder(),
        () => new CourseSceneBuilder("RidoRivad"),
        () => new ClubHouseSceneBuilder(),
    };

    /// <summary>The names of all scenes.</summary>
    public static IEnumerable<string> Names => Builders.Select(b => b().Name);

    /// <summary>True when a scene of this name exists.</summary>
    public static bool Exists(string name) => Names.Contains(name, StringComparer.Ordinal);

    /// <summary>Registers every scene builder with a game instance.</summary>
    public static void RegisterAll(GameContext context)
    {
        foreach (Func<ISceneBuilder> make in Builders) context.Scenes.Register(make());
    }
}
