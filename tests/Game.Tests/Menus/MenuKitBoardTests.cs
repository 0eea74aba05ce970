/*
 * Presses buttons on the kit board and checks which pages, sounds, network flags and stored keys
 * change as a result. xUnit makes a new instance of the class for each test case, so each one
 * starts on a board of its own with the welcome page up. The cases that press buttons beyond that
 * page click ButtonStart first, which swaps it for the main page. Results are read back by object
 * name, and RunSeconds moves game time on where a sound or a pop has to finish before the next
 * step.
 */
using Golf.Fixtures.Menus;
using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Menus;

/// <summary>The menu kit's test board, clicked with the scripted mouse as a player would: the small buttons, the welcome page, the pop and the hand menu opening by itself.</summary>
public sealed class MenuKitBoardTests : IDisposable
{
    private readonly MenuKitBoard _board = new();

    public void Dispose() => _board.Dispose();

    private ScriptedMouse Mouse => _board.Mouse;

    private bool Shown(string name) => _board.Object(name).IsShown;

    [Fact]
    public void The_mouse_clicks_through_the_board_from_the_welcome_page_to_the_hole_list_and_back()
    {
        _board.Game.RunSeconds(0.1f);
        Assert.True(Shown("Welcome"));
        Assert.Equal(1, StoredKeys.FirstTime.Get(_board.Game.Prefs));

        Mouse.Hover("ButtonStart");
        Assert.True(Shown("ButtonONStart") && !Shown("ButtonOFFStart"));
        Assert.True(_board.Component<AudioSource>("PlaySoundHighLight").IsPlaying);
        Mouse.MoveAway();
        Assert.True(Shown("ButtonOFFStart") && !Shown("ButtonONStart"));
        Mouse.Click("ButtonStart");
        Assert.True(Shown("MenuMain") && !Shown("Welcome"));

        // The fire starts lit, so the first press puts it out and the second lights it again.
        Mouse.Click("ButtonFire");
        Assert.False(Shown("Fire"));
        Mouse.Click("ButtonFire");
        Assert.True(Shown("Fire"));
        Mouse.Click("ButtonPointers");
        Assert.True(Shown("Pointer3dL") && Shown("Pointer3dR"));
        Mouse.Click("ButtonHutBoard");
        Assert.True(Shown("LB") && !Shown("Menu"));
        Mouse.Click("ButtonHutMenu");
        Assert.True(Shown("Menu") && !Shown("LB"));
        Mouse.Click("ButtonCloseHut");
        Assert.False(Shown("HutPanels"));

        // A hover-only button lights while the pointer rests on it.
        Mouse.Dwell("ButtonBeep", 1f);
        Assert.True(Shown("ButtonONBeep"));
        Mouse.MoveAway();
        Assert.True(Shown("ButtonOFFBeep") && !Shown("ButtonONBeep"));

        Mouse.Click("ButtonPlayers2");
        Assert.Equal(2, StoredKeys.NumberOfPlayers.Get(_board.Game.Prefs));
        Assert.True(Shown("MenuSecond") && !Shown("MenuMain"));
        // The pop is sampled twice: 0.15 s after the page opens it must be over 1.1 times its
        // size, and about 1.45 s after, it must have settled to within a thousandth of 1.
        _board.Game.RunSeconds(0.15f);
        Assert.True(_board.Object("MenuSecond").Transform.LocalScale.X > 1.1f, "the second page pops past its size as it is shown");
        _board.Game.RunSeconds(1.3f);
        Assert.InRange(_board.Object("MenuSecond").Transform.LocalScale.X, 0.999f, 1.001f);

        Mouse.Click("ButtonHoles");
        Assert.True(Shown("PractiseHoleMenu") && !Shown("MenuSecond"));
        Mouse.Click("ButtonReturn");
        Assert.True(Shown("MenuMain") && !Shown("PractiseHoleMenu"));

        // The hand menu opens by itself four seconds after the board was first shown.
        Assert.True(_board.Game.Clock.Time > MenuOpenScript.OpenAfterSeconds);
        Assert.True(Shown("Expander"));
        Assert.Equal(0, _board.Component<GolfButtonExpand>("ExpanderButton").cubeexpansion);
        Assert.Equal(0, _board.Game.UnhandledErrors);
    }

    [Fact]
    public void The_welcome_page_stays_on_the_first_arrival_and_gives_way_to_the_main_page_on_every_later_one()
    {
        Assert.True(Shown("Welcome"));
        Assert.Equal(1, StoredKeys.FirstTime.Get(_board.Game.Prefs));
        Assert.Equal(0, StoredKeys.OnlineMultiPlayer.Get(_board.Game.Prefs));

        // Switching the page off and on stands in for a later arrival. The first showing has
        // already stored FirstTime as 1, so this one hands over to the main page.
        _board.Object("Welcome").SwitchOff();
        _board.Object("Welcome").SwitchOn();
        Assert.True(Shown("MenuMain") && !Shown("Welcome"));
    }

    [Fact]
    public void A_press_that_opens_a_menu_already_shown_plays_the_select_sound_closes_nothing_and_runs_none_of_its_enable_hooks_again()
    {
        Mouse.Click("ButtonStart");
        // The players buttons drop a press while the select sound, which all the board's buttons share, plays on.
        _board.Game.RunSeconds(0.3f);
        Mouse.Click("ButtonPlayers1");
        // Two seconds let the pop run out, so canscale is back at 0 before the presses under test.
        _board.Game.RunSeconds(2f);
        var pop = _board.Component<ExpanderPOPCH>("MenuSecond");
        // Shown by hand beside the second page, a state the buttons do not leave behind, so that
        // Back finds its target already open.
        _board.Object("MenuMain").SwitchOn();

        // Back opens the main page, which is shown already: the sound, and the second page stays.
        Mouse.Click("ButtonBack");
        Assert.True(_board.Component<AudioSource>("PlaySoundSelect").IsPlaying);
        Assert.True(Shown("MenuSecond") && Shown("MenuMain"));

        // Two players opens the second page, which is shown already: it does not pop again.
        _board.Game.RunSeconds(0.3f);
        Mouse.Click("ButtonPlayers2");
        _board.Game.RunSeconds(0.1f);
        Assert.Equal(2, StoredKeys.NumberOfPlayers.Get(_board.Game.Prefs));
        Assert.True(Shown("MenuSecond") && !Shown("MenuMain"));
        // A tenth of a second after the press a restarted pop would still be under way, so a
        // canscale of 0 shows that the page's enable hook did not run again.
        Assert.Equal(0, pop.canscale);
    }

    /// <summary>
    /// The button goes by whether the fire can be seen, not by its own switch. In the third row the
    /// fire is switched on inside a pit that is off, so it does not show, and the press leaves it
    /// on instead of putting it out.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    public void The_fire_button_puts_out_a_fire_that_shows_and_lights_one_that_does_not_even_where_its_parent_is_off(bool pitOn, bool fireOn, bool fireOnAfter)
    {
        Mouse.Click("ButtonStart");
        _board.Object("FirePit").Switch(pitOn);
        _board.Object("Fire").Switch(fireOn);

        Mouse.Click("ButtonFire");

        // Reads IsOn rather than Shown, because with the pit off the fire cannot show even once it
        // is lit.
        Assert.Equal(fireOnAfter, _board.Object("Fire").IsOn);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void The_pointer_button_flips_both_pointers_and_raises_the_network_flag_on_every_press_while_online(int online, int flag)
    {
        StoredKeys.OnlineMultiPlayer.Set(_board.Game.Prefs, online);
        Mouse.Click("ButtonStart");
        var button = _board.Component<OMenuPointerButton>("ButtonPointers");
        var hub = _board.Component<NetworkManager3>("NetworkManager");

        Mouse.Click("ButtonPointers");
        Assert.Equal(1, button.PointerON);
        Assert.True(Shown("Pointer3dL") && Shown("Pointer3dR"));
        Assert.Equal(flag, hub.Pointer3D);
        // Cleared by hand so that the second press has to raise the flag itself. Without this, a 1
        // left from the first press would pass the last check, even though that second press turns
        // the pointers off.
        hub.Pointer3D = 0;
        _board.Game.RunSeconds(0.3f);
        Mouse.Click("ButtonPointers");
        Assert.Equal(0, button.PointerON);
        Assert.False(Shown("Pointer3dL") || Shown("Pointer3dR"));
        Assert.Equal(flag, hub.Pointer3D);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    [InlineData(7, false, true)]
    public void A_hut_button_opens_its_menu_with_1_and_the_leaderboard_with_any_other_value(int thisMenu, bool menuShown, bool boardShown)
    {
        Mouse.Click("ButtonStart");
        // The number on the button picks the panel, not the button's name: 7 on ButtonHutMenu
        // opens LB, just as 0 does.
        _board.Component<HutButtonScript>("ButtonHutMenu").ThisMenu = thisMenu;

        Mouse.Click("ButtonHutMenu");

        Assert.Equal(menuShown, Shown("Menu"));
        Assert.Equal(boardShown, Shown("LB"));
    }
}
