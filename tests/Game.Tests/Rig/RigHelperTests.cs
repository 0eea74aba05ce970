/*
 * Tests small rig helper components, each in a bare GameContext with only the objects it needs.
 * The collision tests share a pattern: a kinematic body starts clear of a volume, one frame runs,
 * the body is moved into the volume through its transform, and another frame lets the contact be
 * noticed. The result is then read from the sound, the controller vibration or a marker's
 * rotation. The remaining tests give a component its materials or transforms and compare what it
 * leaves on the target object.
 */
using System.Numerics;
using Golf.Game.Rig.Bag;
using Golf.Game.Rig.Swing;
using Golf.Game.Rig.View;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Rig;

public sealed class RigHelperTests
{
    private const float Frame = 1f / 60f;

    // A ground volume with its thud, and a kinematic club head that can be swept through it.
    private static (GameContext Game, GameObject Head, AudioSource Thud) GroundFeel(int groundfeel, int vrController)
    {
        // The context is handed out undisposed and belongs to the caller, which is why both tests
        // take it into a using variable.
        var game = new GameContext(new GameOptions());
        // The setting runs opposite to what its value suggests: 0 gives the thud and pulse, 1
        // switches them off. It is stored before GroundThudScript is added.
        StoredKeys.Groundfeel.Set(game.Prefs, groundfeel);
        StoredKeys.VrController.Set(game.Prefs, vrController);
        var ground = new GameObject(game, "GroundThud");
        ground.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3f, 0.1f, 3f) });
        // 200 samples at 1000 Hz last 0.2 s, so the clip is still playing when it is checked one
        // frame of about 0.017 s after the contact.
        AudioSource thud = ground.Add(new AudioSource { Clip = new AudioClip("thud", new float[200], 1000) });
        ground.Add(new GroundThudScript());
        var head = new GameObject(game, "GolfHeadDriver") { Tag = "GolfHeadDriver" };
        // One unit up, the head's underside is at 0.975 and the ground volume's top at 0.05, so
        // the first frame passes without contact.
        head.Transform.Position = new Vector3(0f, 1f, 0f);
        head.Add(new RigidBody { IsKinematic = true, UseGravity = false });
        head.Add(new BoxCollider { Size = new Vector3(0.06f, 0.05f, 0.1f) });
        game.RunFrame(Frame);
        return (game, head, thud);
    }

    [Theory]
    [InlineData(1, Hand.Right)]
    [InlineData(2, Hand.Left)]
    public void A_club_head_brushing_the_ground_thuds_softly_and_pulses_the_club_hand_briefly(int vrController, Hand hand)
    {
        var (game, head, thud) = GroundFeel(0, vrController);
        using GameContext _ = game;
        // Centres the head in the ground volume; the following frame is the one that sees it
        // enter.
        head.Transform.Position = Vector3.Zero;
        game.RunFrame(Frame);
        Assert.True(thud.IsPlaying);
        Assert.Equal(0.1f, thud.Volume);
        Controller controller = game.Headset.Of(hand);
        // Stored controller 1 must pulse the right hand and 2 the left.
        Assert.Equal((0.25f, 0.25f), (controller.VibrationFrequency, controller.VibrationAmplitude));
        // Three more frames, 0.05 s, are enough for the pulse to have ended.
        game.RunFrames(3);
        Assert.False(controller.Vibrating);
    }

    [Fact]
    public void With_the_ground_feel_switched_off_a_club_head_on_the_ground_gives_neither_thud_nor_pulse()
    {
        var (game, head, thud) = GroundFeel(1, 1);
        using GameContext _ = game;
        head.Transform.Position = Vector3.Zero;
        game.RunFrames(2);
        Assert.False(thud.IsPlaying || game.Headset.Right.Vibrating);
        // The setting takes the whole thud object out of the scene rather than only muting its
        // sound.
        Assert.False(thud.GameObject.IsOn);
    }

    [Fact]
    public void The_club_part_ground_feel_starts_hidden_and_answers_the_ground_once_shown()
    {
        using var game = new GameContext(new GameOptions());
        var part = new GameObject(game, "ClubSole");
        part.Add(new RigidBody { IsKinematic = true, UseGravity = false });
        // The roles are the reverse of GroundFeel: here the moving part is the trigger and the
        // tagged ground is solid, so the script answers from the club's side.
        part.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.1f) });
        part.Transform.Position = new Vector3(0f, 1f, 0f);
        part.Add(new GroundSpinScript());
        var ground = new GameObject(game, "Lawn") { Tag = "Ground" };
        ground.Add(new BoxCollider { Size = new Vector3(5f, 0.2f, 5f) });
        game.RunFrame(Frame);
        Assert.False(part.IsOn);

        // The part hid itself during the first frame, so it has to be switched on before the move
        // for the contact to count.
        part.SwitchOn();
        part.Transform.Position = Vector3.Zero;
        game.RunFrame(Frame);
        // No controller key is stored in this test, and the pulse is expected on the left hand.
        Assert.True(game.Headset.Left.Vibrating);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(1004, 1)]
    [InlineData(10, -1)]
    [InlineData(0, -1)]
    public void The_display_head_wears_the_stored_skin_and_keeps_its_material_for_other_numbers(int clubMat, int expected)
    {
        using var game = new GameContext(new GameOptions());
        StoredKeys.ClubMat.Set(game.Prefs, clubMat);
        var authored = new Material();
        var head = new GameObject(game, "DisplayHead");
        MeshRenderer renderer = head.Add(new MeshRenderer { Material = authored });
        var script = new SetDisplayHeadScript();
        // Numbers 1 to 9 pick from the first set and numbers above 1000 from the second. 10 is
        // therefore just past the first set, and 0 just before it.
        for (int i = 0; i < 9; i++) script.DriverMat[i] = new Material();
        for (int i = 0; i < 10; i++) script.DriverMatR[i] = new Material();
        head.Add(script);
        game.RunFrame(Frame);
        // Only the sign of expected is used: negative means the authored material stays. Otherwise
        // the slot comes from the number, so 3 gives DriverMat[2] and 1004 gives DriverMatR[3].
        Material wanted = expected < 0 ? authored : clubMat > 1000 ? script.DriverMatR[clubMat - 1001]! : script.DriverMat[clubMat - 1]!;
        Assert.Same(wanted, renderer.Material);
    }

    [Fact]
    public void The_helmet_turns_toward_the_tracker_and_the_loading_text_goes_to_the_head()
    {
        using var game = new GameContext(new GameOptions());
        var helmet = new GameObject(game, "Helmet");
        var tracker = new GameObject(game, "Player1Tracker");
        tracker.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        var follower = new GameObject(game, "HelmetModel");
        // A speed of 30 over a frame of 1/60 s gives a step of 0.5, so one frame covers half of
        // the 90 degrees between helmet and tracker, the 45 asserted below.
        follower.Add(new HelmetFollowRotation { Helmet = helmet.Transform, Player1Tracker = tracker.Transform, followspeed = 30f });
        var head = new GameObject(game, "XRCam");
        head.Transform.Position = new Vector3(1f, 1.7f, 2f);
        var text = new GameObject(game, "LoadingTextParent");
        var placer = new GameObject(game, "Placer");
        // Held off so that the placing happens on SwitchOn; the position is compared straight
        // afterwards, without another frame.
        placer.SwitchOff();
        placer.Add(new SetLoadingTextPosScript { LoadingTextParent = text, XRCam = head });
        game.RunFrame(Frame);
        Assert.Equal(45f, follower.Transform.EulerAngles.Y, 0.5f);
        placer.SwitchOn();
        Assert.Equal(head.Transform.Position, text.Transform.Position);
    }

    [Fact]
    public void A_club_head_through_the_vertical_hit_plane_sets_the_loft_and_attack_markers()
    {
        using var game = new GameContext(new GameOptions());
        var plane = new GameObject(game, "HitPlaneV");
        plane.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1f, 1f, 0.05f) });
        var tracker = new GameObject(game, "PTracker");
        var path = tracker.Add(new ZephPathTrackerScript());
        var visual = new GameObject(game, "SpeedTrackerVisual");
        // Tilted by 10 degrees so that a loft marker that was never set, still at its starting
        // rotation, fails the comparison.
        visual.Transform.Rotation = Rotations.Euler(10f, 0f, 0f);
        var loft = new GameObject(game, "ProMode2DynLoftObject");
        var attack = new GameObject(game, "ProMode2AoAObject");
        plane.Add(new BallHitV { ProMode2DynLoftObject = loft, SpeedTrackerVisual = visual, ProMode2AoAObject = attack, PTracker = tracker });
        var head = new GameObject(game, "GolfHeadIron7");
        head.Transform.Position = new Vector3(0f, 0f, -2f);
        head.Add(new RigidBody { IsKinematic = true, UseGravity = false });
        head.Add(new BoxCollider { Size = new Vector3(0.06f, 0.05f, 0.1f) });
        game.RunFrame(Frame);
        // Gives the path a slight downward slope just before the hit. The attack marker must look
        // along this direction, and the expected rotation is worked out from the same field after
        // the frame.
        path.Difference = Vector3.Normalize(new Vector3(0f, -0.1f, 1f));
        head.Transform.Position = Vector3.Zero;
        game.RunFrame(Frame);
        Assert.Equal(visual.Transform.Rotation, loft.Transform.Rotation);
        Assert.Equal(Rotations.LookRotation(path.Difference, Vectors.Up), attack.Transform.Rotation);
    }
}
