using Golf.Game.Scenes;
using Golf.Game.Tests.EndToEnd;
using Golf.Game.Tests.Practice;
using Golf.Platform.Physics;
using Golf.Platform.Ui;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The headset's back button, Escape pressed at the input backend: the key watcher on the start scene (a short press
/// asks whether to quit, a double tap and a long hold do nothing), the clubhouse desk stepped back a page a press, and
/// the hand menu's open page closed on a course; quitting only ever through the confirm-quit question.
/// </summary>
public sealed class BackButtonTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string _data = Directory.CreateTempSubdirectory("golf-back-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    // Escape's presses as (down, up) seconds after the first, what the watcher logs, and when the question shows (or -1 for never).
    public static TheoryData<string, string, float> Presses => new()
    {
        // Released after 0.5 s: the back step at the release.
        { "0-0.5", "SHORT_PRESS", 0.5f },
        // Released after 0.1 s, no second press: the back step once 0.25 s have passed since it went down.
        { "0-0.1", "SHORT_PRESS", 0.25f },
        // Two presses both released within 0.25 s: a double tap, logged and nothing else.
        { "0-0.05 0.1-0.15", "DOUBLE_TAP", -1f },
        // Held for 1 s: dropped once the hold passes 0.75 s.
        { "0-1", "NONE", -1f },
        // A second press inside the window but released after it: no short press, the sequence dropped after 0.75 s.
        { "0-0.05 0.1-0.4", "NONE", -1f },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_key_watcher_tells_a_short_press_from_a_double_tap_and_a_long_hold(string presses, string logged, float asksAt)
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { Headless = true, DataFolder = _data, InputBackend = input });
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.StartScene));
        game.RunSeconds(0.3f);
        (float Down, float Up)[] held = presses.Split(' ').Select(press => press.Split('-')).Select(ends => (float.Parse(ends[0]), float.Parse(ends[1]))).ToArray();

        float asked = -1f;
        for (int frame = 0; frame * Frame < 1.5f; frame++)
        {
            float t = frame * Frame;
            bool down = held.Any(press => t >= press.Down - 1e-4f && t < press.Up - 1e-4f);
            var next = new InputFrame();
            if (down) next.HeldKeys.Add(Key.Escape);
            input.Enqueue(next);
            game.RunFrame(Frame);
            if (asked < 0f && game.Headset.QuitDialog.IsOpen) asked = t;
        }

        string[] actions = game.Log.Recent.Where(line => line.Contains("ResetAndSendAction(")).ToArray();
        Assert.Equal($"ResetAndSendAction( {logged} );", Assert.Single(actions)[^$"ResetAndSendAction( {logged} );".Length..]);
        if (asksAt < 0f)
        {
            Assert.Equal(-1f, asked);
            Assert.DoesNotContain(game.Log.Recent, line => line.Contains("[PlatformUI-ConfirmQuit] Showing @ "));
        }
        else
        {
            Assert.InRange(asked, asksAt - 0.001f, asksAt + 2 * Frame);
            Assert.Contains(game.Log.Recent, line => line.Contains("[PlatformUI-ConfirmQuit] Showing @ "));
        }
        Assert.False(game.Headset.QuitDialog.QuitChosen);
    }

    private const string Asked = "[PlatformUI-ConfirmQuit] Showing @ ";

    [Fact]
    public void In_the_clubhouse_each_short_press_steps_the_desk_back_a_page_and_asks_to_quit_only_when_none_is_left()
    {
        using var desk = new ClubHouseFromTheStart(_data);
        desk.Mouse.Click("ButtonCourse1");
        desk.Mouse.Click("ButtonSkillAM");
        Assert.True(desk.Shows("GameModeMenu"));

        desk.Tap(Key.Escape);
        Assert.True(desk.Shows("SkillMenu") && !desk.Shows("GameModeMenu"));
        desk.Tap(Key.Escape);
        Assert.True(desk.Shows("CourseMenu") && !desk.Shows("SkillMenu"));
        Assert.False(desk.Game.Headset.QuitDialog.IsOpen);
        Assert.DoesNotContain(desk.Game.Log.Recent, line => line.Contains(Asked));

        // An area page goes back to the course menu with its Back, or closes with its Close; the desk's first page has nothing behind it.
        desk.Mouse.Click("ButtonMainSettings");
        desk.Tap(Key.Escape);
        Assert.True(!desk.Shows("MenuSettings") && desk.Shows("CourseMenu"));
        desk.Mouse.Click("ButtonMainRanges");
        desk.Tap(Key.Escape);
        Assert.False(desk.Shows("MenuRanges"));
        desk.Tap(Key.Escape);
        Assert.True(desk.Game.Headset.QuitDialog.IsOpen);
        Assert.Contains(desk.Game.Log.Recent, line => line.Contains(Asked));

        // Escape answers the question "keep playing"; nothing quits but its Yes.
        desk.Tap(Key.Escape);
        Assert.False(desk.Game.Headset.QuitDialog.IsOpen || desk.Game.Headset.QuitDialog.QuitChosen);
        desk.Tap(Key.Escape);
        desk.Tap(Key.Y);
        Assert.True(desk.Game.Headset.QuitDialog.QuitChosen);
    }

    [Fact]
    [Trait("Category", "slow")]
    public void On_a_course_a_short_press_closes_the_hand_menu_s_open_page_and_then_asks_to_quit()
    {
        using var course = new CourseFromTheStart(hole: 1);
        GameContext game = course.Game;
        var input = (ScriptedInput)game.Input.Backend;
        Pointer.Of(game).Aim = null;
        Pointer.Of(game).ButtonOverride = null;
        var mouse = new ScriptedMouse(game);

        foreach ((string button, string page) in new[] { ("ButtonScore", "ScorePage"), ("ButtonClubHouse", "MenuOptionsClubHouseTitle") })
        {
            mouse.Click(button);
            mouse.MoveAway();
            Assert.NotNull(game.Find(page));
            ClubHouseFromTheStart.Tap(game, input, Key.Escape);
            Assert.Null(game.Find(page));
            Assert.True(game.Find("TopMenu") is not null && game.Find("MiddleMenu") is not null && game.Find("VideoScreenParent") is not null, $"the menu's rows are back after {page}");
            Assert.True(game.AllObjects().First(o => o.Name == "ReadyToHit").GetComponent<Collider>()!.Enabled, $"a shot can be armed again after {page}");
            Assert.False(game.Headset.QuitDialog.IsOpen);
        }

        ClubHouseFromTheStart.Tap(game, input, Key.Escape);
        Assert.True(game.Headset.QuitDialog.IsOpen);
        Assert.Contains(game.Log.Recent, line => line.Contains(Asked));
        ClubHouseFromTheStart.Tap(game, input, Key.N);
        Assert.False(game.Headset.QuitDialog.IsOpen || game.Headset.QuitDialog.QuitChosen);
        Assert.Equal(GameScenes.RidoRivad, game.Scenes.Active.Name);
        Assert.Equal(0, game.UnhandledErrors);
    }

    [Fact]
    [Trait("Category", "slow")]
    public void On_the_practice_green_the_first_short_press_asks_whether_to_go_back_to_the_clubhouse_and_the_second_whether_to_quit()
    {
        using var green = new PracticeGreenFromTheClubHouse();
        GameContext game = green.Game;
        Assert.Null(game.Find("MenuOptionsClubHouseTitle"));

        ClubHouseFromTheStart.Tap(game, green.Input, Key.Escape);
        Assert.True(game.Find("MenuOptionsClubHouseTitle") is not null && game.Find("ReturnYes") is not null && game.Find("VideoScreenParent") is null);
        Assert.False(game.Headset.QuitDialog.IsOpen);

        ClubHouseFromTheStart.Tap(game, green.Input, Key.Escape);
        Assert.True(game.Headset.QuitDialog.IsOpen);
        Assert.Contains(game.Log.Recent, line => line.Contains(Asked));

        // The question's No keeps playing; its Go leads home, as the question's buttons do.
        ClubHouseFromTheStart.Tap(game, green.Input, Key.N);
        green.Mouse.Click("ReturnYes");
        game.RunSeconds(3f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        Assert.Equal(0, game.UnhandledErrors);
    }
}
