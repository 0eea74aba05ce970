using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Round;

/// <summary>The game's scenes as the loaders move the player between them: start, clubhouse, a course, and back.</summary>
public sealed class CourseLoadingFlowTests
{
    private static GameContext Game()
    {
        var game = new GameContext(new GameOptions());
        GameScenes.RegisterAll(game);
        return game;
    }

    private static GameObject Hidden(GameContext game, string name) => game.Scenes.Active.AllObjects().Single(o => o.Name == name);

    private static void SetKeys(GameContext game, string keys) => CatalogueKeys.Write(game.Prefs, keys.Replace(' ', ';'));

    [Fact]
    public void Every_scene_a_loader_can_name_is_in_the_game()
    {
        using GameContext game = Game();
        game.Scenes.LoadNow(GameScenes.ClubHouse);
        LoadCourseScript1 loader = Hidden(game, "LoadCourse").GetComponent<LoadCourseScript1>()!;
        string[] names = typeof(LoadCourseScript1).GetFields().Where(f => f.FieldType == typeof(string)).Select(f => (string)f.GetValue(loader)!).ToArray();
        game.Scenes.LoadNow(GameScenes.StartScene);
        names = names.Append(Hidden(game, "StartLoader").GetComponent<LoadCourseScript>()!.levelName).ToArray();

        Assert.Equal(11, names.Length);
        Assert.All(names, name => Assert.True(game.Scenes.Has(name), $"no scene named '{name}'"));
    }

    [Theory]
    [InlineData("PlayNormal=1", false)]
    [InlineData("PlayNormal=2", true)]
    public void From_the_start_scene_the_menus_keys_and_the_course_loader_bring_the_player_to_the_course_and_the_plain_loader_back(string order, bool mirrored)
    {
        using GameContext game = Game();
        StoredKeys.VrController.Set(game.Prefs, 1);
        game.Scenes.LoadNow(GameScenes.StartScene);
        // What the start-up step does once a club hand is stored.
        Hidden(game, "StartLoader").SwitchOn();
        game.RunSeconds(1f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        Assert.Equal(1f, AudioSystem.Of(game).MasterVolume);

        // What a menu writes for a full round of the main course.
        SetKeys(game, $"GolfCourseChosen=1 {order} PlayAllHoles=1 PlayHole=0 LoadLastGame=0 SaveGame=0");
        Hidden(game, "LoadCourse").SwitchOn();
        game.RunSeconds(2.5f);

        Assert.Equal(GameScenes.RidoRivad, game.Scenes.Active.Name);
        // The new round waits on the first tee for the number of players.
        new Golf.Platform.Ui.PointerDriver(game).Click("Player1Button");
        Transform course = game.Find("ReverseParent")!.Transform;
        Assert.Equal(mirrored ? new Vector3(100f, 100f, -100f) : new Vector3(100f), course.LocalScale);
        Transform hole = course.Find("GolfHole1")!;
        Assert.True(hole.GameObject.IsShown);
        Assert.Equal(mirrored, hole.Find("HoleTerrain")!.IsMirrored);
        Assert.False(hole.Find("SatCamParent1")!.IsMirrored);
        // The ball sits on the tee, not somewhere the unmirrored course had ground.
        Vector3 ball = game.FindWithTag("GolfBallReal")!.Transform.Position;
        Assert.True(game.Physics.Raycast(ball + Vector3.UnitY, -Vector3.UnitY, out var ground, 2f, Golf.Game.Scenes.Courses.CourseLayers.GroundMask, hitTriggers: false));
        Assert.InRange(ball.Y - ground.Point.Y, 0f, 0.05f);

        Hidden(game, "LoadMainMenu").SwitchOn();
        // The clubhouse's arrival without the ride brings the sound up from silence in 0.8 s.
        game.RunSeconds(2f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        Assert.Equal(1f, AudioSystem.Of(game).MasterVolume);
    }
}
