using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The main menu's full-round pages as they settle each time they are shown, driven with the window's mouse: their
/// buttons plain and out of the pointer's way for a moment, the round page's key, and the first page's sound ramp,
/// which a page hidden early does not leave part-raised unless a loader silenced the sound.
/// </summary>
public sealed class HomeResetButtonsTests
{
    [Fact]
    public void A_page_of_the_flow_takes_no_press_for_half_a_second_and_the_round_page_writes_all_holes()
    {
        using var desk = new ClubHouseDesk("PlayAllHoles=2");
        OnOrderPage(desk);
        desk.Game.RunSeconds(1.5f);
        desk.Mouse.Click("ButtonOrderNormal");
        desk.Game.RunSeconds(0.3f);
        Assert.Throws<InvalidOperationException>(() => desk.Mouse.Hover("ButtonPlayersOne"));
        desk.Game.RunSeconds(0.3f);
        desk.Mouse.Click("ButtonPlayersOne");
        Assert.Equal("PlayAllHoles=1", desk.Keys("PlayAllHoles"));
        Assert.True(desk.Shows("ButtonOFFPlayAllHoles") && !desk.Shows("ButtonONPlayAllHoles"));
    }

    [Fact]
    public void The_first_page_brings_the_sound_up_from_a_fifth_to_full_in_quarter_second_steps()
    {
        using var desk = new ClubHouseDesk();
        var volumes = new List<float>();
        OnOrderPage(desk, volumes);
        for (int step = 0; step < 6; step++)
        {
            desk.Game.RunSeconds(0.25f);
            volumes.Add(Volume(desk));
        }
        Assert.Equal(new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1f, 1f }, volumes.Skip(1).Select(v => MathF.Round(v, 2)));
    }

    [Fact]
    public void A_ramp_cut_short_by_going_back_puts_the_sound_to_full_but_not_while_the_course_loader_has_silenced_it()
    {
        using var desk = new ClubHouseDesk();
        OnOrderPage(desk);
        desk.Game.RunSeconds(0.3f);
        Assert.InRange(Volume(desk), 0.15f, 0.45f);
        desk.Mouse.Click("BackButtonMain");
        Assert.Equal(1f, Volume(desk));

        ClubHouseMainMenu.TurnToDesk(desk.Game);
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        desk.Mouse.Click("ButtonMenuRidoRivad");
        // The loader silences the sound a fifth of a second after it starts, between two of the ramp's steps.
        desk.Game.RunSeconds(0.9f);
        desk.Game.AllObjects().First(o => o.Name == "LoadCourse").SwitchOn();
        desk.Game.RunSeconds(0.25f);
        desk.Game.Find("CaveReverseMenu")!.SwitchOff();
        Assert.Equal(0f, Volume(desk));
    }

    private static void OnOrderPage(ClubHouseDesk desk, List<float>? volumes = null)
    {
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        desk.Mouse.Click("ButtonCarouselRight");
        desk.Game.RunSeconds(0.3f);
        desk.Mouse.Click("ButtonMenuRidoRivad");
        volumes?.Add(Volume(desk));
    }

    private static float Volume(ClubHouseDesk desk) => AudioSystem.Of(desk.Game).MasterVolume;
}
