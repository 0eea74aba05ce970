using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Practice;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// What the range scene's space and moon escapes hold beyond their surroundings. The moon: its set-up each time it
/// opens (the moon's gravity, the pitching wedge), a meteor shower whose meteors leave a crash where they strike (off
/// until the range menu's Meteors button, under the gravity button, starts it), and a drone hovering over the range.
/// Space: four barrels by the range, which its reset stands up again each time the escape opens. Every other escape:
/// the reset that brings the ball and golfer back to the start as it opens, leaving the moon's play.
/// </summary>
internal sealed class SpaceAndMoonBuilder
{
    /// <summary>Where the shower's meteors come from, high over the range ahead.</summary>
    public static readonly Vector3 ShowerAt = new(0f, 120f, 110f);

    private readonly SceneKit _kit;
    private readonly GameSounds _sounds = new();

    /// <summary>A builder for one game instance.</summary>
    public SpaceAndMoonBuilder(GameContext context) => _kit = new SceneKit(context);

    /// <summary>Builds into the space and moon escapes' surroundings, and the meteor button onto the range menu's gravity button; each other escape of escapes (1 to 9) gets the reset that leaves the moon as it opens.</summary>
    public void Build(EscapeParts?[] escapes, RangeMenu menu)
    {
        EscapeParts space = escapes[RangeEscapes.Space]!, moon = escapes[RangeEscapes.Moon]!;
        for (int n = 1; n < escapes.Length; n++)
            if (n is not (RangeEscapes.Space or RangeEscapes.Moon))
                _kit.Add(escapes[n]!.Environment, "ResetTee").Add(new Round.ResetTee { HitPlane = menu.Hub.GameObject });
        GameObject moonArea = moon.Environment!;
        GameObject hitPlane = menu.Hub.GameObject;
        // Its set-up first, so the moon opens with the pitching wedge and the moon's gravity on.
        _kit.Add(moonArea, "MoonPlayArea").Add(new enableMoon { HitPlane = hitPlane, ButtonGolfCourseMoonGravity = menu.MoonGravityButton });
        GameObject shower = BuildShower(moonArea);
        BuildMeteorButton(menu.MoonGravityButton!, shower, hitPlane);
        BuildDrone(moonArea);
        BuildBarrels(space.Environment!, hitPlane);
    }

    private GameObject BuildShower(GameObject moonArea)
    {
        var shower = _kit.Add(moonArea, "MeteorParent", ShowerAt, Rotations.Euler(160f, 20f, 0f));
        shower.Add(new ParticleEmitter
        {
            PlayWhenShown = true, Rate = 1.2f, Lifetime = 12f, Speed = 28f, SpreadDegrees = 30f, Gravity = 1.62f,
            StartSize = 4f, EndSize = 3f, StartColour = Colour.FromBytes(255, 190, 90), EndColour = Colour.FromBytes(255, 90, 40),
            CollidesWith = CourseLayers.GroundMask,
        });
        // The crash: a scorched ring on the dust, a burst of grit and a thud, for as long as the copy stays.
        var crash = _kit.Add(shower, "MeteorCrash");
        SceneKit.Visual(_kit.Add(crash, "Scorch", new Vector3(0f, 0.05f, 0f)), Shapes.Cylinder(2.4f, 0.04f, 20), Colour.FromBytes(40, 34, 30));
        crash.Add(new ParticleEmitter
        {
            PlayWhenShown = true, Duration = 0.3f, Rate = 60f, Lifetime = 2.5f, Speed = 9f, SpreadDegrees = 50f, Gravity = 1.62f,
            StartSize = 0.6f, EndSize = 0.2f, StartColour = Colour.FromBytes(180, 170, 160), EndColour = Colour.FromBytes(120, 116, 110, 0),
        });
        crash.Add(new AudioSource { Clip = _sounds.MeteorCrash, PlayWhenShown = true });
        crash.SwitchOff();
        shower.Add(new MeteorCrashSound { m_pPrefab = crash });
        shower.SwitchOff();
        return shower;
    }

    // The Meteors button hangs below the gravity button, so it shows only where that does: in the moon escape.
    private void BuildMeteorButton(GameObject gravityButton, GameObject shower, GameObject hitPlane)
    {
        var meteors = new ButtonMoonMeteors { MeteorParent = shower, HitPlane = hitPlane };
        var sounds = (gravityButton.GetComponent<ButtonMoonGravity>()!.PlaySoundHighLight!, gravityButton.GetComponent<ButtonMoonGravity>()!.PlaySoundSelect!);
        var board = new Board(_kit, gravityButton, Looks.Menu, MoonGravityButtonBuilder.Size, sounds);
        ButtonParts parts = board.Button(new BoardButton("MoonMeteors", "")
        {
            Lit = "MenuButtonMoonMeteorOFFON", Plain = "MenuButtonMoonMeteorOFFOFF",
            Handlers = new ButtonHandlers(meteors.MoonButtonHighLight, meteors.MoonButtonHighLightOff, meteors.MoonButtonPressed),
        }, new Vector3(0f, -0.11f, 0f));
        meteors.MenuButtonMoonMeteorOFFON = parts.Lit;
        meteors.MenuButtonMoonMeteorOFFOFF = parts.Plain;
        meteors.MenuButtonMoonMeteorONON = _kit.Face(parts.Button, "MenuButtonMoonMeteorONON", "Meteors: on", MoonGravityButtonBuilder.Size, Looks.Menu, lit: true, shown: false);
        meteors.MenuButtonMoonMeteorONOFF = _kit.Face(parts.Button, "MenuButtonMoonMeteorONOFF", "Meteors: on", MoonGravityButtonBuilder.Size, Looks.Menu, lit: false, shown: false);
        parts.Lit.GetComponent<Platform.Ui.TextPanel>()!.Text = parts.Plain.GetComponent<Platform.Ui.TextPanel>()!.Text = "Meteors: off";
        (meteors.PlaySoundHighLight, meteors.PlaySoundSelect) = sounds;
        parts.Button.Add(meteors);
        HandMenuLayout.PutOnLayer(parts.Button);
    }

    // A drone over the range's left, hovering 25 m up on its own lift.
    private void BuildDrone(GameObject moonArea)
    {
        var drone = _kit.Add(moonArea, "MoonDrone", new Vector3(-18f, 25f, 45f));
        drone.Add(new RigidBody { Mass = 2f, Drag = 1.2f, AngularDrag = 2f });
        drone.Add(new SphereCollider { Radius = 0.6f });
        SceneKit.Visual(_kit.Add(drone, "MoonDroneBody"), Shapes.Box(new Vector3(1.2f, 0.3f, 1.2f)), Colour.FromBytes(70, 74, 84));
        foreach ((float x, float z) in new[] { (-0.8f, -0.8f), (0.8f, -0.8f), (-0.8f, 0.8f), (0.8f, 0.8f) })
        {
            var rotor = _kit.Add(drone, "MoonDroneRotor", new Vector3(x, 0.2f, z));
            SceneKit.Visual(rotor, Shapes.Box(new Vector3(0.9f, 0.03f, 0.1f)), Colour.FromBytes(30, 30, 34));
            rotor.Add(new Clubhouse.Props.RotateObjectSimple { speed = 1400f });
        }
        drone.Add(new GolfMoonDrone());
    }

    // Four barrels beside the line of play, and the reset that stands them up again each time space opens.
    private void BuildBarrels(GameObject spaceArea, GameObject hitPlane)
    {
        var reset = new ResetSpaceZeph { HitPlane = hitPlane };
        GameObject?[] barrels = new GameObject?[4];
        (float x, float z)[] spots = { (-6f, 14f), (-7.2f, 15.4f), (6f, 22f), (7.3f, 20.8f) };
        for (int n = 0; n < 4; n++)
        {
            var barrel = _kit.Add(spaceArea, $"Barrel{n + 1}", new Vector3(spots[n].x, 0.6f, spots[n].z));
            barrel.Add(new RigidBody { Mass = 8f, Drag = 0.2f, AngularDrag = 0.5f });
            barrel.Add(new BoxCollider { Size = new Vector3(0.8f, 1.2f, 0.8f) });
            SceneKit.Visual(barrel, Shapes.Cylinder(0.42f, 1.2f, 16), n % 2 == 0 ? Colour.FromBytes(210, 80, 40) : Colour.FromBytes(90, 170, 220));
            barrels[n] = barrel;
        }
        (reset.Barrel1, reset.Barrel2, reset.Barrel3, reset.Barrel4) = (barrels[0], barrels[1], barrels[2], barrels[3]);
        _kit.Add(spaceArea, "SpaceReset").Add(reset);
    }
}
