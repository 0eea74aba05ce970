using Golf.Game.Tests.Menus;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Practice;

/// <summary>
/// The clubhouse's training screens, opened from the main menu board's training page with the window's mouse after the
/// start scene: the greeting, Play, a page at a time with the right button coming back as each page's voice-over ends,
/// the hand variants of the walk, and Stop or Escape closing them from any page and giving the main menu and the desk back.
/// </summary>
public sealed class TrainingScreensTests : IDisposable
{
    private static readonly string[] DeskButtons =
    {
        "ButtonMainCourses", "ButtonMainRanges", "ButtonMainPractise", "ButtonMainStats", "ButtonMainSettings", "ButtonMainLeaders", "ButtonMainHowToPlay", "ButtonMainLoad",
    };

    private readonly string _data = Directory.CreateTempSubdirectory("golf-training-").FullName;
    private readonly ClubHouseFromTheStart _club;

    public TrainingScreensTests() => _club = new ClubHouseFromTheStart(_data);

    private GameContext Game => _club.Game;

    public static TheoryData<int, int[], string> Walks => new()
    {
        // The playing hand chosen (as the start scene leaves it): page 9 in the hand's words, then 10, 12, 13.
        { 1, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 12, 13, 14, 15 }, "VOScreen9Q" },
        // No hand chosen: page 9 in the other words, then 10, 11, 13.
        { 0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 14, 15 }, "VOScreen9G" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Every_page_is_walked_to_the_last_one_the_right_button_coming_back_as_each_voice_over_ends(int hand, int[] walk, string ninthVoice)
    {
        Open();
        Game.Prefs.SetInt("VrController", hand);
        // The greeting first; Play comes once it has been said.
        Assert.True(Voice("VOStart").IsPlaying && _club.Shows("UpperMenuStart") && _club.Shows("LowerMenuStart"));
        Assert.False(_club.Shows("PlayButton"));
        Assert.True(_club.Shows("PlayButtonNo"));
        WaitFor("PlayButton", "VOStart");
        Assert.True(_club.Shows("ClickPlay"));
        _club.Mouse.Click("PlayButton");
        Assert.True(!_club.Shows("UpperMenuStart") && !_club.Shows("PlayButton") && _club.Shows("PlayButtonNo") && !_club.Shows("ButtonCarouselLeft") && _club.Shows("ButtonNoCarouselLeft"));

        var seen = new List<int>();
        for (int page = 1; ; page = Shown())
        {
            seen.Add(page);
            Assert.True(_club.Shows($"UpperMenu{page}") && _club.Shows($"LowerMenu{page}"));
            string voice = page switch { 9 => ninthVoice, 11 => "VOScreen11G", 12 => "VOScreen12Q", _ => $"VOScreen{page}" };
            Assert.True(Voice(voice).IsPlaying, $"page {page} should speak {voice}");
            if (page == 15) break;
            Game.RunSeconds(0.3f);
            Assert.True(!_club.Shows("RightButtonTraining") && _club.Shows("RightButtonNo"), $"page {page}: the right button waits for the voice-over");
            WaitFor("RightButtonTraining", voice);
            Assert.True(_club.Shows("ClickRight") && _club.Shows("RightButtonOff") && !_club.Shows("RightButtonNo"));
            _club.Mouse.Click("RightButtonTraining");
            Assert.False(Voice(voice).IsPlaying);
        }
        Assert.Equal(walk, seen);

        // The last page: the right button stays unavailable and the prompt points at Stop once the voice has ended.
        Game.RunSeconds((float)Voice("VOScreen15").Clip!.Length + 0.2f);
        Assert.True(!_club.Shows("RightButtonTraining") && _club.Shows("RightButtonNo") && !_club.Shows("RightButtonOff") && _club.Shows("ClickStop") && !_club.Shows("ClickRight"));
        _club.Mouse.Click("StopButton");
        AssertClosed();
        Assert.Equal(0, Game.UnhandledErrors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stop_or_Escape_closes_the_screens_from_a_page_in_the_middle_and_they_open_again_on_the_start(bool escape)
    {
        Open();
        WaitFor("PlayButton", "VOStart");
        _club.Mouse.Click("PlayButton");
        for (int page = 1; page < 5; page++)
        {
            WaitFor("RightButtonTraining", $"VOScreen{page}");
            _club.Mouse.Click("RightButtonTraining");
        }
        Assert.True(_club.Shows("UpperMenu5") && Voice("VOScreen5").IsPlaying);
        // A desk button under the pointer takes no press while the screens are open.
        Assert.All(DeskButtons, name => Assert.False(Game.AllObjects().First(o => o.Name == name).GetComponent<BoxCollider>()!.Enabled));

        if (escape) _club.Tap(Key.Escape);
        else _club.Mouse.Click("StopButton");

        AssertClosed();
        Assert.False(Game.Headset.QuitDialog.IsOpen);
        _club.Mouse.Click("ButtonTrainingScreens");
        Assert.True(_club.Shows("UpperMenuStart") && !_club.Shows("UpperMenu5") && !_club.Shows("LowerMenu5") && Voice("VOStart").IsPlaying);
        Assert.True(_club.Shows("StopButton") && !_club.Shows("RightButtonTraining"));
        Assert.Equal(0, Game.UnhandledErrors);
    }

    [Fact]
    public void The_training_round_button_loads_the_tutorial_round_on_the_OC_course()
    {
        ClubHouseMainMenu.TurnToBoard(Game);
        OnPage3();
        _club.Mouse.Click("ButtonTrainingRound");
        Assert.Equal(20, _club.Stored("GolfCourseChosen"));
        Assert.Contains("\"GolfCourseChosen\": 20", File.ReadAllText(Path.Combine(_data, "prefs.json")));
        Game.RunSeconds(4f);
        Assert.Equal(Golf.Game.Scenes.GameScenes.OC, Game.Scenes.Active.Name);
        Assert.Equal((1, 1), (_club.Stored("Tutorial"), _club.Stored("GolfCourseChosen")));
    }

    private void Open()
    {
        ClubHouseMainMenu.TurnToBoard(Game);
        OnPage3();
        _club.Mouse.Click("ButtonTrainingScreens");
        Assert.True(_club.Shows("UpperTrainingScreen") && _club.Shows("LowerTrainingScreen") && !_club.Shows("Menus") && !_club.Shows("CarouselPages"));
        Assert.True(_club.Shows("StopButton") && !_club.Shows("ButtonCarouselRight"));
        // Play is taken away a moment after the screens show, until the greeting has been said.
        Game.RunSeconds(0.3f);
    }

    private void OnPage3()
    {
        for (int step = 0; step < 2; step++)
        {
            _club.Mouse.Click("ButtonCarouselLeft");
            Game.RunSeconds(0.3f);
        }
        Assert.True(_club.Shows("Menu3") && _club.Shows("ButtonTrainingScreens"));
    }

    private void AssertClosed()
    {
        Assert.True(!_club.Shows("UpperTrainingScreen") && !_club.Shows("LowerTrainingScreen"));
        Assert.True(_club.Shows("Menu3") && _club.Shows("CarouselPages") && _club.Shows("ButtonCarouselLeft") && _club.Shows("ButtonCarouselRight") && !_club.Shows("ButtonNoCarouselLeft"));
        Assert.DoesNotContain(Game.AllObjects(), o => o.Name.StartsWith("VO", StringComparison.Ordinal) && o.GetComponent<AudioSource>() is { IsPlaying: true } && o.Name != "VOWelcome");
        Assert.All(DeskButtons, name => Assert.True(Game.AllObjects().First(o => o.Name == name).GetComponent<BoxCollider>()!.Enabled));
    }

    // The page of the walk shown on the upper screen.
    private int Shown() => Enumerable.Range(1, 15).Single(n => _club.Shows($"UpperMenu{n}"));

    private AudioSource Voice(string name) => Game.AllObjects().First(o => o.Name == name).GetComponent<AudioSource>()!;

    // Runs until the button shows, which must be as the voice-over ends: not before, and within a few frames after.
    private void WaitFor(string button, string voice)
    {
        for (int frame = 0; frame < 60 * 30 && !_club.Shows(button); frame++)
        {
            Assert.True(Voice(voice).IsPlaying, $"{voice} ended and {button} has not come back");
            Game.RunFrame(1f / 60f);
        }
        Assert.True(_club.Shows(button), $"{button} never came back");
        Assert.False(Voice(voice).IsPlaying, $"{button} came back while {voice} still spoke");
    }

    public void Dispose()
    {
        _club.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
