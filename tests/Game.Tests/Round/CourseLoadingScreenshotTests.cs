using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Storage;

namespace Golf.Game.Tests.Round;

[CollectionDefinition(nameof(CourseLoadingScreenshotTests), DisableParallelization = true)]
public sealed class CourseLoadingWindow;

/// <summary>
/// Plays the way from the start scene through the clubhouse's course loader to the main course in a window
/// (under a virtual X server in CI). The window lives in the test process, so these tests run alone. The pictures
/// stay in the temp folder's golf-course-loading folder for a person to look at.
/// </summary>
[Collection(nameof(CourseLoadingScreenshotTests))]
public sealed class CourseLoadingScreenshotTests
{
    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_normal_and_the_mirrored_course_reached_through_the_loaders_show_sky_over_ground_and_differ()
    {
        string normal = Photograph("normal", playNormal: 1);
        string mirrored = Photograph("mirrored", playNormal: 2);

        Picture first = Picture.Read(normal), second = Picture.Read(mirrored);
        foreach (Picture image in new[] { first, second })
        {
            Pixel sky = image.At(image.Width / 2, 10);
            Pixel ground = image.At(image.Width / 2, image.Height - 10);
            Assert.True(sky.B > sky.G && sky.B > sky.R, $"the top of the picture is not sky: {sky.R},{sky.G},{sky.B}");
            Assert.True(ground.G > ground.R && ground.G > ground.B, $"the bottom of the picture is not grass: {ground.R},{ground.G},{ground.B}");
        }
        int differing = 0, samples = 0;
        for (int y = 0; y < first.Height; y += 8)
            for (int x = 0; x < first.Width; x += 8, samples++)
            {
                Pixel a = first.At(x, y), b = second.At(x, y);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 40) differing++;
            }
        Assert.True(differing > samples / 20, $"only {differing} of {samples} samples differ: the mirrored course looks like the normal one");
    }

    // Starts the game on the start scene, goes to the clubhouse, writes what a course menu writes and shows the course loader.
    private static string Photograph(string name, int playNormal)
    {
        using PictureWindow window = PictureWindow.Open("golf-course-loading");
        using var game = new GameContext(new GameOptions { DataFolder = window.DataFolder, Headless = false });
        GameScenes.RegisterAll(game);
        StoredKeys.VrController.Set(game.Prefs, 1);
        game.Scenes.LoadNow(GameScenes.StartScene);
        game.Scenes.Active.AllObjects().Single(o => o.Name == "StartLoader").SwitchOn();
        Frames(game, window, 60);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);

        foreach ((IntKey key, int value) in new[] { (StoredKeys.GolfCourseChosen, 1), (StoredKeys.PlayNormal, playNormal), (StoredKeys.PlayAllHoles, 1), (StoredKeys.PlayHole, 0), (StoredKeys.LoadLastGame, 0) })
            key.Set(game.Prefs, value);
        game.Scenes.Active.AllObjects().Single(o => o.Name == "LoadCourse").SwitchOn();
        Frames(game, window, 150);
        Assert.Equal(GameScenes.RidoRivad, game.Scenes.Active.Name);
        // The new round waits on the first tee for the number of players.
        new Golf.Platform.Ui.PointerDriver(game).Click("Player1Button");
        Frames(game, window, 90);
        return window.Photograph(game, name);
    }

    private static void Frames(GameContext game, PictureWindow window, int count)
    {
        for (int i = 0; i < count; i++)
        {
            game.RunFrame(1f / 60f);
            window.Window.Draw(game);
        }
    }
}
