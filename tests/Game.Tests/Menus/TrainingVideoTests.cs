/*
 * Follows the training video from the carousel to its page and back, checking the player's state
 * together with the objects shown. Each test turns the golfer to the board, and OnPage3 brings the
 * carousel to the page with the video button. The opening warm-up has to pass before a playing
 * video can be put down to the Play button. The last test goes on into a round, to see the stored
 * tutorial setting take effect.
 */
using Golf.Game.Menus;
using Golf.Platform.Input;
using Golf.Platform.Video;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The main menu's training video, on the carousel's page 3, clicked with the window's mouse: its page stands in place
/// of the carousel with the arrows disabled, the video warms up under its cover, Play plays it, and Stop or the back
/// button stops it and gives the carousel back where it stood.
/// </summary>
public sealed class TrainingVideoTests
{
    [Fact]
    public void The_training_page_warms_the_video_up_plays_it_and_Stop_gives_the_carousel_back_on_its_page()
    {
        using var desk = new ClubHouseDesk();
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        OnPage3(desk);
        // The player is looked up among all objects, shown or hidden, before its page is opened.
        VideoPlayer video = desk.Game.AllObjects().First(o => o.Name == "VideoManager").GetComponent<VideoPlayer>()!;

        desk.Mouse.Click("ButtonTrainingVideo");
        Assert.True(desk.Shows("TrainingVideoMenu") && !desk.Shows("Menus"));
        Assert.True(desk.Shows("PlayButton") && desk.Shows("StopButton") && !desk.Shows("PlayButtonNo") && !desk.Shows("StopButtonNo"));
        Assert.True(!desk.Shows("ButtonCarouselLeft") && !desk.Shows("ButtonCarouselRight") && desk.Shows("ButtonNoCarouselLeft") && desk.Shows("ButtonNoCarouselRight"));
        // The video plays a quarter second under its cover, then stops and the cover goes.
        Assert.True(video.IsPlaying && desk.Shows("VideoScreen"));
        // The extra 0.05 s, three frames at 60 a second, puts the check just past the end of the
        // warm-up.
        desk.Game.RunSeconds(VideoManagerLoaderOffScript.WarmUpSeconds + 0.05f);
        Assert.True(!video.IsPlaying && !desk.Shows("VideoScreen"));

        desk.Mouse.Click("PlayButton");
        Assert.True(video.IsPlaying && !desk.Shows("TrainingText"));
        desk.Mouse.Click("StopButton");
        Assert.Equal(VideoState.Stopped, video.State);
        // Stop must bring back page 3 and the live arrows in place of the disabled ones, and the
        // next line checks that the left arrow returns unlit.
        Assert.True(!desk.Shows("TrainingVideoMenu") && desk.Shows("Menu3") && desk.Shows("ButtonCarouselLeft") && !desk.Shows("ButtonNoCarouselLeft"));
        Assert.True(!desk.Shows("ButtonONCarouselLeft") && desk.Shows("ButtonOFFCarouselLeft"));

        desk.Mouse.Click("ButtonCarouselRight");
        // One step right from page 3 gives 4, so the carousel's own page number was kept and not
        // only its picture.
        Assert.Equal(4, desk.Game.Find("NewMainMenu")!.GetComponent<NewMainMenuResetScript>()!.MenuNumberActive);
        Assert.Equal(0, desk.Game.UnhandledErrors);
    }

    [Fact]
    public void The_back_button_stops_the_video_as_Stop_does_and_puts_no_quit_question()
    {
        using var desk = new ClubHouseDesk();
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        OnPage3(desk);
        desk.Mouse.Click("ButtonTrainingVideo");
        // Half a second outlasts the warm-up, so the video that Escape has to stop is the one Play
        // started.
        desk.Game.RunSeconds(0.5f);
        desk.Mouse.Click("PlayButton");

        // The cast holds because the desk's game takes its input from a scripted backend, through
        // which the key is tapped.
        ClubHouseFromTheStart.Tap(desk.Game, (ScriptedInput)desk.Game.Input.Backend, Key.Escape);

        Assert.False(desk.Game.AllObjects().First(o => o.Name == "VideoManager").GetComponent<VideoPlayer>()!.IsPlaying);
        Assert.True(!desk.Shows("TrainingVideoMenu") && desk.Shows("Menu3") && desk.Shows("ButtonCarouselRight"));
        // The page uses up the back press, so it does not also open the question about quitting.
        Assert.False(desk.Game.Headset.QuitDialog.IsOpen);
        // Shown again, the page is ready to play once more.
        desk.Mouse.Click("ButtonTrainingVideo");
        Assert.True(desk.Shows("PlayButtonOff") && desk.Shows("StopButtonOff") && !desk.Shows("StopButtonNo"));
    }

    [Fact]
    public void A_golfer_who_opened_the_training_video_begins_the_next_round_with_the_tutorial()
    {
        // The setting starts at 0, so the 1 read below must come from opening the training page.
        using var desk = new ClubHouseDesk("Tutorial=0");
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        OnPage3(desk);
        desk.Mouse.Click("ButtonTrainingVideo");
        desk.Game.RunSeconds(0.1f);
        Assert.Equal(1, StoredKeys.Tutorial.Get(desk.Game.Prefs));
        // Saving may still be under way when the value is already in memory, so the file is read
        // only after the pending saves are done.
        desk.Game.Prefs.WaitForSaves();
        Assert.Contains("\"Tutorial\": 1", File.ReadAllText(Path.Combine(desk.Game.Options.DataFolder!, "prefs.json")));
        desk.Mouse.Click("StopButton");

        // The round is chosen at the desk, so the golfer turns back first; the buttons are pressed
        // in the order the menus open.
        ClubHouseMainMenu.TurnToDesk(desk.Game);
        desk.Click("ButtonCourse1", "ButtonSkillPRO", "ButtonModePractice", "ButtonPracticePlay");
        desk.Game.RunSeconds(3.5f);
        desk.Click("Player1Button");
        // The setting must reach the round itself: the ball's script has the tutorial active and
        // its first page shows.
        Assert.Equal(1, desk.Game.Find("HitPlane")!.GetComponent<Golf.Game.Shot.BallHit>()!.TutorialActive);
        Assert.True(desk.Shows("TutorialStart"));
    }

    /// <summary>
    /// Two presses on the left arrow lead from the opening page to page 3, with 0.3 s after each
    /// for the turn. The check at the end makes a wrong starting page fail here and not in a later
    /// step.
    /// </summary>
    private static void OnPage3(ClubHouseDesk desk)
    {
        for (int step = 0; step < 2; step++)
        {
            desk.Mouse.Click("ButtonCarouselLeft");
            desk.Game.RunSeconds(0.3f);
        }
        Assert.True(desk.Shows("Menu3") && desk.Shows("ButtonTrainingVideo"));
    }
}
