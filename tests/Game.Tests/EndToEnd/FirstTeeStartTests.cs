using System.Globalization;
using Golf.Autopilot;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// The first tee of a new round, reached from a fresh data folder through the hand choice and the clubhouse's menus with
/// the window's mouse: the round waits on its start menu, with the shot hub asleep, until the golfers say how many play.
/// </summary>
public sealed class FirstTeeStartTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "golf-tee-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    [Trait("Category", "slow")]
    public void A_single_hole_chosen_on_the_main_menu_is_played_by_the_two_players_chosen_on_the_first_tee_and_the_card_has_each_score()
    {
        using GameContext game = OnTheFirstTeeOfOneHole(out ScriptedMouse mouse, hole: 1);
        Assert.Equal((2, 1), (StoredKeys.PlayAllHoles.Get(game.Prefs), StoredKeys.PlayHole.Get(game.Prefs)));
        // Nothing of the round has woken: no hub, no hole; the hand menu's buttons wait too.
        Assert.Null(game.Find("HitPlane"));
        Assert.Null(game.Find("GolfHole1"));
        Assert.Null(game.Find("ButtonScore"));
        Assert.NotNull(game.Find("Instructions"));

        mouse.Click("Player2Button");
        Assert.Null(game.Find("Instructions"));
        Assert.Null(game.Find("Player1Button"));
        Assert.Null(game.Find("Player2Button"));
        Assert.NotNull(game.Find("ButtonScore"));
        var golfer = new AutopilotGolfer(game);
        Assert.Equal((2, 1, 1), (golfer.Hub.GlobalNumberOfPlayers, golfer.Hub.GlobalCurrentHole, golfer.Hub.GlobalCurrentPlayer));

        game.RunSeconds(2.5f);
        int first = golfer.PlayHole().Strokes;
        // The round passes to the second player on the same tee.
        for (int frame = 0; frame < 900 && golfer.Hub.GlobalCurrentPlayer != 2; frame++) game.RunFrame(AutopilotGolfer.FrameSeconds);
        Assert.Equal((1, 2), (golfer.Hub.GlobalCurrentHole, golfer.Hub.GlobalCurrentPlayer));
        int second = golfer.PlayHole().Strokes;
        game.RunSeconds(3f);

        Assert.Equal((first, second), (golfer.Hub.P1Score[1], golfer.Hub.P2Score[1]));
        Assert.Equal((Text(first), Text(second)), (StoredKeys.HoleScore(1, 1).Get(game.Prefs), StoredKeys.HoleScore(1, 2).Get(game.Prefs)));
        Assert.Equal((Text(first), Text(second)), (Card(game, "Player1Hole1"), Card(game, "Player2Hole1")));
        Assert.Equal(0, game.UnhandledErrors);
    }

    [Fact]
    public void One_player_chosen_on_the_first_tee_wakes_the_hub_for_a_one_player_round_with_the_hand_menu()
    {
        using GameContext game = OnTheFirstTee(out ScriptedMouse mouse);
        mouse.Click("Player1Button");
        Assert.NotNull(game.Find("GolfHole1"));
        Assert.Equal(1, game.Find("HitPlane")!.GetComponent<Golf.Game.Shot.BallHit>()!.GlobalNumberOfPlayers);
        foreach (string button in new[] { "ButtonScore", "ButtonVideo", "ButtonOptions", "ButtonClubHouse" }) Assert.NotNull(game.Find(button));
        Assert.Null(game.Find("Player2Button"));
        Assert.Equal(1, StoredKeys.FirstTime.Get(game.Prefs));
        // The course card rides on the club hand, the right one chosen at the start.
        Assert.Null(game.Find("ControllerCard"));
        mouse.Click("ButtonGolfCard");
        Assert.Equal("RightController", game.Find("ControllerCard")!.Transform.Parent!.GameObject.Name);
    }

    [Fact]
    public void One_player_chosen_on_another_course_makes_the_round_single_player_whatever_the_store_says()
    {
        using GameContext game = OnTheFirstTee(out ScriptedMouse mouse, "ButtonCourse5", GameScenes.OC);
        Assert.IsType<Golf.Game.Menus.GolfButtonGolfCourse>(game.Find("Player1Button")!.GetComponent<Golf.Game.Menus.TeePlayerButton>());
        // A two-player round stored since the load: the hub reads it as it wakes, and the button overrides it.
        StoredKeys.NumberOfPlayers.Set(game.Prefs, 2);
        mouse.Click("Player1Button");
        Assert.NotNull(game.Find("GolfHole1"));
        Assert.Equal(1, game.Find("HitPlane")!.GetComponent<Golf.Game.Shot.BallHit>()!.GlobalNumberOfPlayers);
        foreach (string button in new[] { "ButtonScore", "ButtonVideo", "ButtonOptions", "ButtonClubHouse", "ButtonDext" }) Assert.NotNull(game.Find(button));
        foreach (string gone in new[] { "Instructions", "Player1Button", "Player2Button" }) Assert.Null(game.Find(gone));
        game.RunSeconds(1f);
        Assert.Equal(0, game.UnhandledErrors);
    }

    // A fresh folder's first start, the right hand confirmed, and one hole of the main course chosen on the main menu's home page.
    private GameContext OnTheFirstTeeOfOneHole(out ScriptedMouse mouse, int hole)
    {
        GameContext game = InTheClubHouse(out mouse);
        Menus.ClubHouseMainMenu.TurnToBoard(game);
        foreach (string button in new[] { "ButtonSkip", "ButtonGolfCourse", "Button2Players", "ButtonPracticeAHole", $"C1Hole{hole}" })
        {
            mouse.Click(button);
            game.RunSeconds(0.3f);
        }
        game.RunSeconds(2.5f);
        Assert.Equal(GameScenes.RidoRivad, game.Scenes.Active.Name);
        game.RunSeconds(1f);
        return game;
    }

    // A fresh folder's first start, the right hand confirmed, and a practice round of a course (the main one unless given) chosen at the desk.
    private GameContext OnTheFirstTee(out ScriptedMouse mouse, string course = "ButtonCourse1", string scene = GameScenes.RidoRivad)
    {
        GameContext game = InTheClubHouse(out mouse);
        foreach (string button in new[] { course, "ButtonSkillPRO", "ButtonModePractice", "ButtonPracticePlay" }) mouse.Click(button);
        game.RunSeconds(2.5f);
        Assert.Equal(scene, game.Scenes.Active.Name);
        game.RunSeconds(1f);
        return game;
    }

    private GameContext InTheClubHouse(out ScriptedMouse mouse)
    {
        var game = new GameContext(new GameOptions { DataFolder = _data, InputBackend = new ScriptedInput() });
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.StartScene));
        mouse = new ScriptedMouse(game);
        game.RunSeconds(0.3f);
        mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);
        return game;
    }

    private static string Text(int strokes) => strokes.ToString(CultureInfo.InvariantCulture);

    private static string Card(GameContext game, string name) => game.AllObjects().First(o => o.Name == name).GetComponent<TextPanel>()!.Text;
}
