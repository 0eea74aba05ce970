using System.Numerics;
using Golf.Game.Practice;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using ClubHouseReturn = Golf.Game.Menus.GolfButtonClubHousePP;

namespace Golf.Game.Tests.Practice;

/// <summary>
/// The practice playground, reached from the start scene through the clubhouse desk with the window's mouse: the desk's
/// button opens it at its first spot; the range menu's clubhouse button takes the golfer into its clubhouse model, whose
/// spot menu carries them to the other spots behind the fade, loads the playground afresh at the first, or leads home.
/// </summary>
public sealed class PracticePlaygroundTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("golf-playground-").FullName;
    private readonly PracticePlaygroundFromTheStart _playground;

    public PracticePlaygroundTests() => _playground = new PracticePlaygroundFromTheStart(new GameOptions { DataFolder = _data });

    private ClubHouseFromTheStart Club => _playground.Club;

    private GameContext Game => _playground.Game;

    private BallHit Hub => _playground.Hub;

    [Fact]
    public void The_desk_s_practice_playground_button_opens_the_practice_area_as_the_playground_at_its_first_spot()
    {
        Club.Mouse.Click("ButtonMainPractise");
        Club.Mouse.Click("ButtonPracticePlayground");
        Assert.Equal((1, 6, 0, 1, 0, 0), (Club.Stored("PractisePlayGround"), Club.Stored("GolfCourseChosen"), Club.Stored("PuttingGreen"), Club.Stored("DrivingRange"), Club.Stored("PlayHole"), Club.Stored("Escape")));
        Assert.Equal(0, Club.Stored("LoadLastGame"));
        Assert.False(Club.Shows("LoadCourse"));
        Game.RunSeconds(0.15f);
        Assert.True(Club.Shows("LoadCourse"));
        WaitForThePlayground();
        Assert.Equal((1, 1), (Hub.PractisePlayGround, Hub.GolfPractiseArea));
        // Out at the spot, the clubhouse model stands behind the tee line as its outside-only copy.
        Assert.True(Club.Shows("FakeClubHouse"));
        Assert.False(Club.Shows("ClubHouse"));
        string[] playground = { "GolfButtonPractise", "GolfButtonClubHousePP", "PPTurnChooseButtonsOnScript", "HomePractisePMainResetButtonsScript",
            "HomePractisePSelectResetButtonsScript", "DisableClubHouseMenusScript", "CHReset", "LoadNextMenuScript" };
        Assert.DoesNotContain(Game.Scenes.Active.UnresolvedReferences, reference => playground.Any(name => reference.Line.StartsWith(name + ".", StringComparison.Ordinal)));
        Assert.Equal(0, Game.UnhandledErrors);
    }

    [Fact]
    public void The_practice_clubhouse_button_takes_the_golfer_into_the_model_before_its_menu_behind_the_fade()
    {
        IntoThePlayground();
        Club.Mouse.Click("ButtonPracticeClubHouse");
        Assert.False(Club.Shows("PointerL"));
        Game.RunSeconds(ClubHouseReturn.DarkSeconds - 0.1f);
        Assert.False(Club.Shows("ClubHouse"));
        Assert.False(Club.Shows("ClubsR") || Club.Shows("ClubsL"), "both club rigs are put away as the view darkens");
        Game.RunSeconds(ClubHouseReturn.SpotSeconds + 0.2f);

        GameObject standing = Game.AllObjects().First(o => o.Name == "ClubHousePos1");
        Assert.True(Vector3.Distance(standing.Transform.Position, Game.Find("PlayerParent")!.Transform.Position) < 1e-3f);
        Assert.True(Club.Shows("ClubHouse") && Club.Shows("PPMainMenu") && Club.Shows("PointerL") && Club.Shows("PointerR"));
        foreach (string gone in new[] { "FakeClubHouse", "GolfballReal", "Stance", "WindDirection", "MenuOrigin", "RangeMenu", "GolfPractiseLocMenu", "PractiseTransporter", "PPHomeMenu" })
            Assert.False(Club.Shows(gone), gone);
        // The first spot was pressed on the way, without its sound, and is ready to be pressed with it again.
        Assert.Equal(1, Hub.GolfPractiseArea);
        Assert.Equal(0, Game.AllObjects().First(o => o.Name == "ButtonPractiseProps").GetComponent<GolfClubPractiseArea>()!.ReturnToClubHouse);
        Assert.Equal(0, Game.UnhandledErrors);
    }

    public static TheoryData<int, int, int, bool, int?> Transports => new()
    {
        // spot, ball on the green, ball in the bunker, the putting flags shown, the club the hub chooses (null: by distance)
        { 2, 0, 0, false, null },
        { 3, 0, 0, false, null },
        { 4, 0, 0, false, null },
        { 5, 0, 1, false, 12 },
        { 6, 1, 0, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Transports))]
    public void A_spot_of_the_model_s_menu_carries_the_golfer_out_to_it_behind_the_fade(int spot, int onGreen, int inBunker, bool flags, int? club)
    {
        IntoTheModel();
        Club.Mouse.Click("ButtonPractiseYes");
        Assert.True(Club.Shows("GolfPractiseLocMenu"));
        Assert.False(Club.Shows("PPMainMenu"));
        Game.RunSeconds(0.3f);
        int before = Hub.CurrentClub;
        Club.Mouse.Click($"ButtonPractiseSpot{spot}");
        Assert.True(Club.Shows("PractiseTransporter"), "the transport glows as the view darkens");
        Assert.False(Club.Shows("PointerL"));
        Game.RunSeconds(GolfButtonPractise.DarkSeconds + 0.05f);
        // Placed in the dark, the club not yet chosen.
        Assert.Equal(spot, Hub.GolfPractiseArea);
        Assert.True(Club.Shows("ClubHouse"));
        Assert.Equal(before, Hub.CurrentClub);
        Game.RunSeconds(GolfButtonPractise.ArriveSeconds);

        GameObject marker = Game.Find($"PractiseArea{spot}")!;
        Assert.True(Vector3.Distance(marker.Transform.Position, Game.Find("PlayerParent")!.Transform.Position) < 1e-3f);
        Assert.True(Vector3.Distance(Game.Find($"GolfPractiseLocation{spot}")!.Transform.Position, Game.Find("GolfballReal")!.Transform.Position) < 1e-3f);
        Assert.Equal((onGreen, inBunker, 0), (Hub.BallOnGreen, Hub.BallInBunker, Hub.GlobalClubAuto));
        if (club is { } chosen) Assert.Equal(chosen, Hub.CurrentClub);
        for (int n = 1; n <= 5; n++) Assert.Equal(flags, Club.Shows($"PractiseFlag{n}"));
        Assert.False(Club.Shows("WindMill"));
        foreach (string shown in new[] { "OriginalFlag", "DirectionArrow", "WindDirection", "MenuOrigin", "RangeMenu", "FakeClubHouse", "HomeButtonOff" })
            Assert.True(Club.Shows(shown), shown);
        Assert.True(Club.Shows(StoredKeys.VrController.Get(Game.Prefs) == 2 ? "ClubsL" : "ClubsR"), "the club is in hand again");
        foreach (string gone in new[] { "ClubHouse", "GolfPractiseLocMenu", "HomeButtonON" }) Assert.False(Club.Shows(gone), gone);
        // The spot's keys are those of the range rules; only a fresh load writes the playground's own key.
        Assert.Equal((1, 6, 0, 1, 0, 0), (Club.Stored("PractisePlayGround"), Club.Stored("GolfCourseChosen"), Club.Stored("PuttingGreen"), Club.Stored("DrivingRange"), Club.Stored("PlayHole"), Club.Stored("Escape")));

        // And back into the model, where the glow of the transport is put away.
        IntoTheModelFromASpot();
        Assert.False(Club.Shows("PractiseTransporter"));
        Assert.Equal(0, Game.UnhandledErrors);
    }

    [Fact]
    public void The_model_s_first_spot_loads_the_playground_afresh_and_its_home_question_leads_to_the_clubhouse()
    {
        IntoTheModel();
        Club.Mouse.Click("ButtonPractiseYes");
        Game.RunSeconds(0.3f);
        StoredKeys.PractisePlayGround.Set(Game.Prefs, 0);
        Club.Mouse.Click("ButtonPractiseSpot1");
        Assert.Equal((1, 0), (Club.Stored("PractisePlayGround"), Club.Stored("LoadLastGame")));
        Game.RunSeconds(0.15f);
        Assert.True(Club.Shows("LoadCourse"));
        Game.RunSeconds(1f);
        WaitForThePlayground();
        Assert.Equal((1, 1), (Hub.PractisePlayGround, Hub.GolfPractiseArea));

        IntoTheModelFromASpot();
        // The page buttons share one select sound, and each waits for its end: a player's clicks are this far apart.
        Club.Mouse.Click("ButtonPractiseNo");
        Assert.True(Club.Shows("PPHomeMenu"));
        Game.RunSeconds(0.5f);
        Club.Mouse.Click("ButtonPPHomeStay");
        Assert.True(Club.Shows("PPMainMenu"));
        Game.RunSeconds(0.5f);
        Club.Mouse.Click("ButtonPractiseNo");
        Game.RunSeconds(0.5f);
        Club.Mouse.Click("ButtonPPHomeGo");
        for (int frame = 0; frame < 60 * 10 && Game.Scenes.Active.Name != GameScenes.ClubHouse; frame++) Game.RunFrame(1f / 60f);
        Assert.Equal(GameScenes.ClubHouse, Game.Scenes.Active.Name);
        Assert.Equal(0, Game.UnhandledErrors);
    }

    private void IntoThePlayground() => _playground.IntoThePlayground();

    private void IntoTheModel()
    {
        _playground.IntoThePlayground();
        _playground.IntoTheModel();
    }

    private void IntoTheModelFromASpot() => _playground.IntoTheModel();

    private void WaitForThePlayground() => _playground.WaitForThePlayground();

    public void Dispose()
    {
        _playground.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
