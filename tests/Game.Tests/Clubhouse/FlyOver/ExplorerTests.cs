using System.Numerics;
using Golf.Game.Clubhouse.FlyOver;
using Golf.Game.Menus;
using Golf.Game.Tests.Menus;
using Golf.Game.Tests.EndToEnd;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Clubhouse.FlyOver;

/// <summary>
/// The explorer on the first course reached from the start scene, through the mouse and keys at the input backend: the
/// hand menu's Explorer button puts the golfer on the jet pack, Space thrusts where they look, and coming down on the pad
/// or the back button ends the flight with the golfer back where they stood and the hand menu as it was.
/// </summary>
public sealed class ExplorerTests
{
    [Fact]
    [Trait("Category", "slow")]
    public void A_flight_that_lands_back_on_the_pad_puts_the_golfer_back_and_the_menu_as_it_was()
    {
        using var course = new CourseFromTheStart(hole: 1);
        var explorer = new Explorer(course);
        explorer.Start();
        Assert.True(explorer.Body.IsShown);
        Assert.Equal(1, course.Hub.GlobalFlyOverOn);
        Assert.Null(course.Game.Find("Expander"));
        Assert.True(course.Game.Headset.InFlight);

        // Looking up 60° the thrust goes straight up; let go, the jet pack's own pull brings it back down onto the pad.
        explorer.Look(pitchUp: 60f);
        explorer.Hold(Key.Space, 1.5f);
        float top = explorer.Body.Transform.Position.Y;
        Assert.True(top > explorer.Standing.Y + 4f, $"the jet pack did not climb ({top:0.0} m against {explorer.Standing.Y:0.0} m)");
        Assert.Equal(1, explorer.Pad.LiftOff);
        course.Game.RunSeconds(20f);

        explorer.AssertEnded();
        Assert.Equal(0, course.Game.UnhandledErrors);
    }

    // The golfer comes back at the player height they chose (1 lowest, 5 highest), as the menus set it.
    [Theory]
    [Trait("Category", "slow")]
    [InlineData(1)]
    [InlineData(5)]
    public void The_back_button_ends_a_flight_at_any_time_and_a_second_press_while_it_ends_changes_nothing(int playerHeight)
    {
        using var course = new CourseFromTheStart(1, (StoredKeys.PlayerHeight, playerHeight));
        var explorer = new Explorer(course);
        explorer.Start();
        Assert.NotNull(course.Game.Find("RightExplorerQR"));
        explorer.Hold(Key.Space, 3f);
        Assert.True(Vector3.Distance(explorer.Body.Transform.Position, explorer.Standing) > 10f, "the jet pack did not fly off");
        explorer.Tap(Key.Escape);
        Assert.Equal(1, explorer.Pad.CancelInProgress);
        explorer.Tap(Key.Escape);
        course.Game.RunSeconds(1f);
        explorer.AssertEnded();
        // The second press was not served as a second end, nor as a fly-over cancel afterwards.
        course.Game.RunSeconds(3f);
        explorer.AssertEnded();
        Assert.Equal(0, explorer.Pad.BackButtonCancel);
        Assert.Equal(0, course.Game.UnhandledErrors);
    }

    /// <summary>The explorer as the player meets it, and what it must leave behind.</summary>
    private sealed class Explorer
    {
        private readonly CourseFromTheStart _course;
        private readonly ScriptedMouse _mouse;
        private readonly ScriptedInput _input;

        public Explorer(CourseFromTheStart course)
        {
            _course = course;
            Pointer.Of(Game).Aim = null;
            Pointer.Of(Game).ButtonOverride = null;
            _mouse = new ScriptedMouse(Game);
            _input = (ScriptedInput)Game.Input.Backend;
            // The menu opens by itself a few seconds into the hole.
            Game.RunSeconds(MenuOpenScript.OpenAfterSeconds + GolfButtonExpand.LockSeconds);
            Rig = Game.AllObjects().First(o => o.Name == "XRParent").Transform;
            Standing = Rig.Position;
            Body = Game.AllObjects().First(o => o.Name == "JetPackBody");
            Pad = Game.AllObjects().First(o => o.Name == "FlyOverCancel").GetComponent<FlyoverCancelScript>()!;
        }

        private GameContext Game => _course.Game;

        public Transform Rig { get; }

        public Vector3 Standing { get; }

        public GameObject Body { get; }

        public FlyoverCancelScript Pad { get; }

        public void Start()
        {
            Assert.NotNull(Game.Find("Expander"));
            _mouse.Click("ExplorerButton");
            Game.RunSeconds(0.5f);
        }

        public void Hold(Key key, float seconds)
        {
            int frames = (int)(seconds * 60f);
            _input.HoldKeys(frames, key);
            _input.EnqueueChanged(frame => frame.HeldKeys.Remove(key));
            Game.RunFrames(frames + 1, 1f / 60f);
        }

        // The back button's press counts once it has been let go for a quarter second.
        public void Tap(Key key) => ClubHouseFromTheStart.Tap(Game, _input, key, 0.3f);

        // The right mouse button held while the mouse moves up turns the view up.
        public void Look(float pitchUp)
        {
            Vector2 at = _mouse.Position;
            _input.EnqueueChanged(frame => frame.HeldButtons.Add(MouseButton.Right));
            const int steps = 10;
            for (int i = 1; i <= steps; i++)
            {
                float y = at.Y - pitchUp / 0.15f * i / steps;
                _input.EnqueueChanged(frame => frame.MousePosition = new Vector2(at.X, y));
            }
            _input.EnqueueChanged(frame => frame.HeldButtons.Remove(MouseButton.Right));
            Game.RunFrames(steps + 2, 1f / 60f);
        }

        public void AssertEnded()
        {
            Assert.Equal(0, _course.Hub.GlobalFlyOverOn);
            Assert.Equal(0, _course.Hub.JetPackON);
            Assert.False(Body.IsShown);
            Assert.False(Game.Headset.InFlight);
            Assert.True(Vector3.Distance(Rig.Position, Standing) < 0.01f, $"the golfer stands at {Rig.Position}, not at {Standing}");
            Assert.NotNull(Game.Find("Expander"));
            Assert.NotNull(Game.Find("PointerR") ?? Game.Find("PointerL"));
        }
    }
}
