/*
 * Checks small menu behaviours one at a time on a bench that supplies the game, the board builder,
 * the mouse and the select sound. A test places pages and buttons, attaches the behaviour, clicks,
 * hovers or switches objects, then reads which objects are on, what was stored and where a sound
 * stands. Page, HoverButton and Child build the pieces, while Find and SoundTime read the results.
 * Objects often start in the opposite of the expected state, so that a behaviour that did nothing
 * would fail.
 */
using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Menus;

/// <summary>The small menu buttons and hover behaviours, each placed with the board builder and driven by the scripted mouse.</summary>
public sealed class SmallMenuButtonsTests : IDisposable
{
    private readonly ButtonBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Pages stand at 0.5 on the z axis, apart from the buttons the tests put at z 0. The page's
    /// root is returned because that is what the behaviours switch.
    /// </summary>
    private GameObject Page(string name, bool shown) => _bench.Board.Page(name, new Vector3(0f, 0f, 0.5f), shown).Root;

    [Fact]
    public void A_second_players_press_while_the_select_sound_plays_writes_nothing_and_swaps_nothing()
    {
        GameObject next = Page("NextMenu", shown: false), other = Page("OtherMenu", shown: true);
        _bench.Board.Button("Players2", "Two players", new Vector3(-0.25f, 0f, 0f), new GolfPlayersChosenScript { Players = 2, MenuToLoad = next });
        _bench.Board.Button("Players1", "One player", new Vector3(0.25f, 0f, 0f), new GolfPlayersChosenScript { Players = 1, MenuToLoad = next, MenuToUnload = other });

        _bench.Mouse.Click("ButtonPlayers2");
        // This press comes while the first one's select sound is still playing, so the stored 2
        // stays and the other menu is not unloaded.
        _bench.Mouse.Click("ButtonPlayers1");
        Assert.Equal(2, StoredKeys.NumberOfPlayers.Get(_bench.Game.Prefs));
        Assert.True(other.IsOn);

        // Once the sound's length has passed, the same button works: it stores 1 and swaps the
        // menus.
        _bench.Game.RunSeconds(ButtonBench.SelectSeconds);
        _bench.Mouse.Click("ButtonPlayers1");
        Assert.Equal(1, StoredKeys.NumberOfPlayers.Get(_bench.Game.Prefs));
        Assert.True(next.IsOn && !other.IsOn);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void A_players_button_writes_one_player_for_1_and_two_for_any_other_value(int players, int written)
    {
        // No menus are set, so this also covers a press that has nothing to load or unload.
        _bench.Board.Button("Players", "Players", Vector3.Zero, new GolfPlayersChosenScript { Players = players });
        _bench.Mouse.Click("ButtonPlayers");
        Assert.Equal(written, StoredKeys.NumberOfPlayers.Get(_bench.Game.Prefs));
    }

    [Fact]
    public void The_return_and_close_buttons_show_their_plain_face_each_time_they_are_shown_and_switch_their_menus()
    {
        GameObject top = Page("TopMenu", shown: false), closed = Page("Closed", shown: true);
        Board holes = _bench.Board.Page("PractiseHoleMenu", Vector3.Zero);
        holes.Button("Return", "Return", new Vector3(-0.25f, 0f, 0f), new OMenuButtonReturn { TopMenu = top, PractiseHoleMenu = holes.Root });
        holes.Button("Close", "Close", new Vector3(0.25f, 0f, 0f), new OMenuButtonCloseMenu { MenuToClose = closed });
        foreach (string name in new[] { "Return", "Close" })
        {
            // The button is lit by the hover, and its page is hidden before the mouse leaves. The
            // plain face is therefore checked after a page was hidden with a lit button.
            _bench.Mouse.Hover("Button" + name);
            holes.Root.SwitchOff();
            _bench.Mouse.MoveAway();
            holes.Root.SwitchOn();
            Assert.True(Find("ButtonOFF" + name).IsOn && !Find("ButtonON" + name).IsOn, name);
        }

        // Close is pressed first because Return switches off the page that holds both buttons.
        _bench.Mouse.Click("ButtonClose");
        Assert.False(closed.IsOn);
        _bench.Mouse.Click("ButtonReturn");
        Assert.True(top.IsOn && !holes.Root.IsOn);
    }

    [Fact]
    public void The_hover_behaviours_restart_their_own_sound_on_every_hover_and_switch_their_pictures()
    {
        (GameObject full, GameObject fullOn, GameObject fullOff) = HoverButton("Full");
        // The first handler slot is used for the mouse entering and the second for it leaving, so
        // a beep and its counterpart share one button.
        Board.Also(full, new GolfPlayBeep { OnPic = fullOn, OffPic = fullOff }, b => new ButtonHandlers(b.GolfPlaySound, null, null));
        Board.Also(full, new GolfPlayBeepOff { OnPic = fullOn, OffPic = fullOff }, b => new ButtonHandlers(null, b.GolfHighLightOff, null));
        (GameObject over, GameObject overOn, GameObject overOff) = HoverButton("Over", new Vector3(0f, -0.2f, 0f));
        // Only the lit picture is handed to the second kind, so the plain one is put on by hand
        // and must stay on throughout.
        overOn.SwitchOff();
        overOff.SwitchOn();
        Board.Also(over, new GolfPlayBeep2 { OnPic = overOn }, b => new ButtonHandlers(b.GolfPlaySound, null, null));
        Board.Also(over, new GolfPlayBeepOff2 { OnPic = overOn }, b => new ButtonHandlers(null, b.GolfHighLightOff, null));

        _bench.Mouse.Hover("ButtonFull");
        Assert.True(fullOn.IsOn && !fullOff.IsOn);
        _bench.Mouse.MoveAway();
        Assert.True(fullOff.IsOn && !fullOn.IsOn);
        _bench.Mouse.Hover("ButtonFull");
        // A second hover finds the sound within 0.02 s of its start. The lower bound of 0 also
        // requires it to be playing, since SoundTime gives -1 otherwise.
        Assert.InRange(SoundTime(full), 0, 0.02);

        _bench.Mouse.Hover("ButtonOver");
        Assert.True(overOn.IsOn && overOff.IsOn, "the second kind lays its lit picture over the plain one");
        _bench.Mouse.MoveAway();
        Assert.True(!overOn.IsOn && overOff.IsOn);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_prompt_hover_speaks_and_shows_its_prompt_only_while_the_ball_is_moving(int ballMoving, bool prompted)
    {
        GameObject hitPlane = _bench.Kit.Add(null, ShotHub.ObjectName);
        // The plane is switched off before BallHit is added, and the hover still reads
        // GolfBallMoving from it.
        hitPlane.SwitchOff();
        hitPlane.Add(new BallHit()).GolfBallMoving = ballMoving;
        GameObject prompt = _bench.Kit.Add(_bench.Menu, "SelectText");
        prompt.SwitchOff();
        (GameObject button, _, _) = HoverButton("Prompt");
        Board.Also(button, new GolfSelectSound { HitPlane = hitPlane, SelectText = prompt }, b => new ButtonHandlers(b.PlaySoundEnter, null, null));
        Board.Also(button, new GolfDeSelect { SelectText = prompt }, b => new ButtonHandlers(null, b.RemoveText, null));

        _bench.Mouse.Hover("ButtonPrompt");
        Assert.Equal(prompted, prompt.IsOn);
        // The sound and the prompt go together: with the ball at rest, SoundTime must give -1.
        Assert.Equal(prompted, SoundTime(button) >= 0);
        _bench.Mouse.MoveAway();
        // With the ball at rest the prompt was never shown, and leaving the button must keep it
        // off.
        Assert.False(prompt.IsOn);
    }

    [Fact]
    public void The_reset_behaviours_put_their_menus_back_each_time_they_are_shown()
    {
        GameObject training = Page("TrainingMenu", shown: false);
        // Each name serves both as a field of the reset script and as the name of the object put
        // in it. A name without a matching public field makes GetField return null, and the test
        // stops with an exception.
        string[] later = { "TrainingMenu2", "TrainingMenu2b", "TrainingMenu3", "TrainingMenu4", "TrainingMenu5", "TrainingMenu5a", "TrainingMenu5b", "TrainingMenu5c", "TrainingMenu5d", "TrainingMenu5e", "TrainingMenu6", "TrainingMenu7", "TrainingMenu8", "TrainingMenu8b", "TrainingMenu9" };
        // What the reset should show starts off, and the later menus start on, so each one has to
        // be switched.
        var reset = new OMenuNewTrainingResetScript { NextButton = Child(training, "NextButton", false), TrainingMenu1 = Child(training, "TrainingMenu1", false) };
        foreach (string name in later) typeof(OMenuNewTrainingResetScript).GetField(name)!.SetValue(reset, Child(training, name, true));
        training.Add(reset);
        GameObject chooser = Page("Chooser", shown: false);
        var choose = new ChooseResetScript();
        // The slots are numbered from 1 to 6, as the buttons are; slot 0 is left alone.
        for (int n = 1; n <= 6; n++)
        {
            choose.ButtonOff[n] = Child(chooser, $"Button{n}Off", false);
            choose.ButtonOn[n] = Child(chooser, $"Button{n}On", true);
        }
        chooser.Add(choose);

        // Both pages were built hidden, so this is the showing that sets the reset behaviours to
        // work.
        training.SwitchOn();
        chooser.SwitchOn();

        Assert.True(reset.NextButton!.IsOn && reset.TrainingMenu1!.IsOn);
        Assert.All(later, name => Assert.False(Find(name).IsOn, name));
        Assert.All(Enumerable.Range(1, 6), n => Assert.True(choose.ButtonOff[n]!.IsOn && !choose.ButtonOn[n]!.IsOn));
    }

    [Fact]
    public void The_hand_menu_opens_four_seconds_after_its_opener_is_first_shown_once_in_its_life()
    {
        GameObject expander = Page("Expander", shown: false);
        GameObject expanderButton = _bench.Kit.Add(null, "ExpanderButton");
        var expand = expanderButton.Add(new GolfButtonExpand { Expander = expander });
        GameObject opener = _bench.Kit.Add(null, "MenuOpener");
        // The opener is added last, when the expander and its button exist, and its four seconds
        // count from here.
        opener.Add(new MenuOpenScript { PlaySoundSelect = _bench.Select, Expander = expander, ExpanderButton = expanderButton });

        _bench.Game.RunSeconds(3.9f);
        Assert.False(expander.IsOn);
        // The total is now 4.05 s, just past the opening, so the select sound must have started no
        // more than 0.2 s ago.
        _bench.Game.RunSeconds(0.15f);
        Assert.True(expander.IsOn);
        Assert.Equal(0, expand.cubeexpansion);
        Assert.InRange(_bench.SelectTime, 0, 0.2);

        // The menu is closed again and its opener hidden and shown. A second opening would come
        // after 4 s, so waiting 5 s shows that there is none.
        expand.ShrinkMenu();
        opener.SwitchOff();
        opener.SwitchOn();
        _bench.Game.RunSeconds(5f);
        Assert.False(expander.IsOn);
    }

    /// <summary>
    /// Builds a button with its lit and plain pictures and a sound source of its own, holding a
    /// clip of 1000 zero samples. Without a position it stands at the origin, so a second button in
    /// the same test needs its own place.
    /// </summary>
    private (GameObject Button, GameObject Lit, GameObject Plain) HoverButton(string name, Vector3? at = null)
    {
        ButtonParts parts = _bench.Board.Button(new BoardButton(name, name), at ?? Vector3.Zero);
        parts.Button.Add(new AudioSource { Clip = new AudioClip(name, new float[1000], 1000) });
        return (parts.Button, parts.Lit, parts.Plain);
    }

    /// <summary>
    /// Gives the playing position in seconds, or -1 if the holder has no source or its source is
    /// not playing, so that a sound at its very start (0) differs from silence.
    /// </summary>
    private static double SoundTime(GameObject holder) => holder.GetComponent<AudioSource>() is { IsPlaying: true } source ? source.Time : -1;

    private GameObject Child(GameObject parent, string name, bool on)
    {
        GameObject child = _bench.Kit.Add(parent, name);
        child.Switch(on);
        return child;
    }

    /// <summary>
    /// Searches hidden objects as well, which the checks for switched-off menus need. It takes the
    /// first match and throws if there is none.
    /// </summary>
    private GameObject Find(string name) => _bench.Game.AllObjects().First(o => o.Name == name);
}
