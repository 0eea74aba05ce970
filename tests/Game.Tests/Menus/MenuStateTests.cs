/*
 * Checks what the menu record and the course-order reset do to the stored keys on being shown, and
 * how long a menu tick is felt and in which hand. Each case has its own headless game, with a
 * scripted input backend that also records the rumbles sent to it. Keys are stored before the
 * object that reads them is shown, since the reading happens at that moment. The tick tests then
 * step the clock by hand in frames of a few thousandths of a second.
 */
using Golf.Game.Menus;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Menus;

/// <summary>The clubhouse's menu record, the reset of the main course's order, and the menu tick felt in the hand the record names.</summary>
public sealed class MenuStateTests : IDisposable
{
    private readonly ScriptedInput _input = new();
    private readonly GameContext _game;

    public MenuStateTests() => _game = new GameContext(new GameOptions { Headless = true, InputBackend = _input });

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 1)]
    public void The_record_takes_the_club_hand_1_or_2_when_shown_and_keeps_its_own_for_any_other_value(int? stored, int hand)
    {
        // A null row leaves the key unset, so the record's own hand, 1, is expected, the same as
        // for the out-of-range 5.
        if (stored is int value) StoredKeys.VrController.Set(_game.Prefs, value);
        // Both orders start at 1, so the zeros checked below can only have been written by the
        // record.
        StoredKeys.OCM.Set(_game.Prefs, 1);
        StoredKeys.ILM.Set(_game.Prefs, 1);
        _game.Prefs.Save();

        var record = Record();

        Assert.Equal(hand, record.ControllerHand);
        Assert.Equal((1, 1, 1, 0), (record.CourseChosen, record.SkillChosen, record.GameMode, record.Tournament));
        // The normal OC and IL courses, in memory until a later save.
        Assert.Equal((0, 0), (StoredKeys.OCM.Get(_game.Prefs), StoredKeys.ILM.Get(_game.Prefs)));
    }

    [Fact]
    public void Arriving_in_the_clubhouse_after_a_mirrored_round_puts_OC_and_IL_back_in_their_normal_order_before_any_menu_is_touched()
    {
        GameScenes.RegisterAll(_game);
        // Hand 2 differs from the record's own 1, so finding 2 after the load shows that the
        // stored value was taken. No frame is run in between.
        StoredKeys.VrController.Set(_game.Prefs, 2);
        StoredKeys.OCM.Set(_game.Prefs, 1);
        StoredKeys.ILM.Set(_game.Prefs, 1);

        Assert.Null(_game.Scenes.LoadNow(GameScenes.ClubHouse));

        Assert.Equal((0, 0), (StoredKeys.OCM.Get(_game.Prefs), StoredKeys.ILM.Get(_game.Prefs)));
        Assert.Equal(2, _game.Find("MenuController")!.GetComponent<MenuControllerScript>()!.ControllerHand);
    }

    [Fact]
    public void The_main_course_goes_back_to_its_normal_order_each_time_the_reset_is_shown()
    {
        var page = new GameObject(_game, "RidoRivadPage");
        // Hidden before the script is added, so that the first SwitchOn below is also the script's
        // first showing.
        page.SwitchOff();
        page.Add(new MenuRidoRivadResetNormalScript());
        StoredKeys.PlayNormal.Set(_game.Prefs, 2);

        page.SwitchOn();
        Assert.Equal(1, StoredKeys.PlayNormal.Get(_game.Prefs));
        // Set to 2 again because the reset must work on each showing, not just the first.
        StoredKeys.PlayNormal.Set(_game.Prefs, 2);
        page.SwitchOff();
        page.SwitchOn();
        Assert.Equal(1, StoredKeys.PlayNormal.Get(_game.Prefs));
    }

    [Theory]
    [InlineData(2, Hand.Left)]
    [InlineData(1, Hand.Right)]
    [InlineData(0, Hand.Right)]
    public void The_menu_tick_is_a_hundredth_of_a_second_at_half_strength_in_the_hand_the_record_holds_at_the_time(int controllerHand, Hand felt)
    {
        MenuControllerScript record = Record();
        var owner = new GameObject(_game, "Button").Add(new Ticker());
        // Changed after the record was shown, so the tick has to read the hand when it starts.
        // Only 2 gives the left hand here; 0 falls to the right.
        record.ControllerHand = controllerHand;

        MenuButton.Tick(owner, record.GameObject);

        Controller hand = _game.Headset.Of(felt), other = _game.Headset.Of(felt == Hand.Left ? Hand.Right : Hand.Left);
        Assert.Equal((0.5f, 0.5f), (hand.VibrationFrequency, hand.VibrationAmplitude));
        Assert.False(other.Vibrating);
        // One frame of about 0.0167 s outlasts the 0.01 s tick.
        _game.RunFrame(1f / 60f);
        Assert.False(hand.Vibrating);
    }

    [Fact]
    public void Ticks_are_not_merged_and_one_cut_short_by_its_button_being_hidden_stops_by_itself_within_two_seconds()
    {
        MenuControllerScript record = Record();
        var button = new GameObject(_game, "Button");
        var owner = button.Add(new Ticker());
        Controller right = _game.Headset.Of(Hand.Right);

        // The first tick's end stops the second, which started a moment later on the same hand.
        MenuButton.Tick(owner, record.GameObject);
        // The first tick is due to end at 0.010 s and the second, begun at 0.005 s, at 0.015 s.
        // The check at 0.011 s finds the hand still, so the first one's end cut the second short.
        _game.RunFrame(0.005f);
        MenuButton.Tick(owner, record.GameObject);
        _game.RunFrame(0.006f);
        Assert.False(right.Vibrating);
        // Carries the clock to 0.021 s, past the second tick's own end, so that it cannot stop the
        // third.
        _game.RunFrame(0.01f);

        MenuButton.Tick(owner, record.GameObject);
        button.SwitchOff();
        _game.RunSeconds(1.9f);
        Assert.True(right.Vibrating, "the tick's own end went with its button");
        _game.RunSeconds(0.15f);
        Assert.False(right.Vibrating);
        // The last rumble sent to the input backend must be a zero, so the stop reached the device
        // and not just the controller's own state.
        Assert.Equal(0f, _input.Rumbles[^1].RightMotor);
    }

    /// <summary>
    /// Adding the script to an object that is switched on shows it at once, so a test must store
    /// its keys before calling this.
    /// </summary>
    private MenuControllerScript Record() => new GameObject(_game, "MenuController").Add(new MenuControllerScript());

    /// <summary>
    /// Does nothing itself; it gives the tick an owner whose object can be switched off, which
    /// takes the tick's timed end with it.
    /// </summary>
    private sealed class Ticker : Behaviour;
}
