using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Practice;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Practice;

/// <summary>
/// A single practice hole: every hole, 1 to 18, of every course built (the main course in both orders, OC and IL in
/// both), set up alone as the course loader leaves the keys: its own hole shown and no other, the ball on its tee;
/// the hole chosen with the mouse on the clubhouse's course card and changed on the hand menu's hole list.
/// </summary>
public sealed class PracticeHoleTests
{
    private const float Frame = 1f / 60f;

    // The scene of each course and the order keys that choose it.
    public static TheoryData<string, string> Courses => new()
    {
        { GameScenes.RidoRivad, "PlayNormal=1" },
        { GameScenes.RidoRivad, "PlayNormal=2" },
        { GameScenes.OC, "OCM=0" },
        { GameScenes.OCM, "OCM=1" },
        { GameScenes.IL, "ILM=0" },
        { GameScenes.ILM, "ILM=1" },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void Every_hole_of_the_course_is_played_alone_from_its_own_tee(string scene, string order)
    {
        // Each hole is its own game instance, so the eighteen loads run side by side.
        Parallel.For(1, HoleTable.HoleCount + 1, new ParallelOptions { MaxDegreeOfParallelism = 4 }, hole =>
        {
            using var game = new GameContext(new GameOptions { Headless = true });
            GameScenes.RegisterAll(game);
            CatalogueKeys.Write(game.Prefs, $"{order};PlayAllHoles=2;PlayHole={hole};GolfCourseChosen=1");
            Assert.Null(game.Scenes.LoadNow(scene));
            game.RunFrames(10, Frame);
            BallHit hub = game.Find("HitPlane")!.GetComponent<BallHit>()!;
            Assert.Equal(hole, hub.GlobalCurrentHole);
            for (int other = 1; other <= HoleTable.HoleCount; other++)
                Assert.True((other == hole) == (hub.GolfHoles[other]?.IsShown ?? false), $"{scene} {order}, hole {hole}: hole {other} should {(other == hole ? "" : "not ")}be shown");
            Vector3 tee = hub.GolfHoles[hole]!.Transform.FindDeep($"NormalTee{hole}")!.Position;
            Vector3 ball = game.Find("GolfballReal")!.Transform.Position;
            Assert.True(Vector3.Distance(Flat(tee), Flat(ball)) < 2f, $"{scene} {order}, hole {hole}: the ball lies {Vector3.Distance(tee, ball):0.0} m from the tee");
            Assert.Equal(0, game.UnhandledErrors);
        });
    }

    [Fact]
    public void A_hole_chosen_on_the_course_card_is_played_alone_and_the_hand_menu_s_hole_list_changes_it()
    {
        string data = Directory.CreateTempSubdirectory("golf-practice-hole-").FullName;
        try
        {
            using var club = new ClubHouseFromTheStart(data);
            club.Mouse.Click("ButtonCourseCard");
            club.Mouse.Click("GameModeButton");
            club.Mouse.Click("PractiseAHoleButton");
            club.Game.RunSeconds(HomeResetButtons.ShortSeconds);
            club.Mouse.Click("ButtonPractiseHole7");
            Assert.Equal((2, 7), (club.Stored("PlayAllHoles"), club.Stored("PlayHole")));
            Assert.Contains("\"PlayHole\": 7", File.ReadAllText(Path.Combine(data, "prefs.json")));
            AtTheFirstTee(club);
            Assert.Equal(GameScenes.RidoRivad, club.Game.Scenes.Active.Name);
            club.Mouse.Click("Player1Button");
            BallHit hub = club.Game.Find("HitPlane")!.GetComponent<BallHit>()!;
            Assert.True(hub.GlobalCurrentHole == 7 && club.Shows("GolfHole7") && !club.Shows("GolfHole1"));

            // The hand menu's hole list, on its options page, takes a press once it has been shown a quarter second.
            club.Mouse.Click("ButtonOptions");
            club.Mouse.Click("ButtonPractiseHole12");
            Assert.Equal(7, club.Stored("PlayHole"));
            club.Game.RunSeconds(GolfChooseAPractiseHole.ReadySeconds);
            club.Mouse.Click("ButtonPractiseHole12");
            Assert.Equal((2, 12, 0, 0), (club.Stored("PlayAllHoles"), club.Stored("PlayHole"), club.Stored("SaveGame"), club.Stored("LoadLastGame")));
            AtTheFirstTee(club);
            club.Mouse.Click("Player1Button");
            hub = club.Game.Find("HitPlane")!.GetComponent<BallHit>()!;
            Assert.True(hub.GlobalCurrentHole == 12 && club.Shows("GolfHole12") && !club.Shows("GolfHole7"));
            Assert.Equal(0, club.Game.UnhandledErrors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData(0, 1, 5)]
    [InlineData(9, 2, 9)]
    [InlineData(25, 2, 18)]
    [InlineData(-3, 2, 1)]
    public void A_clubhouse_hole_button_chooses_its_hole_the_whole_course_for_0_and_the_nearest_hole_for_a_number_no_hole_has(int holeNumber, int playAllHoles, int playHole)
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        StoredKeys.PlayHole.Set(game.Prefs, 5);
        GameObject loader = new(game, "LoadCourse");
        loader.SwitchOff();
        var button = new GameObject(game, "PractiseHole").Add(new OMenuNewPracticeScript { HoleNumber = holeNumber, LoadCourse = loader });
        button.ButtonPressedHole();
        Assert.Equal((playAllHoles, playHole, true), (StoredKeys.PlayAllHoles.Get(game.Prefs), StoredKeys.PlayHole.Get(game.Prefs), loader.IsOn));
        Assert.Equal(holeNumber is < 0 or > 18, game.Log.Contains($"hole number {holeNumber}"));
    }

    // The loader darkens the view and loads the course, whose first tee asks how many play.
    private static void AtTheFirstTee(ClubHouseFromTheStart club)
    {
        for (int frame = 0; frame < 60 * 10 && !club.Shows("Player1Button"); frame++) club.Game.RunFrame(Frame);
        Assert.True(club.Shows("Player1Button"), "the course did not load");
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
