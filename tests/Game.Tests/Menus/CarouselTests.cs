using Golf.Game.Menus;
using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The clubhouse main menu's carousel, turned to from where the player arrives and driven with the window's mouse: its
/// arrows step the pages 3 to 12 one at a time, refuse past the ends with the error sound, hold each arrow a quarter
/// second, and the menu comes back to its home page, alone and marked, each time it is shown.
/// </summary>
public sealed class CarouselTests
{
    private const int First = NewMainMenuResetScript.FirstPage, Last = NewMainMenuResetScript.LastPage;

    [Fact]
    public void The_arrows_step_through_pages_3_to_12_one_at_a_time_and_refuse_past_either_end_with_the_error_sound()
    {
        using var desk = new ClubHouseDesk();
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        NewMainMenuResetScript carousel = desk.Game.Find("NewMainMenu")!.GetComponent<NewMainMenuResetScript>()!;
        AssertOnPage(desk, 5);

        var visited = new List<int>();
        for (int step = 0; step < 9; step++)
        {
            Press(desk, "ButtonCarouselRight");
            visited.Add(carousel.MenuNumberActive);
            AssertOnPage(desk, carousel.MenuNumberActive);
        }
        Assert.Equal(new[] { 6, 7, 8, 9, 10, 11, 12, 12, 12 }, visited);
        Assert.True(Heard(desk, "PlaySoundError"), "a step past page 12 played no error sound");

        visited.Clear();
        for (int step = 0; step < 11; step++)
        {
            Press(desk, "ButtonCarouselLeft");
            visited.Add(carousel.MenuNumberActive);
            AssertOnPage(desk, carousel.MenuNumberActive);
        }
        Assert.Equal(new[] { 11, 10, 9, 8, 7, 6, 5, 4, 3, 3, 3 }, visited);
        Assert.Equal(0, desk.Game.UnhandledErrors);
    }

    [Fact]
    public void A_second_press_within_a_quarter_second_is_ignored_and_one_after_it_is_taken()
    {
        using var desk = new ClubHouseDesk();
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        NewMainMenuResetScript carousel = desk.Game.Find("NewMainMenu")!.GetComponent<NewMainMenuResetScript>()!;
        desk.Mouse.Click("ButtonCarouselRight");
        desk.Mouse.Press();
        desk.Mouse.Release();
        Assert.Equal(6, carousel.MenuNumberActive);
        desk.Game.RunSeconds(0.3f);
        desk.Mouse.Press();
        desk.Mouse.Release();
        Assert.Equal(7, carousel.MenuNumberActive);
    }

    [Fact]
    public void The_menu_shown_again_after_the_carousel_stood_on_page_9_comes_back_on_page_5_alone_and_marked()
    {
        using var desk = new ClubHouseDesk();
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        for (int step = 0; step < 4; step++) Press(desk, "ButtonCarouselRight");
        GameObject menu = desk.Game.Find("NewMainMenu")!;
        menu.SwitchOff();
        menu.SwitchOn();
        desk.Game.RunSeconds(0.3f);

        AssertOnPage(desk, 5);
        Press(desk, "ButtonCarouselLeft");
        AssertOnPage(desk, 4);
    }

    // The page in the middle is shown with its buttons and marker; every other page, button group and marker is hidden.
    private static void AssertOnPage(ClubHouseDesk desk, int page)
    {
        for (int other = First; other <= Last; other++)
        {
            bool shown = other == page;
            Assert.True(desk.Shows($"Menu{other}") == shown, $"page {other} shown is {!shown} on page {page}");
            Assert.True(desk.Shows($"Menu{other}Button") == shown, $"the buttons of page {other} shown is {!shown} on page {page}");
            Assert.True(desk.Shows($"TrackerMenu{other}") == shown, $"the marker of page {other} shown is {!shown} on page {page}");
        }
        Assert.InRange(System.Numerics.Vector3.Distance(desk.Game.Find("MenuMiddle")!.Transform.Position, desk.Game.Find($"Menu{page}")!.Transform.Position), 0f, 1e-4f);
    }

    private static void Press(ClubHouseDesk desk, string arrow)
    {
        desk.Mouse.Click(arrow);
        desk.Game.RunSeconds(0.3f);
    }

    private static bool Heard(ClubHouseDesk desk, string source) => AudioSystem.Of(desk.Game).Heard.Any(sound => sound.Source == source);
}
