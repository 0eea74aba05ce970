using Golf.Autopilot;
using Golf.Game.Clubhouse;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Services;
using Golf.Server;

namespace Golf.Game.Tests.EndToEnd;

[CollectionDefinition(nameof(MoonCourseScreenshotTests), DisableParallelization = true)]
public sealed class MoonCourseWindow;

/// <summary>
/// Photographs the moon course and speed golf in a window at 1280×720, as a player reaches them with the mouse: the
/// course page with the moon and speed-golf buttons, the speed-golf page, the moon's start menu, the course under way
/// with its panel and the gravity button, a shot in flight, a far target from the tee, the end menu with the moon board, and the clock of a speed-golf round. The pictures
/// stay in the temp folder's golf-moon folder for a person to look at.
/// </summary>
[Collection(nameof(MoonCourseScreenshotTests))]
public sealed class MoonCourseScreenshotTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("golf-moon-pictures-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_moon_course_and_the_speed_golf_page_are_photographed_as_the_player_sees_them()
    {
        using PictureWindow window = PictureWindow.Open("golf-moon");
        // A moon board of twelve rounds, the player's on rank 11.
        using (var store = new SqliteLeaderboardStore(Path.Combine(_data, GolfServer.LeaderboardFile)))
        {
            string[] names = ["Ann", "Bo", "Cy", "Dee", "Ed", "Fay", "Gus", "Hal", "Ida", "Jo", "Robin", "Kit"];
            for (int i = 0; i < names.Length; i++) Assert.True(store.Write(BoardNames.Moon, names[i], 31 + i).Result.Answered);
        }
        using var game = new GameContext(new GameOptions { DataFolder = _data, Headless = false, InputBackend = new ScriptedInput() });
        game.Leaderboards.UserName = "Robin";
        GameScenes.RegisterAll(game);
        CatalogueKeys.Write(game.Prefs, "VrController=1");
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        var mouse = new ScriptedMouse(game);
        game.RunSeconds(1f);
        mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);
        mouse.Hover("ButtonSpeedGolf");
        window.Photograph(game, "course-page-speed-golf");
        mouse.Click("ButtonSpeedGolf");
        mouse.Hover("ButtonStartSpeedGolf");
        window.Photograph(game, "speed-golf-page");
        mouse.Click("ButtonSpeedGolfBack");
        mouse.Click("ButtonGolfCourseMoon");
        game.RunSeconds(4.5f);
        Assert.Equal(GameScenes.Escapes, game.Scenes.Active.Name);
        window.Photograph(game, "moon-start-menu");

        mouse.Click("ButtonYesMoonPlay");
        mouse.Hover("ButtonGolfCourseMoonGravity");
        window.Photograph(game, "moon-target-1");
        mouse.Click("ButtonGolfCourseMoonGravity");
        mouse.MoveAway();
        game.RunSeconds(0.5f);

        var pilot = new MoonAutopilot(game, MoonGravity.Acceleration / 9.81f);
        var controller = game.FindComponent<VodoZevirControlScript>()!;
        pilot.Golfer.Swing(9f, 0f);
        pilot.Golfer.WaitForStroke();
        game.RunSeconds(1.5f);
        window.Photograph(game, "moon-shot-in-flight");
        pilot.Golfer.WaitUntilReady();
        while (controller.MoonHole < 9) pilot.PlayTarget();
        pilot.Golfer.WaitUntilReady();
        window.Photograph(game, "moon-target-9-from-the-tee");
        pilot.PlayTarget();
        game.RunSeconds(1f);
        // The moon board on the end menu, once the store (on a thread of its own) has answered.
        var waiting = System.Diagnostics.Stopwatch.StartNew();
        while (BallHit.ReadText(game.Find("MoonTextPlayer1")) == "" && BallHit.ReadText(game.Find("MoonStatus")) == "" && waiting.Elapsed < TimeSpan.FromMinutes(1))
        {
            game.RunFrames(1);
            Thread.Sleep(2);
        }
        window.Photograph(game, "moon-end-menu");
        Assert.True(game.Find("VodoZevirEndMenu") is not null);

        // Home, and the speed-golf race on OC with its clock.
        mouse.Click("ButtonMoonHome");
        game.RunSeconds(4f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        game.RunSeconds(1f);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);
        mouse.Click("ButtonSpeedGolf");
        mouse.Click("ButtonStartSpeedGolf");
        game.RunSeconds(6f);
        Assert.Equal(GameScenes.OC, game.Scenes.Active.Name);
        window.Photograph(game, "speed-golf-clock");
        Assert.Equal(0, game.UnhandledErrors);
    }
}
