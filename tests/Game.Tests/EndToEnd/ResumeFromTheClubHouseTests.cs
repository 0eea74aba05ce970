using Golf.Autopilot;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Xunit.Abstractions;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// A round of the mirrored course started from the clubhouse's course menu on a fresh data folder, played through
/// the desktop controls for three holes, the game quit, and the round resumed the next time from the clubhouse's
/// resume button: it goes on with hole 4 of the mirrored course. Every menu is clicked with the window's mouse.
/// </summary>
public sealed class ResumeFromTheClubHouseTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "golf-resume-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    [Trait("Category", "slow")]
    public void A_mirrored_round_saved_after_hole_3_resumes_from_the_clubhouse_on_hole_4_of_the_mirrored_course()
    {
        using (GameContext first = StartGame(out ScriptedMouse mouse))
        {
            mouse.Click("ButtonCourse2");
            mouse.Click("ButtonSkillPRO");
            mouse.Click("ButtonModeLeaderboard");
            first.RunSeconds(2.5f);
            Assert.Equal(GameScenes.RidoRivad, first.Scenes.Active.Name);
            Assert.True(Mirrored(first), "the mirrored button should load the mirrored course");
            mouse.Click("Player1Button");

            var golfer = new AutopilotGolfer(first);
            foreach (var hole in golfer.PlayRound(lastHole: 3)) output.WriteLine($"hole {hole.Hole}: {hole.Strokes}");
            golfer.WaitUntilReady();
            Assert.Equal(4, golfer.Hub.GlobalCurrentHole);
            Assert.Equal((1, 4, 2), (StoredKeys.SaveGame.Get(first.Prefs), StoredKeys.SaveCurrentHole.Get(first.Prefs), StoredKeys.SaveGameMirrored.Get(first.Prefs)));
        }

        using GameContext game = StartGame(out ScriptedMouse again);
        // The course page puts the main course back in its normal order; the saved round keeps its own.
        Assert.Equal(1, StoredKeys.PlayNormal.Get(game.Prefs));
        again.Click("ButtonMainLoad");
        again.Click("ButtonLoadSavedGame");
        game.RunSeconds(2.5f);

        Assert.Equal(GameScenes.RidoRivad, game.Scenes.Active.Name);
        Assert.True(Mirrored(game), "the saved mirrored round should resume on the mirrored course");
        var resumed = new AutopilotGolfer(game);
        resumed.WaitUntilReady();
        Assert.Equal(4, resumed.Hub.GlobalCurrentHole);
        HoleScore fourth = resumed.PlayHole();
        output.WriteLine($"hole {fourth.Hole}: {fourth.Strokes}");
        Assert.Equal(4, fourth.Hole);
        Assert.Equal(0, game.UnhandledErrors);
        Assert.Equal(0, game.Log.ErrorCount);
    }

    // The game started on the data folder, the club hand confirmed, and the clubhouse's desk in front of the player.
    private GameContext StartGame(out ScriptedMouse mouse)
    {
        var game = new GameContext(new GameOptions { DataFolder = _data });
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.StartScene));
        mouse = new ScriptedMouse(game);
        game.RunSeconds(0.3f);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        game.RunSeconds(1.5f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        game.RunSeconds(1f);
        // The desktop shows both controllers, so the clubhouse asks again with the stored hand lit.
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        // The question fades away before the desk's boards take the pointer.
        game.RunSeconds(2.5f);
        return game;
    }

    // The course's root scaled as the mirror scales it.
    private static bool Mirrored(GameContext game) => game.AllObjects().First(o => o.Name == "ReverseParent").Transform.LocalScale.Z < 0f;
}
