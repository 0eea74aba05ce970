using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The hall's moving ornaments: a ceiling fan, the idle drone and a little moon drone hovering by the desk, a wall
/// clock with its running hand and swinging pendulum, a turning trophy, a spinning badge and a bobbing arrow over the desk, a turning
/// display ball, a floating, turning globe, a toy boat bobbing in a basin under its steady flag, a brass owl watching the player, a portrait turned to them and water running into the basin and down the wall, a ticker of lit dashes on the left wall, and the club's pennant rippling from its turning roller on the back wall.
/// </summary>
public static class ClubHouseProps
{
    private static readonly Colour Brass = Colour.FromBytes(206, 168, 72);
    private static readonly Colour Wood = Colour.FromBytes(110, 72, 44);
    private static readonly Colour Dark = Colour.FromBytes(44, 46, 54);
    private static readonly Colour White = Colour.FromBytes(240, 240, 236);
    private static readonly Colour Pennant = Colour.FromBytes(40, 120, 70);

    /// <summary>Adds them to the clubhouse hall, under the building, so that they go with it when it is hidden.</summary>
    public static void Build(SceneKit kit, GameObject building)
    {
        var props = kit.Add(building, "ClubHouseProps");
        CeilingFan(kit, props);
        Drones(kit, props);
        WallClock(kit, props);
        Trophy(kit, props);
        Badge(kit, props);
        DisplayBall(kit, props);
        Globe(kit, props);
        Basin(kit, props);
        Banner(kit, props);
        Owl(kit, props);
        Ticker(kit, props);
    }

    // Along the top of the left wall, a strip of lit dashes running towards the desk.
    private static void Ticker(SceneKit kit, GameObject props)
    {
        var ticker = kit.Add(props, "Ticker", new Vector3(-7.84f, 3.5f, 0f), Rotations.Euler(0f, 90f, 0f));
        var material = new Material(Colour.FromBytes(255, 200, 80)) { Texture = PropPictures.Ticker(), TextureScale = new Vector2(6f, 1f), Unlit = true };
        ticker.Add(new MeshRenderer { Mesh = Shapes.Quad(10f, 0.12f), Material = material });
        ticker.Add(new AnimateLine { m = material, uvAnimationRate = new Vector2(-0.5f, 0f) });
    }

    private static void CeilingFan(SceneKit kit, GameObject props)
    {
        var fan = kit.Add(props, "CeilingFan", new Vector3(0f, 3.55f, 1.2f));
        SceneKit.Visual(kit.Add(fan, "FanHub"), Shapes.Cylinder(0.12f, 0.12f, 12, Brass), Brass);
        for (int i = 0; i < 4; i++)
        {
            var blade = kit.Add(fan, "FanBlade", turn: Rotations.Euler(0f, i * 90f, 0f));
            SceneKit.Visual(kit.Add(blade, "FanBladeBoard", new Vector3(0f, 0f, 0.55f)), Shapes.Box(new Vector3(0.16f, 0.015f, 0.8f), Wood), Wood);
        }
        fan.Add(new RotateGameObject { rot_speed_y = 120f });
    }

    private static void Drones(SceneKit kit, GameObject props)
    {
        var drone = kit.Add(props, "Drone", new Vector3(4.2f, 2.3f, 3.6f));
        // The model turns on a child of its own, so that on the tour it can look at the player while the drone follows them.
        DroneModel(kit, kit.Add(drone, "DroneLook"), 0.5f);
        drone.Add(new RotateGameObject { rot_speed_y = 25f, local = true });

        var moonDrone = kit.Add(props, "MoonDroneModel", new Vector3(6.2f, 2.7f, 1.4f));
        DroneModel(kit, moonDrone, 0.3f);
        moonDrone.Add(new RotateGameObjectDrone { rot_speed_y = -40f });
    }

    /// <summary>A camera drone's model on drone: a flat body and four turning rotors, size metres across.</summary>
    internal static void DroneModel(SceneKit kit, GameObject drone, float size)
    {
        SceneKit.Visual(kit.Add(drone, "DroneBody"), Shapes.Box(new Vector3(size, size * 0.25f, size), Dark), Dark);
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * size * 0.6f, z = (i < 2 ? -1f : 1f) * size * 0.6f;
            var rotor = kit.Add(drone, "DroneRotor", new Vector3(x, size * 0.15f, z));
            SceneKit.Visual(rotor, Shapes.Box(new Vector3(size * 0.6f, 0.01f, size * 0.08f), White), White);
            rotor.Add(new RotateObjectSimpleloc { speed = 540f });
        }
    }

    // On the right wall, facing into the hall: the hand turns once a minute, the pendulum swings once a second.
    private static void WallClock(SceneKit kit, GameObject props)
    {
        var clock = kit.Add(props, "WallClock", new Vector3(7.8f, 2.7f, 2.2f), Rotations.Euler(0f, -90f, 0f));
        SceneKit.Visual(kit.Add(clock, "ClockFace", turn: Rotations.Euler(90f, 0f, 0f)), Shapes.Cylinder(0.35f, 0.04f, 24, White), White);
        var hand = kit.Add(clock, "ClockHand", new Vector3(0f, 0f, -0.03f));
        SceneKit.Visual(kit.Add(hand, "ClockHandBar", new Vector3(0f, 0.13f, 0f)), Shapes.Box(new Vector3(0.02f, 0.28f, 0.01f), Dark), Dark);
        hand.Add(new RotateGameObject2 { rot_speed_x = -6f, local = true });
        var pendulum = kit.Add(props, "ClockPendulum", new Vector3(7.76f, 2.3f, 2.2f));
        SceneKit.Visual(kit.Add(pendulum, "PendulumRod", new Vector3(0f, -0.3f, 0f)), Shapes.Box(new Vector3(0.015f, 0.6f, 0.015f), Brass), Brass);
        SceneKit.Visual(kit.Add(pendulum, "PendulumBob", new Vector3(0f, -0.62f, 0f), Rotations.Euler(0f, 0f, 90f)), Shapes.Cylinder(0.08f, 0.02f, 16, Brass), Brass);
        pendulum.Add(new RotatePendScript { m_from = new Vector3(18f, 0f, 0f), m_to = new Vector3(-18f, 0f, 0f) });
    }

    private static void Trophy(SceneKit kit, GameObject props)
    {
        kit.Solid(props, "TrophyPlinth", new Vector3(5.6f, 0.5f, 5f), new Vector3(0.6f, 1f, 0.6f), Wood);
        var cup = kit.Add(props, "Trophy", new Vector3(5.6f, 1f, 5f));
        SceneKit.Visual(kit.Add(cup, "TrophyFoot", new Vector3(0f, 0.05f, 0f)), Shapes.Cylinder(0.12f, 0.1f, 12, Brass), Brass);
        SceneKit.Visual(kit.Add(cup, "TrophyBowl", new Vector3(0f, 0.35f, 0f), Rotations.Euler(180f, 0f, 0f)), Shapes.Cone(0.18f, 0.4f, 12, Brass), Brass);
        SceneKit.Visual(kit.Add(cup, "TrophyHandle", new Vector3(0.2f, 0.38f, 0f)), Shapes.Box(new Vector3(0.05f, 0.15f, 0.03f), Brass), Brass);
        cup.Add(new AutoRotate { RotationSpeed = 30f });
    }

    // High on the back wall, above the desk's boards: a flag badge that turns a little every drawn frame.
    private static void Badge(SceneKit kit, GameObject props)
    {
        var badge = kit.Add(props, "ClubBadge", new Vector3(0f, 4.05f, 5.8f));
        SceneKit.Visual(kit.Add(badge, "BadgeDisc", turn: Rotations.Euler(90f, 0f, 0f)), Shapes.Cylinder(0.3f, 0.03f, 24, Pennant), Pennant);
        SceneKit.Visual(kit.Add(badge, "BadgeFlag", new Vector3(0.05f, 0.05f, -0.03f)), Shapes.Box(new Vector3(0.16f, 0.1f, 0.01f), White), White);
        badge.Add(new IconSpin { mRotationSpeed = 0.5f });
        // Beside the badge an arrow bobs, its height units tenths of a metre.
        var arrowSpace = kit.Add(props, "DeskArrowSpace", new Vector3(0.8f, 4.05f, 5.8f));
        arrowSpace.Transform.LocalScale = new Vector3(0.06f);
        var arrow = kit.Add(arrowSpace, "DeskArrow", turn: Rotations.Euler(180f, 0f, 0f));
        SceneKit.Visual(arrow, Shapes.Cone(2f, 4f, 12, Brass), Brass);
        arrow.Add(new GolfArrowPingPong { speed = 2f });
    }

    private static void DisplayBall(SceneKit kit, GameObject props)
    {
        kit.Solid(props, "BallStand", new Vector3(-5.6f, 0.45f, 5f), new Vector3(0.5f, 0.9f, 0.5f), Wood);
        var ball = kit.Add(props, "DisplayBall", new Vector3(-5.6f, 1.25f, 5f));
        SceneKit.Visual(kit.Add(ball, "DisplayBallShell"), Shapes.Sphere(0.32f, 20, 14, White), White);
        SceneKit.Visual(kit.Add(ball, "DisplayBallStripe"), Shapes.Cylinder(0.325f, 0.05f, 20, Pennant), Pennant);
        ball.Add(new GolfRotateBall());
    }

    private static void Globe(SceneKit kit, GameObject props)
    {
        var globe = kit.Add(props, "FloatingGlobe", new Vector3(6.6f, 1.9f, 4.4f));
        SceneKit.Visual(kit.Add(globe, "GlobeSea"), Shapes.Sphere(0.25f, 16, 10, Colour.FromBytes(60, 120, 200)), Colour.FromBytes(60, 120, 200));
        SceneKit.Visual(kit.Add(globe, "GlobeLand", new Vector3(0.08f, 0.05f, -0.2f)), Shapes.Sphere(0.1f, 10, 6, Colour.FromBytes(90, 160, 70)), Colour.FromBytes(90, 160, 70));
        globe.Add(new ZephFloat { _distance = new Vector3(0f, 0.12f, 0f), _speed = 0.4f });
        globe.Add(new RotateObjectSimple { speed = 20f });
    }

    private static void Basin(SceneKit kit, GameObject props)
    {
        kit.Solid(props, "Basin", new Vector3(6.2f, 0.2f, 3.6f), new Vector3(1.2f, 0.4f, 1.2f), Colour.FromBytes(150, 150, 156));
        var water = kit.Add(props, "BasinWater", new Vector3(6.2f, 0.41f, 3.6f));
        water.Add(new MeshRenderer { Mesh = Shapes.Plane(1.1f, 1.1f), Material = new Material(Colour.FromBytes(62, 124, 182)) { Texture = PropPictures.Ripples() } });
        water.Add(new WaterAnim { scrollSpeed = 0.1f, u = true });
        // A fall of water down the wall behind the basin feeds it.
        var fall = kit.Add(props, "BasinFall", new Vector3(7.84f, 1.1f, 3.6f), Rotations.Euler(0f, -90f, 0f));
        fall.Add(new MeshRenderer { Mesh = Shapes.Quad(0.5f, 1.4f), Material = new Material(Colour.FromBytes(120, 170, 220)) { Texture = PropPictures.Ripples(), Unlit = true } });
        fall.Add(new WaterFall { scrollSpeed = 0.8f, v = true });
        var boat = kit.Add(props, "ToyBoat", new Vector3(6.2f, 0.45f, 3.6f));
        SceneKit.Visual(kit.Add(boat, "BoatHull"), Shapes.Box(new Vector3(0.3f, 0.07f, 0.12f), Colour.FromBytes(200, 60, 50)), Colour.FromBytes(200, 60, 50));
        SceneKit.Visual(kit.Add(boat, "BoatSail", new Vector3(0f, 0.12f, 0f)), Shapes.Box(new Vector3(0.12f, 0.18f, 0.01f), White), White);
        // The mast's flag keeps pointing one way as the boat turns under it.
        var flag = kit.Add(boat, "BoatFlag", new Vector3(0f, 0.24f, 0f));
        SceneKit.Visual(kit.Add(flag, "BoatFlagCloth", new Vector3(0.04f, 0f, 0f)), Shapes.Box(new Vector3(0.08f, 0.04f, 0.005f), Pennant), Pennant);
        flag.Add(new LockRotation2());
        boat.Add(new ZephSeaFloat { degreesPerSecond = 10f, amplitude = 0.015f, frequency = 0.6f });
    }

    // A brass owl on the back wall's top whose head follows the player about the hall.
    private static void Owl(SceneKit kit, GameObject props)
    {
        var owl = kit.Add(props, "Owl", new Vector3(-6.6f, 3.5f, 5.6f));
        SceneKit.Visual(kit.Add(owl, "OwlBody"), Shapes.Capsule(0.12f, 0.36f, 12, Brass), Brass);
        var head = kit.Add(owl, "OwlHead", new Vector3(0f, 0.26f, 0f));
        SceneKit.Visual(head, Shapes.Sphere(0.11f, 12, 8, Brass), Brass);
        SceneKit.Visual(kit.Add(head, "OwlEyes", new Vector3(0f, 0.02f, 0.09f)), Shapes.Box(new Vector3(0.12f, 0.04f, 0.03f), Dark), Dark);
        head.Add(new LookAtCamera());
        // Beside it a portrait of the club's founder, set square to the player's arrival.
        var portrait = kit.Add(props, "Portrait", new Vector3(-6.6f, 2.3f, 5.7f));
        SceneKit.Visual(kit.Add(portrait, "PortraitFrame", new Vector3(0f, 0f, 0.02f)), Shapes.Box(new Vector3(0.7f, 0.9f, 0.04f), Wood), Wood);
        SceneKit.Visual(kit.Add(portrait, "PortraitCanvas"), Shapes.Box(new Vector3(0.56f, 0.76f, 0.02f), Colour.FromBytes(120, 100, 80)), Colour.FromBytes(120, 100, 80));
        portrait.Add(new LookAtCamera { lookOnlyOnAwake = true });
    }

    // The pennant's flat cloth blends most of the way towards its rippled shape.
    private static void Banner(SceneKit kit, GameObject props)
    {
        var banner = kit.Add(props, "Pennant", new Vector3(6.6f, 2.8f, 5.8f));
        SceneKit.Visual(banner, Cloth(0f), Pennant);
        var rippled = kit.Add(props, "PennantRippled", new Vector3(6.6f, 2.8f, 5.8f));
        SceneKit.Visual(rippled, Cloth(0.08f), Pennant);
        rippled.SwitchOff();
        banner.Add(new SimpleBlendShape { targetMeshObject = rippled, Weight = 0.8f });
        // The pennant hangs from a roller that turns slowly over.
        var roller = kit.Add(props, "PennantRoller", new Vector3(6.6f, 3.25f, 5.8f));
        SceneKit.Visual(kit.Add(roller, "PennantRollerBar"), Shapes.Box(new Vector3(1.4f, 0.05f, 0.05f), Brass), Brass);
        roller.Add(new Rotate { rotationObject = roller, speed = 30 });
    }

    // An upright cloth 1.2 m wide and 0.8 m high facing −z, in a grid of quads, its depth rippled by this much.
    private static Mesh Cloth(float ripple)
    {
        const int Columns = 12, Rows = 4;
        var builder = new MeshBuilder();
        var index = new int[Columns + 1, Rows + 1];
        for (int c = 0; c <= Columns; c++)
        for (int r = 0; r <= Rows; r++)
        {
            float x = -0.6f + 1.2f * c / Columns, y = -0.4f + 0.8f * r / Rows;
            float z = ripple * MathF.Sin(c * 1.1f) * c / Columns;
            Vector3 normal = Vector3.Normalize(new Vector3(-ripple * 1.1f * MathF.Cos(c * 1.1f) * Columns / 1.2f * c / Columns, 0f, -1f));
            index[c, r] = builder.Vertex(new Vector3(x, y, z), normal, Pennant);
        }
        for (int c = 0; c < Columns; c++)
        for (int r = 0; r < Rows; r++)
            builder.FacingQuad(index[c, r], index[c, r + 1], index[c + 1, r + 1], index[c + 1, r]);
        return builder.Build();
    }
}
