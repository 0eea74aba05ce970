/*
 * Checks which events a PointerTarget hears as the pointer's ray moves, presses and is switched
 * off, and what the pointer reports about its ray and gaze. Setup makes a game with a camera and a
 * PointerDriver, and Button places targets that write their events into one shared list. Comparing
 * that whole list checks the order of events as well as the absence of extra ones. The last two
 * tests leave the driver aside and run single frames themselves.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Platform.Tests.Ui;

public sealed class PointerTests
{
    private static (GameContext Game, PointerDriver Driver, List<string> Heard) Setup()
    {
        GameContext game = TestGame.Create();
        // The camera keeps its default pose, and the targets are placed at positive z to lie in
        // front of it.
        new GameObject(game, "Eye").Add(new Camera());
        return (game, new PointerDriver(game), new List<string>());
    }

    private static PointerTarget Button(GameContext game, string name, Vector3 at, List<string> heard)
    {
        var button = new GameObject(game, name);
        button.Transform.Position = at;
        // The ray finds a target through its collider, so without one the button could not be
        // pointed at.
        button.Add(new SphereCollider { Radius = 0.5f });
        PointerTarget target = button.Add(new PointerTarget());
        target.Entered += () => heard.Add($"{name} enter");
        target.Exited += () => heard.Add($"{name} exit");
        target.PressedDown += () => heard.Add($"{name} down");
        target.Released += () => heard.Add($"{name} up");
        target.Clicked += () => heard.Add($"{name} click");
        return target;
    }

    [Fact]
    public void A_click_comes_after_an_enter_and_moving_off_sends_an_exit()
    {
        (GameContext game, PointerDriver driver, List<string> heard) = Setup();
        using (game)
        {
            Button(game, "Play", new Vector3(-1f, 0f, 5f), heard);
            Button(game, "Quit", new Vector3(1f, 0f, 5f), heard);
            driver.Click("Play");
            driver.Hover("Quit");
            driver.Press();
            driver.Hover("Play");
            driver.Release();
            // An exit comes before the enter of the next target. The last release goes to Quit,
            // where the press began, although the pointer is on Play by then; as the two differ,
            // neither hears a click.
            Assert.Equal(new[] { "Play enter", "Play down", "Play up", "Play click", "Play exit", "Quit enter", "Quit down", "Quit exit", "Play enter", "Quit up" }, heard);
        }
    }

    [Fact]
    public void A_target_hidden_while_lit_gets_no_exit_and_a_fresh_enter_when_pointed_at_again()
    {
        (GameContext game, PointerDriver driver, List<string> heard) = Setup();
        using (game)
        {
            PointerTarget play = Button(game, "Play", new Vector3(0f, 0f, 5f), heard);
            driver.Dwell("Play", 0.5f);
            Assert.True(play.IsLit);
            // Switching the object off while it is lit must stay silent. The pointer then runs
            // once with nothing under it, so the second enter below comes from a new hover and not
            // from a state left over.
            play.GameObject.SwitchOff();
            driver.HoverNothing();
            play.GameObject.SwitchOn();
            driver.Hover("Play");
            Assert.Equal(new[] { "Play enter", "Play enter" }, heard);
        }
    }

    [Fact]
    public void The_ray_passes_through_the_ignore_pointer_layer_but_stops_at_any_other_collider()
    {
        (GameContext game, PointerDriver driver, List<string> heard) = Setup();
        using (game)
        {
            Button(game, "Play", new Vector3(0f, 0f, 10f), heard);
            // The volume has a radius of 2 around z 5 and so lies between the eye and the button
            // at z 10. On this layer the ray ignores it.
            var volume = new GameObject(game, "HitVolume") { Layer = Pointer.IgnorePointerLayer };
            volume.Transform.Position = new Vector3(0f, 0f, 5f);
            volume.Add(new SphereCollider { Radius = 2f, IsTrigger = true });
            driver.Hover("Play");
            Assert.Equal(new[] { "Play enter" }, heard);

            // On an ordinary layer the same volume stops the ray, even though it is a trigger.
            // Play loses the pointer, and the press and release after that reach no target.
            volume.Layer = 0;
            driver.Hover("Play");
            driver.Press();
            driver.Release();
            Assert.Equal(new[] { "Play enter", "Play exit" }, heard);
            Assert.Null(Pointer.Of(game).Lit);
        }
    }

    [Fact]
    public void A_disabled_collider_cannot_be_pointed_at_and_lets_the_ray_through()
    {
        (GameContext game, PointerDriver driver, List<string> heard) = Setup();
        using (game)
        {
            PointerTarget near = Button(game, "Near", new Vector3(0f, 0f, 5f), heard);
            // Far stands straight behind Near, so aiming at either sends the ray along the same
            // line. Two hovers therefore give a single enter, and Near stays silent.
            Button(game, "Far", new Vector3(0f, 0f, 10f), heard);
            near.GameObject.GetComponent<SphereCollider>()!.Enabled = false;
            driver.Hover("Near");
            driver.Hover("Far");
            Assert.Equal(new[] { "Far enter" }, heard);
        }
    }

    [Fact]
    public void With_the_pointer_switched_off_the_cursor_hides_and_no_target_hears_anything()
    {
        (GameContext game, PointerDriver driver, List<string> heard) = Setup();
        using (game)
        {
            PointerTarget play = Button(game, "Play", new Vector3(0f, 0f, 5f), heard);
            driver.Hover("Play");
            Pointer pointer = Pointer.Of(game);
            // Switching the pointer off clears the lit target at once and without an exit event,
            // as the list below shows.
            pointer.Enabled = false;
            Assert.False(pointer.CursorVisible);
            Assert.False(play.IsLit);
            driver.Click("Play");
            driver.HoverNothing();
            Assert.Equal(new[] { "Play enter" }, heard);
            pointer.Enabled = true;
            driver.Hover("Play");
            // Play was unlit by the switch, so pointing at it again counts as a fresh enter.
            Assert.Equal(new[] { "Play enter", "Play enter" }, heard);
        }
    }

    [Fact]
    public void The_gaze_ray_reports_what_lies_at_the_centre_of_the_view_while_enabled()
    {
        (GameContext game, _, List<string> heard) = Setup();
        using (game)
        {
            Button(game, "Ahead", new Vector3(0f, 0f, 5f), heard);
            Pointer pointer = Pointer.Of(game);
            game.RunFrame(1f / 60f);
            // Gaze is off at first, so a button straight ahead still gives no hit.
            Assert.Null(pointer.GazeHit);
            pointer.GazeEnabled = true;
            game.RunFrame(1f / 60f);
            Assert.Equal("Ahead", pointer.GazeHit!.Value.Collider.Name);
            // The sphere's near side is 5 - 0.5 = 4.5 from the camera's position, and the distance
            // expected is 0.05 less than that.
            Assert.Equal(4.45f, pointer.GazeHit.Value.Distance, 3);
        }
    }

    [Fact]
    public void The_ray_of_the_frame_is_the_aim_given_and_there_is_none_while_the_pointer_is_off()
    {
        (GameContext game, _, _) = Setup();
        using (game)
        {
            Pointer pointer = Pointer.Of(game);
            var aim = (new Vector3(1f, 2f, 3f), Vector3.UnitZ);
            pointer.Aim = aim;
            // Ray is read after a frame has run, since it describes the ray used in that frame.
            game.RunFrame(1f / 60f);
            Assert.Equal(aim, pointer.Ray);
            pointer.Enabled = false;
            game.RunFrame(1f / 60f);
            // The aim is still set here, so the missing ray is due to the pointer being off.
            Assert.Null(pointer.Ray);
        }
    }
}
