using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The jet pack a player flies: its body (tagged <c>JetPack</c>, with the jet pack's steering, gravity, speed cap,
/// contact flag and walking) under a parent the builder is given, and the two thrusting hands on the head, each
/// pushing along its up axis, which points ahead of the eyes and a little up, so the thrust goes where the player
/// looks. All hidden; the excursions show them. The body meets only the ground, the greens, the trigger volumes and
/// other jet-pack objects (its walls), never the ball.
/// </summary>
internal sealed class JetPackBuilder
{
    /// <summary>The layer of the jet pack's body and of its walls.</summary>
    public const int Layer = 13;

    /// <summary>The body's mass, kg, and its drag per second: full thrust (10 N) reaches 12.5 m/s, the jet pack's pull (1 N) sinks it at 1.25 m/s.</summary>
    public const float Mass = 1f, Drag = 0.8f;

    /// <summary>The radius of the body's ball of a collider, metres; its bottom is at the body's origin.</summary>
    public const float Radius = 0.35f;

    /// <summary>
    /// The hands' thrust at full pressure, newtons, as the scene sets it: a player's in the explorer, and the online
    /// spectator's, of which the hands take 10 off for the spectator, leaving the same 10 N.
    /// </summary>
    public const float PlayerThrustFactor = 10f, SpectatorThrustFactor = 20f;

    // The spectator flies the jet pack for the whole round: the stored keys of the round it is built for say so.
    private static bool SpectatorFlies(GameContext context) =>
        StoredKeys.Observer.Get(context.Prefs) == 1 && StoredKeys.OnlineMultiPlayer.Get(context.Prefs) == 1;

    // The hands' up axis: 30° above the eyes' forward.
    private static readonly Quaternion HandTurn = Rotations.Euler(60f, 0f, 0f);

    private readonly SceneKit _kit;
    private readonly GameSounds _sounds;

    /// <summary>A builder for one game instance, with the playing scene's sounds.</summary>
    public JetPackBuilder(GameContext context, GameSounds sounds)
    {
        _kit = new SceneKit(context);
        _sounds = sounds;
    }

    /// <summary>
    /// Builds the hidden body under bodyParent and the hidden hands on head; returns the body. Without a head the jet
    /// pack has eyes of its own: a camera on the body, <c>JetPackCamera</c>, with its fade sphere <c>JetPackBodyFader</c>,
    /// which draws the view while the golfer's rig is hidden (the practice area's training).
    /// </summary>
    public GameObject Build(GameObject bodyParent, GameObject? head, GameObject hitPlane)
    {
        PhysicsWorld physics = _kit.Context.Physics;
        for (int layer = 0; layer < 32; layer++)
            physics.SetLayersCollide(Layer, layer, layer is Layer or CourseLayers.Ground or CourseLayers.Green or Pointer.IgnorePointerLayer);

        var body = _kit.Add(bodyParent, "JetPackBody");
        (body.Tag, body.Layer) = ("JetPack", Layer);
        body.Add(new RigidBody { Mass = Mass, Drag = Drag, AngularDrag = 5f, UseGravity = false, Locks = AxisLocks.RotationX | AxisLocks.RotationZ });
        body.Add(new SphereCollider { Radius = Radius, Center = new Vector3(0f, Radius, 0f) });
        if (head is null)
        {
            head = _kit.Add(body, "JetPackCamera", new Vector3(0f, 1.6f, 0f));
            head.Add(new Camera { FieldOfView = 70f, NearClip = 0.02f });
            FadeSphere.AddTo(_kit, head, "JetPackBodyFader");
        }
        GameObject left = Hand(head, "JetPackHandLeft", 2, hitPlane), right = Hand(head, "JetPackHandRight", 1, hitPlane);
        body.Add(new HBO_TestForce { HitPlane = hitPlane, LeftHand = left, RightHand = right });
        body.Add(new HBO_Gravity());
        body.Add(new HBO_MAXSPEED2());
        body.Add(new HBO_DetectGround());
        var walker = _kit.Sound(body, "JetPackWalker", _sounds.Footsteps);
        walker.GetComponent<AudioSource>()!.Loop = true;
        walker.Add(new HBA_CharacterController { ParentJetPack = body, Capsule = body, Ground = body });

        // The exhaust below the body while the left grip is pressed.
        var exhaust = _kit.Sound(body, "JetPackExhaust", _sounds.JetThrust);
        exhaust.GetComponent<AudioSource>()!.Loop = true;
        var stream = _kit.Add(exhaust, "JetStream", new Vector3(0f, -0.2f, 0f), Rotations.Euler(180f, 0f, 0f));
        SceneKit.Visual(stream, Shapes.Cone(0.18f, 0.7f), Colour.FromBytes(255, 170, 60, 200));
        stream.SwitchOff();
        exhaust.Add(new HBO_AddForceHand { JetStream = stream });
        BuildHelpers(body, head, hitPlane);
        body.SwitchOff();
        return body;
    }

    // The explorer's helpers, which fly with the body: a ring low in the view while the thrust is on, and the point on
    // the ground under the jet pack, with its distance to the ball and the club for it over the view's bottom.
    private void BuildHelpers(GameObject body, GameObject head, GameObject hitPlane)
    {
        var ring = _kit.Add(head, "ThrustRing", new Vector3(0f, -0.32f, 1f));
        SceneKit.Visual(ring, Shapes.Ring(0.07f, 0.085f, 0f, 360f, 32, Colour.FromBytes(255, 170, 60)), Colour.FromBytes(255, 170, 60));
        ring.SwitchOff();
        body.Add(new ExploreThrustRingScript { ThrustRing = ring });
        var track = _kit.Add(body, "ExplorerTrack");
        track.Add(new ExplorerTrackScript { JetPack = body });
        GameObject distance = _kit.Overlay(track, "TextDistance", "", new Vector2(0.5f, 0.88f), 30f);
        GameObject club = _kit.Overlay(track, "TextClub", "", new Vector2(0.5f, 0.93f), 26f);
        track.Add(new ExplorerMeasureScript { TextDistance = distance, TextClub = club, HitPlane = hitPlane });
    }

    private GameObject Hand(GameObject head, string name, int hand, GameObject hitPlane)
    {
        var holder = _kit.Sound(head, name, _sounds.JetThrust);
        holder.Transform.LocalRotation = HandTurn;
        holder.GetComponent<AudioSource>()!.Loop = true;
        holder.Add(new HBO_AddForceHandRight { hand = hand, HitPlane = hitPlane, ThrustFactor = SpectatorFlies(_kit.Context) ? SpectatorThrustFactor : PlayerThrustFactor });
        holder.SwitchOff();
        return holder;
    }
}
