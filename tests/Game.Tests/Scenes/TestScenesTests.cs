/*
 * Checks that the shared fixtures load and run as scenes of the game. TestScenes.Find lists them,
 * and Program.Main then runs each in this process, where the exit code tells the outcome: 0 for a
 * good run, 2 for a bad scene name. Two tests load a fixture into a GameContext through
 * TestSceneView and inspect the objects that appear beside it. The window test goes through
 * ScreenshotTests.RunGame and judges the pixels of the saved picture.
 */
using System.Numerics;
using Golf.Fixtures.Menus;
using Golf.Fixtures.Round;
using Golf.Fixtures.Shot;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Scenes;

/// <summary>The shared test fixtures as scenes of the game (<c>--scene test:NAME</c>), for a person to look at what a test sees.</summary>
public sealed class TestScenesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each starts with an empty folder; the
    /// missing-fixtures test relies on that emptiness.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-test-scenes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_shared_fixture_is_a_test_scene_that_the_game_runs_without_an_error()
    {
        IReadOnlyList<ISceneBuilder>? scenes = TestScenes.Find(AppContext.BaseDirectory, out string? error);

        Assert.True(scenes is not null, error);
        // The comparison covers order as well as content, so a fixture added, removed or sorted
        // differently fails here until this list matches.
        Assert.Equal(
            [AfterShotScene.SceneName, BallFixture.SceneName, CupFixture.SceneName, HubScene.SceneName, MenuKitBoard.SceneName, PlayingRig.SceneName, PlayingSceneFixture.SceneName, ScoringFixture.SceneName, ShotRange.SceneName],
            scenes.Select(scene => scene.Name));
        foreach (ISceneBuilder scene in scenes)
            Assert.True(Program.Main(["--headless", "--frames", "30", "--scene", scene.Name, "--data-dir", _folder]) == 0, scene.Name);
    }

    /// <summary>
    /// Both carry the test: prefix, one with an unknown name and one with nothing after it.
    /// </summary>
    [Theory]
    [InlineData("test:NoSuchFixture")]
    [InlineData("test:")]
    public void An_unknown_test_scene_is_a_bad_command_line(string scene) =>
        Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--scene", scene, "--data-dir", _folder]));

    [Fact]
    public void Without_the_fixtures_beside_the_game_there_are_no_test_scenes_and_the_reason_names_the_missing_file()
    {
        Assert.Null(TestScenes.Find(_folder, out string? error));
        Assert.Contains(Path.Combine(_folder, TestScenes.AssemblyFile), error);
    }

    [Fact]
    public void A_test_scene_shows_its_colliders_and_an_onlooker_watches_the_ball_where_the_fixture_has_no_camera()
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        game.Scenes.Register(new TestSceneView(new CupFixture.Builder()));
        Assert.Null(game.Scenes.LoadNow(CupFixture.SceneName));

        // The ground's drawn shape must be opaque and the cup trigger's see-through.
        MeshRenderer ground = game.Find("HoleTerrain (seen)")!.GetComponent<MeshRenderer>()!;
        MeshRenderer cup = game.Find("CupTrigger (seen)")!.GetComponent<MeshRenderer>()!;
        Assert.False(ground.Material.Transparent);
        Assert.True(cup.Material.Transparent);
        Assert.NotNull(game.Find("GolfballReal (seen)")!.GetComponent<MeshRenderer>());
        Camera onlooker = game.Find("TestSceneOnlooker")!.GetComponent<Camera>()!;
        Assert.True(onlooker.IsMain);
        Vector3 ball = game.Find("GolfballReal")!.Transform.Position;
        // Between unit vectors this distance is nearly the angle in radians, so 1e-4 allows about
        // 0.006 degrees.
        Assert.True(Vector3.Distance(Vector3.Normalize(ball - onlooker.Transform.Position), onlooker.Transform.Forward) < 1e-4f, "the onlooker does not look at the ball");
    }

    [Fact]
    public void A_fixture_with_a_camera_of_its_own_is_seen_through_it()
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        game.Scenes.Register(new TestSceneView(new PlayingRig.Builder()));
        Assert.Null(game.Scenes.LoadNow(PlayingRig.SceneName));
        Assert.Null(game.Find("TestSceneOnlooker"));
        Assert.Null(game.Find("TestSceneSun"));
    }

    [DisplayFact]
    public void In_the_window_a_test_scene_shows_the_fixtures_volumes_before_the_sky()
    {
        string picture = Path.Combine(_folder, "range.png");
        ScreenshotTests.RunGame(_folder, "--scene", ShotRange.SceneName, "--frames", "10", "--screenshot", picture);

        Picture image = Picture.Read(picture);
        Pixel sky = image.At(image.Width / 2, 5);
        Assert.True(sky.B > sky.R && sky.B > sky.G, $"the top is not sky: {sky}");
        // The window is the middle tenth of each side, and samples rises for each pixel visited,
        // matching or not. A 1000 by 600 picture gives 100 × 60 = 6000 samples, so more than 600
        // must be clearly bluer than red.
        int volume = 0, samples = 0;
        for (int y = image.Height * 45 / 100; y < image.Height * 55 / 100; y++)
            for (int x = image.Width * 45 / 100; x < image.Width * 55 / 100; x++, samples++)
                if (image.At(x, y) is { } c && c.B > c.R + 25) volume++;
        Assert.True(volume > samples / 10, $"only {volume} of {samples} pixels at the ball show its blue hitting volume");
    }
}
