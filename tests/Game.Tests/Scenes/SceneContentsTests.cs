using Golf.Game.Scenes;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Scenes;

/// <summary>
/// What the built scenes hold against what the game's behaviours ask for: every reference a scene's
/// wiring leaves empty, and every behaviour class that no scene places, must be on a checked-in list
/// that names the scene or the work that will build it; the lists only shrink.
/// </summary>
public sealed class SceneContentsTests
{
    private const string Mirrored = "RidoRivad mirrored";

    public static TheoryData<string> BuiltScenes => new() { GameScenes.StartScene, GameScenes.ClubHouse, GameScenes.RidoRivad, Mirrored, "demo", "axes", "SwingDemo" };

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void Every_reference_a_scene_leaves_empty_is_listed_with_what_will_build_it(string scene)
    {
        string data = Directory.CreateTempSubdirectory("golf-wiring-").FullName;
        try
        {
            using var game = new GameContext(new GameOptions { DataFolder = data });
            GameScenes.RegisterAll(game);
            // The mirrored course is the main course's scene, played in the other order.
            if (scene == Mirrored) StoredKeys.PlayNormal.Set(game.Prefs, 2);
            Assert.Null(game.Scenes.LoadNow(scene == Mirrored ? GameScenes.RidoRivad : scene));

            // Both orders of the course hold the same objects, so they share a list.
            NotBuiltYet.Read((scene == Mirrored ? GameScenes.RidoRivad : scene) + ".txt")
                .AssertMatches(game.Scenes.Active.UnresolvedReferences.Select(reference => reference.Line), $"The empty references of scene '{scene}'");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Every_behaviour_class_that_no_scene_places_is_listed_with_what_will_build_it()
    {
        string data = Directory.CreateTempSubdirectory("golf-placed-").FullName;
        try
        {
            using var game = new GameContext(new GameOptions { DataFolder = data });
            GameScenes.RegisterAll(game);
            var placed = new HashSet<Type>();
            foreach (string scene in GameScenes.Names)
            {
                Assert.Null(game.Scenes.LoadNow(scene));
                placed.UnionWith(game.AllObjects().SelectMany(o => o.Components).Select(component => component.GetType()));
            }
            // The escapes' scene holds the moon course when the moon is chosen.
            StoredKeys.VodoZevir.Set(game.Prefs, 1);
            Assert.Null(game.Scenes.LoadNow(GameScenes.Escapes));
            placed.UnionWith(game.AllObjects().SelectMany(o => o.Components).Select(component => component.GetType()));
            // Online, a course's club rigs carry the online club-length adjuster.
            StoredKeys.OnlineMultiPlayer.Set(game.Prefs, 1);
            Assert.Null(game.Scenes.LoadNow(GameScenes.RidoRivad));
            placed.UnionWith(game.AllObjects().SelectMany(o => o.Components).Select(component => component.GetType()));
            // Online, the course hub spawns the networked templates into the course.
            foreach (string template in game.Rooms.Templates.Names)
                placed.UnionWith(game.Rooms.Templates.Template(game, template)!.GetComponentsInChildren<Component>(includeHidden: true).Select(component => component.GetType()));

            IEnumerable<string> unplaced = typeof(GameScenes).Assembly.GetTypes()
                .Where(type => typeof(Behaviour).IsAssignableFrom(type) && !type.IsAbstract && !placed.Contains(type))
                .Select(type => type.FullName!["Golf.Game.".Length..]);
            NotBuiltYet.Read("Behaviours.txt").AssertMatches(unplaced, "The behaviour classes that no scene places");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
