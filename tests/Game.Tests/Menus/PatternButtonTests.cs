using Golf.Game.Scenes.Kit;
using System.Numerics;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Menus;

/// <summary>The menu-button pattern driven by the mouse: both families' faces, the hover and select sounds on the clips' lengths, and the four press guards on the game's clock.</summary>
public sealed class PatternButtonTests : IDisposable
{
    private readonly ButtonBench _bench = new();

    public void Dispose() => _bench.Dispose();

    // Presses at 0, 0.1, 0.35 and 0.7 s after the menu is shown, with a select sound 0.6 s long: which are
    // taken, and after which the select sound starts from its beginning.
    [Theory]
    [InlineData(PressGuard.None, false, "1111", "1001")]
    [InlineData(PressGuard.None, true, "1111", "1111")]
    [InlineData(PressGuard.BusySound, false, "1001", "1001")]
    [InlineData(PressGuard.Latch, false, "1011", "1001")]
    [InlineData(PressGuard.Latch, true, "1011", "1011")]
    [InlineData(PressGuard.LateCollider, false, "0011", "0010")]
    public void Each_guard_takes_and_drops_presses_on_the_game_clock(PressGuard guard, bool restartSelect, string taken, string restarted)
    {
        var button = _bench.Board.Button("Guarded", "Guarded", Vector3.Zero, new GuardedA(guard, restartSelect: restartSelect));
        _bench.Mouse.MoveTo("ButtonGuarded");
        _bench.Menu.SwitchOff();
        double shown = _bench.Game.Clock.TimeAsDouble;
        _bench.Menu.SwitchOn();

        string takenSeen = "", restartedSeen = "";
        foreach (double at in new[] { 0.0, 0.1, 0.35, 0.7 })
        {
            _bench.RunUntil(shown + at);
            int before = button.Taken;
            _bench.Mouse.Press();
            _bench.Mouse.Release();
            takenSeen += button.Taken > before ? '1' : '0';
            restartedSeen += _bench.SelectTime is >= 0 and < 0.02 ? '1' : '0';
        }

        Assert.Equal(taken, takenSeen);
        Assert.Equal(restarted, restartedSeen);
    }

    [Fact]
    public void The_late_collider_is_off_for_the_first_quarter_second_of_each_showing_and_the_pointer_lights_the_button_when_it_comes_back()
    {
        _bench.Board.Button("Late", "Late", Vector3.Zero, new GuardedA(PressGuard.LateCollider));
        BoxCollider box = _bench.Menu.Transform.FindDeep("ButtonLate")!.GameObject.GetComponent<BoxCollider>()!;
        _bench.Menu.SwitchOff();
        _bench.Menu.SwitchOn();

        // The cursor gets there in 8 frames, well inside the quarter second: the pointer finds no button.
        Assert.Throws<InvalidOperationException>(() => _bench.Mouse.Hover("ButtonLate"));
        Assert.False(box.Enabled);
        _bench.Game.RunSeconds(0.15f);
        Assert.True(box.Enabled);
        Assert.True(_bench.Menu.Transform.FindDeep("ButtonONLate")!.GameObject.IsOn, "the pointer resting there lights the button once its box is back");

        // Hidden before the quarter second is up, the box stays off; the next showing starts the wait afresh.
        _bench.Menu.SwitchOff();
        _bench.Menu.SwitchOn();
        _bench.Game.RunSeconds(0.1f);
        _bench.Menu.SwitchOff();
        _bench.Game.RunSeconds(0.5f);
        Assert.False(box.Enabled);
        _bench.Menu.SwitchOn();
        _bench.Game.RunSeconds(0.3f);
        Assert.True(box.Enabled);
    }

    // A hover, away, and a hover again 0.27 s later, with a hover sound 0.5 s long.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Both_families_light_on_hover_put_the_plain_face_back_on_leaving_and_restart_the_hover_sound_only_when_asked(bool familyB, bool restartHighlight)
    {
        PatternButton button = familyB ? new GuardedB(restartHighlight) : new GuardedA(PressGuard.None, restartHighlight);
        _bench.Board.Button("Hovered", "Hovered", Vector3.Zero, button);
        var lit = _bench.Menu.Transform.FindDeep("ButtonONHovered")!.GameObject;
        var plain = _bench.Menu.Transform.FindDeep("ButtonOFFHovered")!.GameObject;

        _bench.Mouse.Hover("ButtonHovered");
        Assert.True(lit.IsOn && !plain.IsOn);
        _bench.Mouse.MoveAway();
        Assert.True(plain.IsOn && !lit.IsOn);
        _bench.Mouse.Hover("ButtonHovered");

        Assert.True(lit.IsOn && !plain.IsOn);
        if (restartHighlight) Assert.InRange(_bench.HighlightTime, 0, 0.02);
        else Assert.InRange(_bench.HighlightTime, 0.2, 0.35);
    }

    [Fact]
    public void A_button_that_shows_its_plain_face_when_shown_puts_it_back_after_being_hidden_while_lit()
    {
        _bench.Board.Button("Plain", "Plain", Vector3.Zero, new GuardedA(PressGuard.None, plainWhenShown: true));
        _bench.Board.Button("Stays", "Stays lit", new Vector3(0f, -0.2f, 0f), new GuardedA(PressGuard.None));
        foreach (string name in new[] { "Plain", "Stays" })
        {
            _bench.Mouse.Hover("Button" + name);
            _bench.Menu.SwitchOff();
            _bench.Mouse.MoveAway();
            _bench.Menu.SwitchOn();
        }

        // Hidden while lit, neither heard the pointer leave; only the one that resets on showing is plain again.
        Assert.True(_bench.Menu.Transform.FindDeep("ButtonOFFPlain")!.GameObject.IsOn);
        Assert.True(_bench.Menu.Transform.FindDeep("ButtonONStays")!.GameObject.IsOn);
    }

    private sealed class GuardedA(PressGuard guard, bool restartHighlight = false, bool restartSelect = false, bool plainWhenShown = false) : MenuButtonA
    {
        public int Taken;

        protected override PressGuard Guard => guard;

        protected override bool RestartsHighlightSound => restartHighlight;

        protected override bool RestartsSelectSound => restartSelect;

        protected override bool PlainWhenShown => plainWhenShown;

        public override void ButtonPressed()
        {
            if (SelectPress()) Taken++;
        }
    }

    private sealed class GuardedB(bool restartHighlight) : MenuButtonB
    {
        protected override bool RestartsHighlightSound => restartHighlight;

        public override void Pressed() => SelectPress();
    }
}
