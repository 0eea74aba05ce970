/*
 * Exercises the menu pointers in a small hand-built scene instead of a loaded one. PointerScene
 * puts a tagged button straight ahead, an untagged wall off to the side and two pointer objects
 * into one GameContext. Tests switch those objects or aim the pointer, step the game by frames or
 * seconds, and read the outcome from Pointer.Of for the same context. The clickable-object test
 * builds its own context with a single box. Stored keys and component fields are set before the
 * components that depend on them are added, and that order has to be kept.
 */
using System.Numerics;
using Golf.Game.Rig.Pointers;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Rig;

public sealed class PointerTests
{
    private const float Frame = 1f / 60f;

    // Two menu pointers looking along +z, a menu button ahead of them and a camera behind.
    private sealed class PointerScene : IDisposable
    {
        public GameContext Game { get; }
        public GameObject Left { get; }
        public GameObject Right { get; }
        public MeshRenderer Reticle { get; }
        public int Entered { get; private set; }

        /// <summary>
        /// The defaults give headset type 9 and offline play. The online key is stored before any
        /// pointer exists, because the ray interval a pointer ends up with depends on both values.
        /// </summary>
        public PointerScene(int headsetType = 9, int online = 0)
        {
            Game = new GameContext(new GameOptions { HeadsetType = headsetType });
            StoredKeys.OnlineMultiPlayer.Set(Game.Prefs, online);
            new GameObject(Game, "Camera").Add(new Camera());
            var button = new GameObject(Game, "MenuButton") { Tag = "MENU" };
            button.Transform.Position = new Vector3(0f, 0f, 5f);
            button.Add(new BoxCollider { Size = new Vector3(1f, 1f, 0.1f) });
            // Counts hover entries through the target's own event, so a blocked hover reads 0 and
            // one delivered hover reads 1.
            button.Add(new PointerTarget()).Entered += () => Entered++;
            var wall = new GameObject(Game, "Wall");
            // At x = 10 the wall is well clear of the button, which reaches only 0.5 either side
            // of the axis. It has no tag, so it serves as the hit that is not a menu.
            wall.Transform.Position = new Vector3(10f, 0f, 5f);
            wall.Add(new BoxCollider { Size = new Vector3(1f, 1f, 0.1f) });
            Left = Pointer("PointerL", out _);
            Right = Pointer("PointerR", out MeshRenderer reticle);
            Reticle = reticle;
            Game.RunFrame(Frame);
        }

        private GameObject Pointer(string name, out MeshRenderer reticle)
        {
            var pointer = new GameObject(Game, name);
            var ring = new GameObject(Game, "Reticle", pointer.Transform);
            // An alpha of 0.8 rather than 1 lets the reticle test tell the authored colour coming
            // back from a plain fully opaque one.
            reticle = ring.Add(new MeshRenderer { Material = new Material(new Colour(1f, 1f, 1f, 0.8f)) });
            pointer.Add(new PointerOff { recticle = ring });
            return pointer;
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Hiding_both_pointers_switches_the_pointer_off_hides_the_cursor_and_passes_no_events()
    {
        using var scene = new PointerScene();
        var driver = new PointerDriver(scene.Game);
        // One hidden pointer is not enough: the shared pointer stays enabled until the second goes
        // off too.
        scene.Left.SwitchOff();
        Assert.True(Pointer.Of(scene.Game).Enabled);
        scene.Right.SwitchOff();
        Assert.False(Pointer.Of(scene.Game).Enabled);
        Assert.False(Pointer.Of(scene.Game).CursorVisible);
        driver.Hover("MenuButton");
        Assert.Equal(0, scene.Entered);

        // Left stays off here, so a single visible pointer has to be enough to bring back the
        // cursor and the events.
        scene.Right.SwitchOn();
        Assert.True(Pointer.Of(scene.Game).CursorVisible);
        driver.Hover("MenuButton");
        Assert.Equal(1, scene.Entered);
    }

    [Fact]
    public void A_new_scene_starts_with_the_pointer_on_even_when_the_last_one_hid_every_pointer()
    {
        using var scene = new PointerScene();
        scene.Game.Scenes.Register(new Golf.Game.Scenes.StartSceneBuilder());
        // With both off the shared pointer is disabled, as the test above shows. The same
        // GameContext lives on through the load, so the load itself has to enable it again.
        scene.Left.SwitchOff();
        scene.Right.SwitchOff();
        Assert.Null(scene.Game.Scenes.LoadNow(Golf.Game.Scenes.GameScenes.StartScene));
        Assert.True(Pointer.Of(scene.Game).Enabled);
    }

    [Fact]
    public void The_reticle_shows_on_a_menu_fades_on_anything_else_and_keeps_its_colour_on_a_miss()
    {
        using var scene = new PointerScene();
        Pointer pointer = Pointer.Of(scene.Game);
        float Alpha() => scene.Reticle.GetColour(Material.ColourParameter).A;

        // Aims from x = 10 straight at the wall, which fades the ring to alpha 0. The miss comes
        // next, so the colour it has to keep is the faded one; a miss that restored 0.8 would
        // fail. The button comes last and brings 0.8 back.
        pointer.Aim = (new Vector3(10f, 0f, 0f), Vector3.UnitZ);
        // Three frames span one ray interval of 3, so a new aim has been tested by the time the
        // alpha is read.
        scene.Game.RunFrames(3);
        Assert.Equal(0f, Alpha());
        pointer.Aim = (Vector3.Zero, -Vector3.UnitZ);
        scene.Game.RunFrames(3);
        Assert.Equal(0f, Alpha());
        pointer.Aim = (Vector3.Zero, Vector3.UnitZ);
        scene.Game.RunFrames(3);
        Assert.Equal(0.8f, Alpha());
    }

    [Theory]
    [InlineData(8, 1, 10)]
    [InlineData(8, 0, 3)]
    [InlineData(9, 1, 3)]
    public void The_ray_test_slows_to_every_tenth_frame_only_on_the_first_generation_headset_online(int type, int online, int interval)
    {
        using var scene = new PointerScene(type, online);
        // Neither condition is enough alone: type 8 offline and type 9 online both stay at 3, and
        // only the two together give 10.
        Assert.Equal(interval, scene.Right.GetComponent<PointerOff>()!.interval);
    }

    [Fact]
    public void The_pointer_is_turned_back_to_the_grip_pitch_every_two_seconds()
    {
        using var scene = new PointerScene();
        scene.Right.Transform.LocalRotation = Quaternion.Identity;
        // Runs 0.1 s past the two-second mark, so one correction has happened since the rotation
        // was cleared.
        scene.Game.RunSeconds(2.1f);
        // Euler angles are compared in the 0 to 360 range, so a pitch of -43.6 degrees is expected
        // as 316.4.
        Assert.Equal(360f - 43.6f, scene.Right.Transform.LocalEulerAngles.X, 0.05f);
    }

    [Fact]
    public void While_the_gamepad_points_the_pointer_follows_the_controller_ray()
    {
        using var scene = new PointerScene();
        var controller = new GameObject(scene.Game, "Controller");
        // Moved off the origin so that the controller's ray cannot be confused with one starting
        // at zero; with no rotation it points along +z.
        controller.Transform.Position = new Vector3(10f, 0f, 0f);
        controller.Add(new CustomRayPointer { yourRemoteTransform = controller.Transform });
        scene.Game.RunFrame(Frame);
        Assert.Equal((new Vector3(10f, 0f, 0f), Vector3.UnitZ), Pointer.Of(scene.Game).ControllerRay);

        // Up to here only ControllerRay is checked. After the change of binding the pointer's
        // active Ray must equal that same ray.
        scene.Game.Headset.NextBinding();
        scene.Game.RunFrame(Frame);
        Assert.Equal((new Vector3(10f, 0f, 0f), Vector3.UnitZ), Pointer.Of(scene.Game).Ray);
    }

    [Fact]
    public void A_clickable_object_colours_itself_as_it_is_hovered_pressed_and_left_and_tells_its_listeners_of_a_click()
    {
        using var game = new GameContext(new GameOptions());
        new GameObject(game, "Camera").Add(new Camera());
        var box = new GameObject(game, "Box");
        box.Transform.Position = new Vector3(0f, 0f, 4f);
        box.Add(new BoxCollider());
        MeshRenderer renderer = box.Add(new MeshRenderer());
        var clickable = box.Add(new Interactable { normalColor = Colour.White, enterColor = Colour.FromBytes(255, 255, 0), downColor = Colour.FromBytes(255, 0, 0) });
        int clicks = 0;
        clickable.OnClick += () => clicks++;
        var driver = new PointerDriver(game);
        Colour Shown() => renderer.GetColour(Material.ColourParameter);

        driver.Hover("Box");
        Assert.Equal(clickable.enterColor, Shown());
        driver.Press();
        Assert.Equal(clickable.downColor, Shown());
        driver.Release();
        // Releasing while still over the box goes back to the hover colour, not the normal one,
        // and the whole press and release counts as exactly one click.
        Assert.Equal((clickable.enterColor, 1), (Shown(), clicks));
        driver.HoverNothing();
        Assert.Equal(clickable.normalColor, Shown());
    }

    [Fact]
    public void The_pointer_helpers_restart_the_pointers_show_them_with_their_rings_and_switch_the_gaze_on()
    {
        using var scene = new PointerScene();
        var helpers = new GameObject(scene.Game, "Helpers");
        // The helpers stay off while they are wired and while the scene is put in the wrong state,
        // with Left hidden and its partner's ring disabled. SwitchOn is then the moment they act,
        // and the first assertion follows with no frame in between.
        helpers.SwitchOff();
        helpers.Add(new PointerDelay { pointerL = scene.Left, pointerR = scene.Right });
        helpers.Add(new enablepointers { LeftPointer = scene.Left, RightPointer = scene.Right });
        helpers.Add(new GazeInputEnabler());
        scene.Left.SwitchOff();
        scene.Reticle.Enabled = false;
        helpers.SwitchOn();
        Assert.True(scene.Left.IsOn && scene.Reticle.Enabled && Pointer.Of(scene.Game).GazeEnabled);

        // At 0.55 s both pointers are in the off part of the restart, and by 0.75 s both must be
        // on again. Changing the delays in the helper means moving these two sampling points.
        scene.Game.RunSeconds(0.55f);
        Assert.False(scene.Left.IsOn || scene.Right.IsOn);
        scene.Game.RunSeconds(0.2f);
        Assert.True(scene.Left.IsOn && scene.Right.IsOn);
    }
}
