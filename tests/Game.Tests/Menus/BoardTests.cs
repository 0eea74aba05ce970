/*
 * Builds buttons, pages and rows on a ButtonBench and checks the objects made, the fields filled
 * in and the handlers called. The private behaviours at the end stand in for real menu scripts:
 * their Calls lists record which handler ran and in what order as the bench's mouse moves and
 * clicks. They cover both handler families, handlers named for one button, and a behaviour with
 * none.
 */
using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Menus;

/// <summary>The board builder: one call makes a named button with its faces, its box, its label and its behaviour's bindings; pages and rows place them.</summary>
public sealed class BoardTests : IDisposable
{
    private readonly ButtonBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Finds switched-off objects too, such as a button's unlit face, and throws if the name is
    /// missing or used twice.
    /// </summary>
    private GameObject Find(string name) => _bench.Game.AllObjects().Single(o => o.Name == name);

    [Fact]
    public void A_button_is_its_object_with_the_catching_box_its_lit_and_plain_faces_bearing_the_label_and_its_behaviour_filled_in()
    {
        // Set on the behaviour before the button is built, to show that the builder fills empty
        // fields and leaves this one alone.
        GameObject keep = _bench.Kit.Add(null, "AnotherSound");
        var button = _bench.Board.Button("GolfCourse", "Golf course", new Vector3(0.1f, 0.2f, 0f), new Recorder { PlaySoundSelect = keep });

        GameObject made = Find("ButtonGolfCourse");
        Assert.Same(made, button.GameObject);
        Assert.Equal(new Vector3(0.1f, 0.2f, 0f), made.Transform.LocalPosition);
        // No size is passed, so this is the default box, with its depth taken from the menu look.
        Assert.Equal(new Vector3(0.4f, 0.1f, Looks.Menu.Depth), made.GetComponent<BoxCollider>()!.Size);
        Assert.NotNull(made.GetComponent<PointerTarget>());
        Assert.Equal(("Golf course", "Golf course"), (Find("ButtonONGolfCourse").GetComponent<TextPanel>()!.Text, Find("ButtonOFFGolfCourse").GetComponent<TextPanel>()!.Text));
        Assert.False(Find("ButtonONGolfCourse").IsOn);
        Assert.True(Find("ButtonOFFGolfCourse").IsOn);
        Assert.Same(Find("ButtonONGolfCourse"), button.ButtonON);
        Assert.Same(Find("ButtonOFFGolfCourse"), button.ButtonOFF);
        Assert.Same(_bench.Highlight, button.PlaySoundHighLight);
        Assert.Same(keep, button.PlaySoundSelect);
    }

    [Fact]
    public void The_handlers_of_either_family_are_bound_those_named_for_the_button_first()
    {
        // The four buttons stand at the corners of a rectangle, which leaves the mouse room to
        // pass between them.
        var a = _bench.Board.Button("A", "A", new Vector3(-0.25f, 0.15f, 0f), new Recorder());
        var b = _bench.Board.Button("B", "B", new Vector3(0.25f, 0.15f, 0f), new RecorderB());
        var course = _bench.Board.Button("Course2", "Course 2", new Vector3(-0.25f, -0.15f, 0f), new Courses());
        var moon = _bench.Board.Button("Moon", "Moon", new Vector3(0.25f, -0.15f, 0f), new Courses());

        // In an order whose glides from the corner and back cross no other button.
        foreach (string name in new[] { "ButtonA", "ButtonB", "ButtonMoon", "ButtonCourse2" }) _bench.Mouse.Click(name);
        // Without this the last button clicked would still be under the pointer and its "off"
        // would be missing.
        _bench.Mouse.MoveAway();

        Assert.Equal("on pressed off", string.Join(' ', a.Calls));
        Assert.Equal("on pressed off", string.Join(' ', b.Calls));
        // Courses has handlers ending in Course2, and the "2" entries prove that they were chosen
        // over the plain ones.
        Assert.Equal("on2 pressed2 off2", string.Join(' ', course.Calls));
        // No handler of the moon's own: the unsuffixed ones, and its own face fields.
        Assert.Equal("on pressed off", string.Join(' ', moon.Calls));
        Assert.Same(Find("ButtonONMoon"), moon.ButtonONMoon);
        // Faces are matched separately from handlers: the moon has its own face fields, so the
        // general ones stay empty. Course2 has handlers of its own but no face fields, and falls
        // back to ButtonON.
        Assert.Null(moon.ButtonON);
        Assert.Same(Find("ButtonONCourse2"), course.ButtonON);
    }

    [Fact]
    public void A_behaviour_with_no_button_handlers_is_refused_with_its_name()
    {
        // The refusal comes while the button is being built, not at the first click.
        var error = Assert.Throws<InvalidOperationException>(() => _bench.Board.Button("Mute", "Mute", Vector3.Zero, new NoHandlers()));
        Assert.Contains(nameof(NoHandlers), error.Message);
    }

    [Fact]
    public void A_hidden_page_wakes_its_buttons_when_it_is_first_shown_and_a_row_places_its_buttons_a_step_apart()
    {
        Board page = _bench.Board.Page("HiddenPage", new Vector3(0f, 0f, 0.1f), shown: false);
        // The first vector is the first place and the second is the step from one place to the
        // next.
        BoardRow row = page.Row(new Vector3(-0.4f, 0f, 0f), new Vector3(0.4f, 0f, 0f));
        var first = row.Button("One", "One", new Recorder());
        // Uses up a place without a button: One stands at x = -0.4, the gap is at 0, Three is at
        // 0.4 and the next free place is 0.8.
        row.Gap();
        var third = row.Button("Three", "Three", new Recorder());

        // Building on a hidden page must not enable the behaviour; that comes once, when the page
        // is switched on.
        Assert.Equal(0, first.Enables);
        page.Root.SwitchOn();
        Assert.Equal((1, 1), (first.Enables, third.Enables));
        Assert.Equal(new Vector3(0.4f, 0f, 0f), third.GameObject.Transform.LocalPosition);
        // Compared with a tolerance, since steps of 0.4 added up in floats need not give exactly
        // 0.8.
        Assert.True(Vector3.Distance(new Vector3(0.8f, 0f, 0f), row.Next) < 1e-5f);
        _bench.Mouse.Click("ButtonThree");
        Assert.Contains("pressed", third.Calls);
    }

    /// <summary>
    /// Overrides the handlers of the MenuButtonA family and counts enables, so a test can tell when
    /// its page woke it.
    /// </summary>
    private sealed class Recorder : MenuButtonA
    {
        public readonly List<string> Calls = new();
        public int Enables;

        protected override void OnEnabled()
        {
            base.OnEnabled();
            Enables++;
        }

        public override void ButtonHighLight() => Calls.Add("on");

        public override void ButtonHighLightOFF() => Calls.Add("off");

        public override void ButtonPressed() => Calls.Add("pressed");
    }

    /// <summary>
    /// The same record for the MenuButtonB family, whose handler names lack the Button prefix. Both
    /// write the same words, so the tests can expect one string for either.
    /// </summary>
    private sealed class RecorderB : MenuButtonB
    {
        public readonly List<string> Calls = new();

        public override void HighLight() => Calls.Add("on");

        public override void HighlightOFF() => Calls.Add("off");

        public override void Pressed() => Calls.Add("pressed");
    }

    // A behaviour with a handler triple per button, and faces named for one of its buttons.
    public sealed class Courses : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// There is a pair for the moon but none for Course2, the reverse of the handlers below, so
        /// each button exercises one fallback.
        /// </summary>
        public GameObject? ButtonON, ButtonOFF, ButtonONMoon, ButtonOFFMoon;

        public void ButtonHighLight() => Calls.Add("on");

        public void ButtonHighLightOFF() => Calls.Add("off");

        public void ButtonPressed() => Calls.Add("pressed");

        /// <summary>
        /// The button's name goes at the very end, after OFF where there is one.
        /// </summary>
        public void ButtonHighLightCourse2() => Calls.Add("on2");

        public void ButtonHighLightOFFCourse2() => Calls.Add("off2");

        public void ButtonPressedCourse2() => Calls.Add("pressed2");
    }

    /// <summary>
    /// Derives straight from Behaviour and declares nothing, so there is no handler of either
    /// family to bind.
    /// </summary>
    private sealed class NoHandlers : Behaviour;
}
