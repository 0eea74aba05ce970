/*
 * Drives a single running game through the clubhouse's main menu board and saves a picture at each
 * stop. The whole walk is one test, because each click relies on the menu state the last one left:
 * a page added or dropped midway shifts what follows. The local function Page checks the named
 * buttons and takes the picture, while Step moves the carousel a counted number of pages. The
 * carousel opens on page 5 and the walk visits 6, 12, 9 and 3, going into and back out of the
 * submenus found there.
 */
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// Photographs the clubhouse's main menu board in a window at 1280×720, turned to from where the player arrives and
/// clicked through with the mouse: the carousel's home page, a page beside it, both ends, the full round's pages, the
/// location menu's two panels, the training video and the training screens' start, some of their pages and the last; every button of each is in view. The pictures stay in the temp folder's golf-main-menu folder for a person to look at.
/// </summary>
[Collection(nameof(ClubHouseBoardsScreenshotTests))]
public sealed class ClubHouseMainMenuScreenshotTests
{
    [DisplayFact]
    [Trait("Category", "slow")]
    public void Every_page_of_the_main_menu_stands_in_view_of_the_player()
    {
        using PictureWindow window = PictureWindow.Open("golf-main-menu");
        // The backend has to be a ScriptedInput, since ClubHouseMainMenu casts the game's backend
        // to that type to queue its drag.
        using var game = new GameContext(new GameOptions { DataFolder = window.DataFolder, Headless = false, InputBackend = new ScriptedInput() });
        GameScenes.RegisterAll(game);
        // Stored before the scene loads, so the clubhouse finds the value when it starts.
        StoredKeys.VrController.Set(game.Prefs, 1);
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        var mouse = new ScriptedMouse(game);
        game.RunSeconds(1f);
        mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);
        window.Photograph(game, "arrival");
        // The drag covers 93 / 0.15 = 620 pixels to the left, from x = 640 to x = 20, and so stays
        // within the 1280-pixel window.
        ClubHouseMainMenu.TurnToBoard(game);

        // With no buttons named, as for "leaders", it only takes the picture.
        void Page(string picture, params string[] buttons)
        {
            // The mouse leaves first, so that no button is pictured lit by the pointer.
            mouse.MoveAway();
            // The pixel is not used; the call is made for its lookup of the button on screen.
            foreach (string button in buttons) mouse.PixelOf(button);
            window.Photograph(game, picture);
        }

        void Step(string arrow, int times)
        {
            for (int i = 0; i < times; i++)
            {
                mouse.Click(arrow);
                game.RunSeconds(0.6f);
            }
        }

        Page("home", "ButtonCarouselLeft", "ButtonCarouselRight", "TrackerMenu5", "ButtonHowToPlay", "ButtonSkip", "GolfButton", "LeaderButton", "ParentButton", "FirstArrivalNotice");
        mouse.Click("ButtonHowToPlay");
        Page("how-to-play", "ButtonHowNext", "MenuText1");
        // Thirteen clicks lead from text 1 to text 14; one more click then leaves for the courses.
        for (int page = 1; page < 14; page++) mouse.Click("ButtonHowNext");
        Page("how-to-play-14", "MenuText14");
        mouse.Click("ButtonHowNext");
        Page("courses", "ButtonGolfCourse", "ButtonGolfCourseDemo", "ButtonGolfCourseRange", "Buttoni", "ButtonGolfCourseRangeMain", "ButtonCourseNext");
        mouse.Click("ButtonGolfCourseRangeMain");
        Page("range-panel", "ButtonGolfCourseRangeYes", "ButtonBack");
        mouse.Click("ButtonBack");
        mouse.Click("ButtonGolfCourse");
        Page("players", "Button1Player", "Button2Players", "ButtonBack");
        mouse.Click("Button2Players");
        Page("round-type", "ButtonPlayAllHoles", "ButtonPracticeAHole");
        mouse.Click("ButtonPracticeAHole");
        Page("holes", "C1Hole1", "C1Hole6", "C1Hole13", "C1Hole18", "ButtonBack");
        // Three steps back undo the hole, player and course choices in turn.
        mouse.Click("ButtonBack");
        mouse.Click("ButtonBack");
        mouse.Click("ButtonBack");
        mouse.Click("LeaderButton");
        Page("leaders");
        mouse.Click("GolfButton");
        Step("ButtonCarouselRight", 1);
        Page("page6", "ButtonMenuRidoRivad", "TrackerMenu6");
        mouse.Click("ButtonMenuRidoRivad");
        game.RunSeconds(0.6f);
        Page("order", "ButtonOrderNormal", "ButtonOrderMirrored", "BackButtonMain");
        mouse.Click("ButtonOrderMirrored");
        game.RunSeconds(0.6f);
        Page("full-players", "ButtonPlayersOne", "ButtonPlayersTwo", "BackButtonReverse");
        mouse.Click("ButtonPlayersOne");
        game.RunSeconds(0.6f);
        Page("round", "ButtonPlayAllHoles", "ButtonBeginnerTees", "BackButtonPlayers");
        mouse.Click("ButtonBeginnerTees");
        game.RunSeconds(0.6f);
        Page("tees", "ButtonPlayAllHolesBeginner", "BackButtonPlayAllHoles");
        // Each page has its own back button, so the names run in reverse order of the way in:
        // tees, round, players, order, then carousel page 6.
        foreach (string back in new[] { "BackButtonPlayAllHoles", "BackButtonPlayers", "BackButtonReverse", "BackButtonMain" })
        {
            mouse.Click(back);
            game.RunSeconds(0.6f);
        }
        // Counted from page 6: six to the right is 12, three back is 9, and six more later is 3.
        Step("ButtonCarouselRight", 6);
        Page("page12", "TrackerMenu12");
        Step("ButtonCarouselLeft", 3);
        Page("page9", "TrackerMenu9", "ButtonLeaderboardMenu");
        mouse.Click("ButtonLeaderboardMenu");
        game.RunSeconds(0.6f);
        Page("places", "Location1", "ButtonLocationBack", "ButtonLocationNext", "ButtonLocMenuBack", "Leaderboards");
        mouse.Click("ButtonLocationNext");
        game.RunSeconds(0.6f);
        Page("places-courses", "Location2", "ButtonLocationBack", "ButtonLocationNext", "ButtonLocMenuBack");
        mouse.Click("ButtonLocMenuBack");
        game.RunSeconds(0.6f);
        Step("ButtonCarouselLeft", 6);
        Page("page3", "TrackerMenu3", "ButtonTrainingVideo");
        mouse.Click("ButtonTrainingVideo");
        Page("training-video-loading", "PlayButton", "StopButton");
        game.RunSeconds(0.5f);
        mouse.Click("PlayButton");
        Page("training-video", "PlayButton", "StopButton");
        mouse.Click("StopButton");
        Page("page3-after-video", "ButtonCarouselLeft", "ButtonCarouselRight", "ButtonTrainingScreens", "ButtonTrainingRound");
        mouse.Click("ButtonTrainingScreens");
        Page("training-start", "StopButton", "UpperMenuStartText", "LowerMenuStartKeys");
        game.RunSeconds(5f);
        Page("training-start-play", "PlayButton", "ClickPlay");
        mouse.Click("PlayButton");
        // The next page number is read from the board, not counted: "UpperMenu6" gives 6, while
        // "UpperMenu6Text" does not parse and is passed over. Single throws unless exactly one
        // such panel is shown.
        for (int page = 1; page <= 15; page = game.AllObjects().Where(o => o.IsShown).Select(o => o.Name).Where(n => n.StartsWith("UpperMenu", StringComparison.Ordinal) && int.TryParse(n["UpperMenu".Length..], out _)).Select(n => int.Parse(n["UpperMenu".Length..])).Single())
        {
            game.RunSeconds(0.5f);
            if (page is 1 or 6 or 9 or 13) Page($"training-page{page}", $"UpperMenu{page}Text", $"LowerMenu{page}Keys", "StopButton");
            // The last page is left here, before the wait for a next button.
            if (page == 15) break;
            // Waits at most 1200 frames, 20 seconds of game time, and stops as soon as the button
            // shows.
            for (int frame = 0; frame < 60 * 20 && game.Find("RightButtonTraining") is null; frame++) game.RunFrame(1f / 60f);
            if (page == 1) Page("training-page1-next", "RightButtonTraining", "ClickRight");
            mouse.Click("RightButtonTraining");
        }
        game.RunSeconds(6f);
        Page("training-last", "UpperMenu15Text", "ClickStop", "StopButton");
        mouse.Click("StopButton");
        Page("page3-after-training", "ButtonCarouselLeft", "ButtonCarouselRight", "ButtonTrainingScreens");
        // No picture is compared here, so this count is what makes an error met along the way fail
        // the test.
        Assert.Equal(0, game.UnhandledErrors);
    }
}
