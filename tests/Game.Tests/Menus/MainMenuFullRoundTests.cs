using Golf.Game.Menus;
using Golf.Game.Scenes;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The main menu's full round of the main course, from its page 6 with the window's mouse: the order, players and tees
/// pages write their keys and lead to the course loader, and each page's back button steps back one page, once per
/// showing and never in its first quarter second.
/// </summary>
public sealed class MainMenuFullRoundTests
{
    [Theory]
    [InlineData("ButtonOrderNormal", "ButtonPlayersOne", 1, "ButtonPlayAllHoles", "GolfCourseChosen=1;PractisePlayGround=0;PlayNormal=1;LoadLastGame=0;BeginnerTees=0")]
    [InlineData("ButtonOrderMirrored", "ButtonPlayersTwo", 2, "ButtonBeginnerTees", "GolfCourseChosen=1;PractisePlayGround=0;PlayNormal=2;LoadLastGame=0;BeginnerTees=1")]
    public void The_pages_write_the_rounds_keys_and_the_last_starts_the_course_loader(string order, string players, int count, string round, string keys)
    {
        using var desk = new ClubHouseDesk("PractisePlayGround=1;LoadLastGame=1;BeginnerTees=0");
        OnPage6(desk);
        Click(desk, "ButtonMenuRidoRivad", order, players);
        Assert.Equal($"NumberOfPlayers={count}", desk.Keys("NumberOfPlayers"));
        Click(desk, round);
        if (round == "ButtonBeginnerTees") Click(desk, "ButtonPlayAllHolesBeginner");
        Assert.Equal(keys, desk.Keys("GolfCourseChosen;PractisePlayGround;PlayNormal;LoadLastGame;BeginnerTees"));
        Assert.True(desk.Loading, "the course loader was not started");
        desk.Game.RunSeconds(2.5f);
        Assert.Equal(GameScenes.RidoRivad, desk.Game.Scenes.Active.Name);
        // The loader starts every new round with one player, and the first tee asks.
        Assert.True(desk.Shows("Player2Button"), "the first tee does not ask for the players");
    }

    [Fact]
    public void The_flow_hides_the_carousel_and_its_arrows_and_the_back_buttons_lead_back_to_page_6_with_the_arrows_working()
    {
        using var desk = new ClubHouseDesk();
        OnPage6(desk);
        Click(desk, "ButtonMenuRidoRivad");
        Assert.False(desk.Shows("Menus"));
        Assert.False(desk.Shows("ButtonCarouselLeft") || desk.Shows("ButtonCarouselRight"), "the arrows still work in the flow");
        Assert.True(desk.Shows("ButtonNoCarouselLeft") && desk.Shows("ButtonNoCarouselRight"));
        Click(desk, "ButtonOrderNormal", "ButtonPlayersOne", "ButtonBeginnerTees");
        Assert.True(desk.Shows("CavePractiseMenu"));

        Click(desk, "BackButtonPlayAllHoles");
        Assert.True(desk.Shows("CavePlayAllHolesMenu") && !desk.Shows("CavePractiseMenu"));
        Click(desk, "BackButtonPlayers");
        Assert.True(desk.Shows("CavePlayersMenu") && !desk.Shows("CavePlayAllHolesMenu"));
        Click(desk, "BackButtonReverse");
        Assert.True(desk.Shows("CaveReverseMenu") && !desk.Shows("CavePlayersMenu"));
        Click(desk, "BackButtonMain");
        Assert.False(desk.Shows("CaveReverseMenu"));
        Assert.True(desk.Shows("Menu6") && desk.Shows("ButtonMenuRidoRivad") && desk.Shows("CarouselPages"));
        Assert.False(desk.Shows("BackButtonMain"));

        Click(desk, "ButtonCarouselRight");
        Assert.True(desk.Shows("Menu7"), "the carousel's arrows do not work after the flow's way back");
    }

    [Fact]
    public void A_back_button_takes_no_press_in_its_first_quarter_second_and_only_one_per_showing()
    {
        using var desk = new ClubHouseDesk();
        OnPage6(desk);
        Click(desk, "ButtonMenuRidoRivad", "ButtonOrderNormal");
        Click(desk, "BackButtonReverse");
        Assert.True(desk.Shows("CaveReverseMenu") && !desk.Shows("CavePlayersMenu"));
        NewMainMenuBackReverseScript back = desk.Game.AllObjects().First(o => o.Name == "BackButtonReverse").GetComponent<NewMainMenuBackReverseScript>()!;
        // The headset's back button, calling the same button again before it is shown again, is refused.
        back.ButtonPressedBack();
        Assert.True(desk.Shows("CaveReverseMenu"));

        desk.Mouse.Click("ButtonOrderNormal");
        // Shown again just now: the headset's back button is refused for a quarter second, then taken.
        back.ButtonPressedBack();
        Assert.True(desk.Shows("CavePlayersMenu"), "a press within a quarter second of the back button's showing went through");
        desk.Game.RunSeconds(0.3f);
        back.ButtonPressedBack();
        Assert.True(desk.Shows("CaveReverseMenu") && !desk.Shows("CavePlayersMenu"));
    }

    private static void OnPage6(ClubHouseDesk desk)
    {
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        Click(desk, "ButtonCarouselRight");
    }

    private static void Click(ClubHouseDesk desk, params string[] buttons)
    {
        foreach (string button in buttons)
        {
            desk.Mouse.Click(button);
            // Each page of the flow settles for half a second before its buttons take the pointer.
            desk.Game.RunSeconds(0.6f);
        }
    }
}
