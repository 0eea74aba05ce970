using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Clubhouse.Props;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The heliport on the lawn: high walls round the helipad, a gateway on the building's side with a screen wall
/// behind it, so that no one inside sees the building. Walking past the screen onto the pad, <see cref="CLHeliPadSwitchScript"/>
/// shows the helipad's area, <c>CLHeliPad</c> (the helicopter, <see cref="NoHeliScript"/> hiding it for a player
/// who turned it off, and the windsock), and hides the building; stepping back behind the screen,
/// <see cref="CLHeliPadSwitchScript1"/> brings the building back.
/// </summary>
internal static class ClubHouseHeliPadBuilder
{
    /// <summary>The heliport's inner walls: the gateway's wall (towards the building), the far wall, the two sides.</summary>
    public const float Gate = 17f, Far = 33f, Left = 18f, Right = 31f;

    /// <summary>The middle of the helipad's deck.</summary>
    public static readonly Vector3 PadCentre = new(26f, 0f, (Left + Right) / 2f);

    /// <summary>Where one stands just outside the gateway.</summary>
    public static readonly Vector3 BeforeGate = new(Gate - 3f, 0f, (Left + Right) / 2f);

    // The walls' height and thickness, the gateway's width and height, the screen wall behind it and how long it is.
    private const float Height = 6f, Wall = 0.3f, GateWidth = 3f, GateHeight = 3f, Screen = Gate + 2f, ScreenLength = 9f;

    // Past this line one is on the pad's side of the screen.
    private const float PadSide = 21f;

    private static readonly Colour WallColour = Colour.FromBytes(168, 160, 146), Body = Colour.FromBytes(196, 58, 44),
        Metal = Colour.FromBytes(60, 62, 68), Glass = Colour.FromBytes(120, 160, 190);

    /// <summary>Builds the heliport's walls, the helipad's area (hidden), the two switches and the way there from the terrace, widened with distance from head.</summary>
    public static void Build(SceneKit kit, GameObject clubHouse, GameObject player, GameObject head)
    {
        var port = kit.Add(null, "HeliPort");
        float middle = (Left + Right) / 2f, depth = Right - Left, length = Far - Gate;
        Wall3(kit, port, "HeliPortWallFar", new Vector3(Far + Wall / 2f, Height / 2f, middle), new Vector3(Wall, Height, depth + 2f * Wall));
        Wall3(kit, port, "HeliPortWallLeft", new Vector3((Gate + Far) / 2f, Height / 2f, Left - Wall / 2f), new Vector3(length + 2f * Wall, Height, Wall));
        Wall3(kit, port, "HeliPortWallRight", new Vector3((Gate + Far) / 2f, Height / 2f, Right + Wall / 2f), new Vector3(length + 2f * Wall, Height, Wall));
        float side = (depth - GateWidth) / 2f;
        Wall3(kit, port, "HeliPortWallGate", new Vector3(Gate - Wall / 2f, Height / 2f, Left + side / 2f), new Vector3(Wall, Height, side));
        Wall3(kit, port, "HeliPortWallGate2", new Vector3(Gate - Wall / 2f, Height / 2f, Right - side / 2f), new Vector3(Wall, Height, side));
        Wall3(kit, port, "HeliPortGateLintel", new Vector3(Gate - Wall / 2f, (GateHeight + Height) / 2f, middle), new Vector3(Wall, Height - GateHeight, GateWidth));
        Wall3(kit, port, "HeliPortScreen", new Vector3(Screen, Height / 2f, middle), new Vector3(Wall, Height, ScreenLength));
        var sign = kit.Add(port, "HeliPortSign", new Vector3(Gate - Wall - 0.02f, GateHeight + 0.5f, middle), Rotations.Euler(0f, 90f, 0f));
        kit.Text(sign, "HeliPortSignText", "Helipad", Vector3.Zero, new Vector2(1.6f, 0.4f), Looks.Menu.Plain with { LineHeight = 0.28f });

        Way(kit, head);

        var area = kit.Add(null, "CLHeliPad");
        Helicopter(kit, area, PadCentre + new Vector3(1f, 0.2f, 0f));
        Windsock(kit, area, new Vector3(Far - 1f, 0f, Right - 1f));
        area.SwitchOff();

        // Past the screen, the pad's side: the building goes. Between the screen and there, it comes back.
        Volume(kit, port, "CLHeliPadSwitch", new Vector3((PadSide + Far) / 2f, 1f, middle), new Vector3(Far - PadSide, 2f, depth))
            .Add(new CLHeliPadSwitchScript { ClubHouse = clubHouse, CLHeliPad = area, Player = player });
        Volume(kit, port, "CLHeliPadSwitch1", new Vector3((Screen + Wall + PadSide) / 2f - 0.2f, 1f, middle), new Vector3(PadSide - Screen - Wall - 0.6f, 2f, depth))
            .Add(new CLHeliPadSwitchScript1 { ClubHouse = clubHouse, CLHeliPad = area, Player = player });
    }

    // A white line on the lawn from the terrace's steps to the gateway, drawn wider the farther it is from the player, so that it reads from the hall.
    private static void Way(SceneKit kit, GameObject head)
    {
        Vector3[] points = { new(14.4f, -0.03f, 2f), new(14f, -0.03f, 14f), BeforeGate with { Y = -0.03f }, new(Gate, -0.03f, BeforeGate.Z) };
        var way = kit.Add(null, "HeliPadWay", points[1]);
        var line = way.Add(new LineRenderer { StartWidth = 0.1f, EndWidth = 0.1f, StartColour = Colour.FromBytes(240, 240, 230), EndColour = Colour.FromBytes(240, 240, 230) });
        line.SetPoints(points);
        head.Add(new DistanceScaling { renderObject = way, minDistance = 3f, maxDistance = 10f, scalingAmount = 1f });
    }

    private static void Wall3(SceneKit kit, GameObject port, string name, Vector3 at, Vector3 size) => kit.Solid(port, name, at, size, WallColour);

    private static GameObject Volume(SceneKit kit, GameObject port, string name, Vector3 at, Vector3 size)
    {
        var volume = kit.Add(port, name, at);
        volume.Layer = Pointer.IgnorePointerLayer;
        volume.Add(new BoxCollider { IsTrigger = true, Size = size });
        return volume;
    }

    // A helicopter standing on the pad, its rotors turning slowly: the body (one mesh, the one the setting switches off),
    // the main and tail rotors, the camera under its nose, the tail plane and the wedge under its skid.
    private static void Helicopter(SceneKit kit, GameObject area, Vector3 at)
    {
        var heli = kit.Add(area, "Helicopter", at, Rotations.Euler(0f, -90f, 0f));
        Mesh body = MeshBuilder.Merged(new (Matrix4x4, Mesh, Colour)[]
        {
            (Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 1.3f, 0f), Shapes.Capsule(0.9f, 4f), Body),
            (Matrix4x4.CreateTranslation(0f, 1.5f, 1.3f), Shapes.Sphere(0.75f), Glass),
            (Matrix4x4.CreateTranslation(0f, 1.6f, -3.2f), Shapes.Box(new Vector3(0.3f, 0.3f, 3.4f)), Body),
            (Matrix4x4.CreateTranslation(-0.8f, 0.05f, 0.2f), Shapes.Box(new Vector3(0.08f, 0.08f, 3.2f)), Metal),
            (Matrix4x4.CreateTranslation(0.8f, 0.05f, 0.2f), Shapes.Box(new Vector3(0.08f, 0.08f, 3.2f)), Metal),
        });
        heli.Add(new MeshRenderer { Mesh = body, Material = new Material(Colour.White) });
        var rotor1 = kit.Add(heli, "HelicopterRotor1", new Vector3(0f, 2.4f, 0f));
        SceneKit.Visual(rotor1, Shapes.Box(new Vector3(0.25f, 0.04f, 9f)), Metal);
        SceneKit.Visual(kit.Add(rotor1, "HelicopterRotor1Hub", new Vector3(0f, -0.15f, 0f)), Shapes.Cylinder(0.15f, 0.3f, 10), Metal);
        rotor1.Add(new RotateObjectSimpleloc { speed = 40f });
        var rotor2 = kit.Add(heli, "HelicopterRotor2", new Vector3(0.22f, 1.7f, -4.8f), Rotations.Euler(0f, 0f, 90f));
        SceneKit.Visual(rotor2, Shapes.Box(new Vector3(0.1f, 0.03f, 1.4f)), Metal);
        rotor2.Add(new RotateObjectSimpleloc { speed = 120f });
        var camera = kit.Add(heli, "HelicopterCamera", new Vector3(0f, 0.45f, 1.6f));
        SceneKit.Visual(camera, Shapes.Sphere(0.22f), Metal);
        var plane = kit.Add(heli, "HelicopterPlane", new Vector3(0f, 1.6f, -4.2f));
        SceneKit.Visual(plane, Shapes.Box(new Vector3(1.6f, 0.06f, 0.5f)), Body);
        var wedge = kit.Add(heli, "HelicopterWedge", new Vector3(0.8f, 0.1f, 1.9f));
        SceneKit.Visual(wedge, Shapes.Box(new Vector3(0.2f, 0.2f, 0.3f)), Colour.FromBytes(230, 200, 40));
        heli.Add(new NoHeliScript { Heli = heli, Rotor1 = rotor1, Rotor2 = rotor2, Camera = camera, Plane = plane, Wedge = wedge });
    }

    private static void Windsock(SceneKit kit, GameObject area, Vector3 at)
    {
        var mast = kit.Add(area, "HeliPadWindsock", at);
        SceneKit.Visual(kit.Add(mast, "HeliPadWindsockMast", new Vector3(0f, 2f, 0f)), Shapes.Cylinder(0.05f, 4f, 8), Colour.FromBytes(230, 230, 230));
        var sock = kit.Add(mast, "HeliPadWindsockSock", new Vector3(0.7f, 3.8f, 0f), Rotations.Euler(0f, 0f, 90f));
        SceneKit.Visual(sock, Shapes.Cone(0.22f, 1.4f, 12), Colour.FromBytes(240, 120, 30));
    }
}
