using Golf.Game.Scenes;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// Two starts of the game on one data folder, through the start scene, the clubhouse and a hole, with the window's
/// mouse: the greeting for a new player shows on the first start only; the first-arrival notice and the how-to-play
/// intro show on each start's first arrival at the clubhouse and go once a course has been played.
/// </summary>
public sealed class FirstRunNoticesTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "golf-first-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    [Trait("Category", "slow")]
    public void The_new_players_greeting_shows_on_the_first_start_only_and_the_first_arrival_notice_until_a_course_is_played()
    {
        using (GameContext first = Start(out ScriptedMouse mouse))
        {
            Assert.True(Shows(first, "TrainingMenu") && !Shows(first, "Menu5Title"), "the first start does not greet the new player");
            Assert.True(Shows(first, "FirstArrivalNotice") && Shows(first, "ButtonHowToPlay"), "the first arrival has no notice or intro");

            foreach (string button in new[] { "ButtonSkip", "ButtonGolfCourse", "Button1Player", "ButtonPracticeAHole", "C1Hole3" })
            {
                mouse.Click(button);
                first.RunSeconds(0.3f);
            }
            first.RunSeconds(3.5f);
            Assert.Equal(GameScenes.RidoRivad, first.Scenes.Active.Name);
            mouse.Click("Player1Button");
            first.RunSeconds(2f);
            // Back to the clubhouse from the hand menu, without saving.
            mouse.Click("ButtonClubHouse");
            mouse.Click("ReturnYes");
            first.RunSeconds(4f);
            Assert.Equal(GameScenes.ClubHouse, first.Scenes.Active.Name);
            first.RunSeconds(2f);
            ClubHouseMainMenu.TurnToBoard(first);
            Assert.False(Shows(first, "FirstArrivalNotice"), "the notice is still shown after a course was played");
            Assert.True(Shows(first, "ButtonGolfCourse") && !Shows(first, "ButtonHowToPlay"), "the intro is not skipped after a course was played");
        }

        using GameContext second = Start(out _);
        Assert.True(Shows(second, "Menu5Title") && !Shows(second, "TrainingMenu"), "a later start greets a new player");
        // Each start of the game is a first arrival again.
        Assert.True(Shows(second, "FirstArrivalNotice") && Shows(second, "ButtonHowToPlay"));
        Assert.Equal(0, second.UnhandledErrors);
    }

    // A start of the game on the test's folder: the start scene (asking for the hand on the first), the clubhouse, and the view turned to the main menu.
    private GameContext Start(out ScriptedMouse mouse)
    {
        var game = new GameContext(new GameOptions { DataFolder = _data, InputBackend = new ScriptedInput() });
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.StartScene));
        mouse = new ScriptedMouse(game);
        game.RunSeconds(0.3f);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);
        ClubHouseMainMenu.TurnToBoard(game);
        return game;
    }

    private static bool Shows(GameContext game, string name) => game.Find(name) is not null;
}
