using System.Numerics;
using Golf.Game.Clubhouse.FlyOver;
using Golf.Game.Menus;
using Golf.Game.Tests.EndToEnd;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Clubhouse.FlyOver;

/// <summary>
/// The fly-over from the hand menu on the main course reached from the start scene, with the mouse and keys at the input
/// backend: each hole's flight, on the course and on its mirror, carries the golfer from the tee over the hole towards
/// the green and ends with the golfer back on the tee and the hand menu as it was; the back button cuts it short the same
/// way, and a back press with nothing running leaves the view where it is.
/// </summary>
public sealed class FlyOverTests
{
    [Theory]
    [Trait("Category", "slow")]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_holes_fly_over_ends_back_on_the_tee_with_the_hand_menu_as_before(int playNormal)
    {
        using var course = new CourseFromTheStart(1, (StoredKeys.PlayAllHoles, 1), (StoredKeys.PlayNormal, playNormal));
        var flight = new Flight(course);
        for (int hole = 1; hole <= 18; hole++)
        {
            Assert.Equal(hole, course.Hub.GlobalCurrentHole);
            flight.WaitForTheMenu();
            Flight.Before before = flight.Take();
            flight.Press("FlyOverButton");
            course.Game.RunSeconds(GolfButtonFlyOver.FadeToDarkSeconds + GolfButtonFlyOver.FlightStartSeconds + GolfButtonFlyOver.FlightSeconds / 2f, 1f / 30f);
            string path = $"FlyOver{hole}" + (playNormal == 2 ? "R" : "");
            Assert.True(course.Game.Find(path) is not null, $"hole {hole}: {path} is not flown");
            Vector3 pin = course.Game.AllObjects().First(o => o.Name == path).Transform.Find("FlyOverTarget")!.Position;
            float length = Vector3.Distance(before.Rig, pin);
            Assert.True(Vector3.Distance(flight.Rig.Position, before.Rig) > length / 4f && flight.Rig.Position.Y > before.Rig.Y + 15f,
                $"hole {hole}: mid-flight the golfer is at {flight.Rig.Position}, the tee at {before.Rig}");
            Assert.True(Vector3.Distance(flight.Rig.Position, pin) < Vector3.Distance(before.Rig, pin), $"hole {hole}: the flight does not go towards the green");
            course.Game.RunSeconds(GolfButtonFlyOver.FlightSeconds / 2f + GolfButtonFlyOver.FadeBackSeconds + 0.5f, 1f / 30f);
            flight.AssertAsBefore(before, $"hole {hole}");
            if (hole < 18) flight.SkipHole();
        }
        Assert.Equal(0, course.Game.UnhandledErrors);
    }

    [Fact]
    [Trait("Category", "slow")]
    public void The_back_button_cuts_a_fly_over_short_and_with_nothing_running_leaves_the_view_where_it_is()
    {
        using var course = new CourseFromTheStart(hole: 5);
        var flight = new Flight(course);
        flight.WaitForTheMenu();
        Flight.Before before = flight.Take();

        // Nothing runs: the back press brings the quit question, and the view does not move.
        Camera camera = RenderWorld.Of(course.Game).MainCamera!;
        (Vector3 eye, Quaternion look) = (camera.ViewPosition, camera.ViewRotation);
        flight.Tap(Key.Escape);
        Assert.True(course.Game.Headset.QuitDialog.IsOpen, "the back press with nothing running did not reach the quit question");
        flight.Tap(Key.Escape);
        course.Game.RunSeconds(3f);
        Assert.True(Vector3.Distance(camera.ViewPosition, eye) < 0.01f && Rotations(camera.ViewRotation, look) < 0.5f, "a back press with nothing running moved the view");
        flight.AssertAsBefore(before, "after the back press");

        flight.Press("FlyOverButton");
        course.Game.RunSeconds(8f, 1f / 30f);
        Assert.True(Vector3.Distance(flight.Rig.Position, before.Rig) > 20f, "the fly-over did not start");
        flight.Tap(Key.Escape);
        Assert.False(course.Game.Headset.QuitDialog.IsOpen);
        course.Game.RunSeconds(2.5f, 1f / 30f);
        flight.AssertAsBefore(before, "after the cancel");
        // What is left of the cut flight's time changes nothing.
        course.Game.RunSeconds(GolfButtonFlyOver.FlyOverSeconds, 1f / 30f);
        flight.AssertAsBefore(before, "when the flight would have ended");
        Assert.Equal(0, course.Game.UnhandledErrors);
    }

    private static float Rotations(Quaternion a, Quaternion b) => Golf.Platform.Maths.Rotations.Angle(a, b);

    /// <summary>A fly-over as the player meets it, and what it must leave behind.</summary>
    private sealed class Flight
    {
        private readonly CourseFromTheStart _course;
        private readonly ScriptedMouse _mouse;
        private readonly ScriptedInput _input;

        public Flight(CourseFromTheStart course)
        {
            _course = course;
            Pointer.Of(Game).Aim = null;
            Pointer.Of(Game).ButtonOverride = null;
            _mouse = new ScriptedMouse(Game);
            _input = (ScriptedInput)Game.Input.Backend;
            Rig = Game.AllObjects().First(o => o.Name == "XRParent").Transform;
        }

        private GameContext Game => _course.Game;

        public Transform Rig { get; }

        /// <summary>The rig's place and turn, where the golfer stands, and every part of the hand menu shown or not.</summary>
        public sealed record Before(Vector3 Rig, Quaternion Turn, Vector3 Player, Dictionary<GameObject, bool> Menu);

        // The menu opens by itself a few seconds into each hole.
        public void WaitForTheMenu()
        {
            Game.RunSeconds(MenuOpenScript.OpenAfterSeconds + GolfButtonExpand.LockSeconds);
            Assert.NotNull(Game.Find("Expander"));
        }

        public Before Take()
        {
            GameObject menu = Game.AllObjects().First(o => o.Name == "HandMenu");
            var parts = new Dictionary<GameObject, bool>();
            foreach (GameObject part in Descendants(menu)) parts[part] = part.IsOn;
            return new Before(Rig.Position, Rig.Rotation, Game.AllObjects().First(o => o.Name == "LocalPlayerPOS").Transform.Position, parts);
        }

        public void Press(string button)
        {
            _mouse.Click(button);
            _mouse.MoveAway();
        }

        public void Tap(Key key) => ClubHouseFromTheStart.Tap(Game, _input, key, 0.3f);

        public void SkipHole()
        {
            int hole = _course.Hub.GlobalCurrentHole;
            _mouse.Click("ButtonSkip");
            _mouse.Click("SkipYes");
            _mouse.MoveAway();
            for (int i = 0; i < 40 && _course.Hub.GlobalCurrentHole == hole; i++) Game.RunSeconds(0.5f, 1f / 30f);
            Game.RunSeconds(4f, 1f / 30f);
        }

        public void AssertAsBefore(Before before, string when)
        {
            Assert.Equal(0, _course.Hub.GlobalFlyOverOn);
            Assert.False(Game.Headset.InFlight, $"{when}: still in flight");
            Assert.True(Vector3.Distance(Rig.Position, before.Rig) < 0.01f, $"{when}: the golfer stands at {Rig.Position}, not on the tee at {before.Rig}");
            Assert.True(Golf.Platform.Maths.Rotations.Angle(Rig.Rotation, before.Turn) < 0.1f, $"{when}: the golfer is turned");
            Assert.True(Vector3.Distance(Game.AllObjects().First(o => o.Name == "LocalPlayerPOS").Transform.Position, before.Player) < 0.01f, $"{when}: the golfer left the tee");
            string[] changed = before.Menu.Where(part => part.Key.IsOn != part.Value).Select(part => $"{part.Key.Name} {(part.Value ? "hidden" : "shown")}").ToArray();
            Assert.True(changed.Length == 0, $"{when}: the hand menu is not as it was: {string.Join(", ", changed)}");
        }

        private static IEnumerable<GameObject> Descendants(GameObject root) =>
            root.Transform.Children.SelectMany(child => Descendants(child.GameObject).Prepend(child.GameObject));
    }
}
