/*
 * Walks one windowed clubhouse through its boards with the scripted mouse, photographing as it
 * goes. A temporary folder holds both the game's data and a leaderboard database, and both are
 * filled before the scene loads so that the boards find them. From there the clicks form one long
 * route: a page is reached from the one before, and keys written by one click still hold for the
 * next, so moving a step can change later pictures. Two local helpers carry the pattern, one
 * photographing an unlit page and one waiting for leaderboard rows.
 */
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// Parallel running is turned off so that the windowed test, which waits in real time, does not
/// compete with other test collections. The class is empty because it only carries the attribute,
/// and the shared name ties it to the tests below.
/// </summary>
[CollectionDefinition(nameof(ClubHouseBoardsScreenshotTests), DisableParallelization = true)]
public sealed class ClubHouseBoardsWindow;

/// <summary>
/// Photographs each page of the clubhouse desk's boards in a window at 1280×720 from where the player stands,
/// clicked to with the mouse, and checks that every button of the page is in view. The pictures stay in the temp
/// folder's golf-clubhouse-boards folder for a person to look at.
/// </summary>
[Collection(nameof(ClubHouseBoardsScreenshotTests))]
public sealed class ClubHouseBoardsScreenshotTests
{
    [DisplayFact]
    [Trait("Category", "slow")]
    public async Task Every_page_of_the_desk_stands_in_view_of_the_player()
    {
        string folder = Directory.CreateTempSubdirectory("golf-boards-").FullName;
        // The rounds are awaited here because PostRounds closes its store on return, before the
        // game opens the same database file.
        await PostRounds(Path.Combine(folder, "leaderboards.db"));
        using PictureWindow window = PictureWindow.Open("golf-clubhouse-boards");
        try
        {
            // The sample notice board and texts, so that the board, the news over the boards and the trophies beside the desk are filled.
            string Sample(string name) => File.ReadAllText(SourceTree.PathOf($"src/Server/{name}.sample.txt"));
            // The keys are the paths the game asks for. A path that is not listed is answered with
            // an empty text rather than an error.
            var texts = new Dictionary<string, string>
            {
                ["/notice-board"] = Sample("notice-board"), ["/tournament"] = "2", ["/trophy"] = "5", ["/tournament-results"] = Sample("tournament-results"),
                ["/trophy-name"] = Sample("trophy-name"), ["/headline"] = Sample("headline"), ["/news"] = Sample("news"),
            };
            // Only the path of the requested address is looked up, so the host and port given as
            // the server address play no part in the answer.
            var web = new Golf.Platform.Services.ScriptedWebTexts
            {
                Respond = address => Golf.Platform.Services.ServiceResult<string>.Answer(texts.GetValueOrDefault(address.AbsolutePath, "")),
            };
            using var game = new GameContext(new GameOptions
            {
                DataFolder = folder, Headless = false, InputBackend = new ScriptedInput(), WebTextSource = web, ServerAddress = new Uri("http://127.0.0.1:9/"),
                LeaderboardBackend = new Golf.Platform.Services.SqliteLeaderboardStore(Path.Combine(folder, "leaderboards.db")),
            });
            GameScenes.RegisterAll(game);
            // Both keys are written before the clubhouse loads: the club hand, and a saved round
            // so that the desk starts with resuming possible.
            StoredKeys.VrController.Set(game.Prefs, 1);
            StoredKeys.SaveGame.Set(game.Prefs, 1);
            // The name matches one of those posted by PostRounds, so one leaderboard row belongs
            // to the player.
            game.Leaderboards.UserName = "Robin";
            Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
            var mouse = new ScriptedMouse(game);
            game.RunSeconds(1f);
            mouse.Click("ButtonReady");
            game.RunSeconds(2.5f);

            // The boards answer from a thread of their own, in real time.
            void Answered(string panel, string text)
            {
                // Waits for the first text that is not empty, then compares it. Running a frame
                // lets the game take in the answer and the sleep gives the other thread real time;
                // 1000 passes of 5 ms allow at least 5 seconds, after which an empty row fails the
                // comparison.
                TextPanel row = game.Find(panel)!.GetComponent<TextPanel>()!;
                for (int frame = 0; frame < 1000 && row.Text == ""; frame++)
                {
                    game.RunFrames(1);
                    Thread.Sleep(5);
                }
                Assert.Equal(text, row.Text);
            }

            void Page(string picture, params string[] buttons)
            {
                // The pointer leaves first so that no button is lit in the picture. The pixels are
                // asked for only as a check that the buttons can be found in view, and their
                // values are dropped.
                mouse.MoveAway();
                foreach (string button in buttons) mouse.PixelOf(button);
                window.Photograph(game, picture);
            }

            Page("courses", "ButtonMainCourses", "ButtonMainSettings", "ButtonCourse1", "ButtonCourse16", "ButtonPreview1", "ButtonGolfCourseMoon", "ButtonCourseCard");
            mouse.Hover("ButtonCourse2");
            window.Photograph(game, "courses-lit");
            mouse.Click("ButtonCourse1");
            mouse.Hover("ButtonSkillPRO");
            window.Photograph(game, "skill-lit");
            mouse.Click("ButtonSkillPRO");
            Page("mode", "ButtonModePractice", "ButtonModeTournament", "ButtonGameModeBack");
            mouse.Click("ButtonModePractice");
            Page("practice", "ButtonPracticePlay", "ButtonPracticeBack");
            mouse.Click("ButtonMainCourses");
            mouse.Click("ButtonCourseCard");
            Page("card", "ButtonCoursesLeft", "ButtonCoursesRight", "GameModeButton", "PractiseAHoleButton", "ButtonCoursesPlay", "ButtonCourseCardBack");
            // The card's practise-a-hole option is closed in a leaderboard round, which the object
            // PractiseAHoleNo shows. Switching the game mode to practice opens it, and the click
            // is skipped when it is open already, since it would switch back.
            if (game.Find("PractiseAHoleNo") is not null) mouse.Click("GameModeButton");
            mouse.Click("PractiseAHoleButton");
            // The hole list takes no presses until it has settled, so its buttons are looked for
            // only after this wait.
            game.RunSeconds(0.6f);
            Page("card-holes", "ButtonPractiseHole1", "ButtonPractiseHole18", "ButtonPractiseHoleAll", "ButtonPractiseAHoleReturn");
            mouse.Click("ButtonPractiseAHoleReturn");
            mouse.Click("ButtonCoursesLeft");
            Page("card-moon");
            // The click on ButtonCourse1 began a new round and set this key to 0, so it is stored
            // again before the resume button is used.
            StoredKeys.SaveGame.Set(game.Prefs, 1);
            mouse.Click("ButtonMainLoad");
            Page("resume", "ButtonLoadSavedGame");
            mouse.Click("ButtonMainClubs");
            Page("clubs", "ButtonClubSkin1", "ButtonClubSkinR10");
            mouse.Hover("ButtonMainPractise");
            window.Photograph(game, "practise-popup");
            mouse.Click("ButtonMainPractise");
            Page("practise", "ButtonPracticeGreen", "ButtonPracticePlayground", "ButtonMenuPractiseClose");
            mouse.Click("ButtonMainSettings");
            Page("settings", "ButtonSettingsElevator", "ButtonSettingsSlopeDetector", "ButtonSettingsControllerSelect", "ButtonSettingsPreset", "ButtonMenuSettingsBack");
            mouse.Click("ButtonSettingsPreset");
            mouse.PixelOf("SaveButton");
            mouse.Hover("ButtonSettingsTeeView");
            window.Photograph(game, "settings-lit");
            mouse.MoveAway();
            mouse.Click("ButtonMainAvatar");
            mouse.Click("ButtonAvatar5");
            mouse.Click("ButtonMeters");
            mouse.Hover("ButtonHaptic");
            window.Photograph(game, "avatar");
            Page("avatar-plain", "ButtonAvatar1", "ButtonAvatar11", "ButtonGravity", "ButtonHandTrigger", "ButtonMenuAvatarBack");
            mouse.Click("ButtonMainHowToPlay");
            Page("how-to-play", "ButtonMainHowToPlay", "ButtonHowToPlayMenuClose");
            mouse.Click("ButtonMainCourses");
            var input = (ScriptedInput)game.Input.Backend;
            // Key down and key up are queued as two separate changes, which together make one tap.
            // The N tap below works the same way and answers the quit question before the next
            // board is clicked.
            input.EnqueueChanged(frame => frame.HeldKeys.Add(Key.Escape));
            input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.Escape));
            game.RunSeconds(0.4f);
            Assert.True(game.Headset.QuitDialog.IsOpen);
            window.Photograph(game, "quit-question");
            input.EnqueueChanged(frame => frame.HeldKeys.Add(Key.N));
            input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.N));
            game.RunFrames(3);
            // Five rounds are recorded before the statistics board is opened, so that it and the
            // golf log have figures to show.
            foreach (int total in new[] { 81, 76, 70, 72, 75 })
                Golf.Game.Stats.LifetimeStatistics.Record(game.Prefs, new Golf.Game.Stats.RoundCounters(total, 31, 3, 4, 1, 10, 1, 2, 0));
            mouse.Click("ButtonMainStats");
            Page("statistics", "ButtonResetStatsOpen", "ButtonGolfLogOpen", "ButtonMenuStatsClose");
            mouse.Click("ButtonGolfLogOpen");
            Page("golf-log", "ButtonCHGolfLog", "ButtonGolfLogBack");
            mouse.Click("ButtonGolfLogBack");
            mouse.Click("ButtonResetStatsOpen");
            Page("statistics-reset", "ButtonResetStatsYes", "ButtonResetStatsNo");
            mouse.Click("ButtonResetStatsNo");
            mouse.Click("ButtonMainLeaders");
            // The posted name is longer than a row holds: its first 16 characters are kept and
            // three dots follow.
            Answered("L20TextPlayer1", "A very long name...");
            Page("leaderboards", "ButtonLBGroup1", "ButtonLBGroup6", "ButtonLBLevel1", "ButtonLBBoard2");
            mouse.Click("ButtonLBGroup1");
            mouse.Click("ButtonLBBoard1");
            mouse.Hover("ButtonLBLevel2");
            // Ada's 66 is the lowest total posted on this board, so her name is expected in the
            // first row.
            Answered("L1TextPlayer1", "Ada");
            window.Photograph(game, "leaderboards-rido-rivad");
            Assert.Equal(0, game.UnhandledErrors);
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before this runs and no
            // longer uses the folder. The pictures are kept elsewhere.
            Directory.Delete(folder, recursive: true);
        }
    }

    // A few rounds on the main course's professional board, one of them the player's, and a long name on the default view's board.
    private static async Task PostRounds(string file)
    {
        using var store = new Golf.Platform.Services.SqliteLeaderboardStore(file);
        string[] names = ["Ada", "Bo", "Cleo", "Dev", "Esme", "Finn", "Gus", "Hana", "Ivo", "Juno", "Kai", "Robin"];
        // Totals rise by 3 from 66, so Ada has 66, Bo 69 and Robin, twelfth in the list, 99. The
        // names are therefore already in leaderboard order.
        for (int i = 0; i < names.Length; i++) await store.Write("DADARCL_P_BEST_ROUND", names[i], 66 + 3 * i);
        await store.Write("DADAROCMW_P_BEST_ROUND", "A very long name that the row cuts short", 70);
    }
}
