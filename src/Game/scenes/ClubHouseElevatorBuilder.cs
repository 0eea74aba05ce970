using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Motion;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The glass elevator behind the arrival point, facing the desk: the car the player rides in, with its sliding doors,
/// floor display and welcome sign, the hall's door frame with its own doors in front of it, the shaft's dark walls
/// seen for the first moment of the ride, and the trigger volume outside that closes the doors behind the player. The
/// glass lets the pointer through, so the desk's boards are clicked from inside the car.
/// </summary>
internal static class ClubHouseElevatorBuilder
{
    /// <summary>Where the player rig stands in the car: the ride does not move it.</summary>
    public static readonly Vector3 RiderPlace = new(0f, 0f, -0.9f);

    private const float DoorSeconds = 1f;
    private const float DoorWidth = 0.8f, DoorHeight = 2.2f, CarHeight = 2.3f;

    private static readonly Colour Glass = new(0.7f, 0.85f, 0.9f, 0.22f), Steel = Colour.FromBytes(150, 156, 162),
        Shaft = Colour.FromBytes(24, 26, 34);

    /// <summary>Builds the elevator and its arrival behaviour; the sounds, spawn points and the player rig it drives are found by name.</summary>
    public static void Build(SceneKit kit, GameObject player)
    {
        var car = kit.Add(null, "Elevator", RiderPlace);
        GameObject floor = kit.Solid(car, "ElevatorFloor", new Vector3(0f, -0.045f, 0f), new Vector3(1.7f, 0.1f, 1.2f), Steel);
        floor.Layer = ClubHouseLayers.Floor;
        Pane(kit, car, "ElevatorRoof", new Vector3(0f, CarHeight + 0.03f, 0f), new Vector3(1.7f, 0.06f, 1.2f), Steel);
        Pane(kit, car, "ElevatorBack", new Vector3(0f, CarHeight / 2f, -0.6f), new Vector3(1.7f, CarHeight, 0.04f), Glass);
        Pane(kit, car, "ElevatorLeft", new Vector3(-0.85f, CarHeight / 2f, 0f), new Vector3(0.04f, CarHeight, 1.2f), Glass);
        Pane(kit, car, "ElevatorRight", new Vector3(0.85f, CarHeight / 2f, 0f), new Vector3(0.04f, CarHeight, 1.2f), Glass);
        foreach (float x in new[] { -0.85f, 0.85f })
            foreach (float z in new[] { -0.6f, 0.55f })
                SceneKit.Visual(kit.Add(car, "ElevatorPost", new Vector3(x, ClubHouseHallBuilder.Height / 2f, z)), Shapes.Box(new Vector3(0.06f, ClubHouseHallBuilder.Height, 0.06f)), Steel);
        Doors(kit, car, "DoorLeft", "DoorRight", 0.5f);

        PlateStyle display = Looks.Menu.Plain with { Background = Colour.FromBytes(10, 10, 12, 240), Ink = Colour.FromBytes(255, 170, 60), LineHeight = 0.09f };
        kit.Text(car, "ELText", "", new Vector3(0f, 2.14f, 0.47f), new Vector2(0.3f, 0.13f), display);
        kit.Text(car, "WelcomeSign", "Welcome to the clubhouse", new Vector3(0f, 1.92f, 0.47f), new Vector2(0.9f, 0.12f), Looks.Menu.Plain with { LineHeight = 0.06f });

        // The shaft's walls round the car, seen only while it still moves.
        var room = kit.Add(car, "Experience3DRoom");
        foreach ((string name, Vector3 at, Vector3 size) in new[]
        {
            ("ShaftBack", new Vector3(0f, 1.2f, -0.75f), new Vector3(2.2f, 3f, 0.05f)),
            ("ShaftLeft", new Vector3(-1.05f, 1.2f, 0f), new Vector3(0.05f, 3f, 1.6f)),
            ("ShaftRight", new Vector3(1.05f, 1.2f, 0f), new Vector3(0.05f, 3f, 1.6f)),
            ("ShaftFront", new Vector3(0f, 1.2f, 0.75f), new Vector3(2.2f, 3f, 0.05f)),
        })
            SceneKit.Visual(kit.Add(room, name, at), Shapes.Box(size), Shaft);
        room.SwitchOff();

        var frame = kit.Add(null, "ElevatorHallFrame", new Vector3(0f, 0f, RiderPlace.Z + 0.58f));
        foreach (float x in new[] { -0.9f, 0.9f })
            Pane(kit, frame, "HallFramePost", new Vector3(x, DoorHeight / 2f, 0f), new Vector3(0.12f, DoorHeight + 0.15f, 0.12f), Steel);
        Pane(kit, frame, "HallFrameLintel", new Vector3(0f, DoorHeight + 0.12f, 0f), new Vector3(1.92f, 0.12f, 0.12f), Steel);
        Doors(kit, frame, "HallDoorLeft", "HallDoorRight", 0f);

        var close = kit.Add(null, "CHElevatorClose", new Vector3(0f, 1f, 0.6f));
        close.Layer = Pointer.IgnorePointerLayer;
        close.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 0.4f) });
        close.Add(new CloseElevatorScript());

        car.Add(new ElevatorScript { elevator = car.Transform, hallFrame = frame.Transform, Player = player });
    }

    // A see-through or steel pane that the player cannot walk through and the pointer passes.
    private static GameObject Pane(SceneKit kit, GameObject parent, string name, Vector3 at, Vector3 size, Colour colour)
    {
        GameObject pane = kit.Solid(parent, name, at, size, colour);
        pane.Layer = Pointer.IgnorePointerLayer;
        pane.GetComponent<MeshRenderer>()!.CastsShadows = false;
        return pane;
    }

    // Two glass doors at depth z that slide apart to the sides, and the animation that opens and closes them.
    private static void Doors(SceneKit kit, GameObject parent, string left, string right, float z)
    {
        Vector3 leftShut = new(-DoorWidth / 2f, DoorHeight / 2f, z), rightShut = new(DoorWidth / 2f, DoorHeight / 2f, z);
        Vector3 leftOpen = leftShut - new Vector3(DoorWidth * 0.95f, 0f, 0f), rightOpen = rightShut + new Vector3(DoorWidth * 0.95f, 0f, 0f);
        Pane(kit, parent, left, leftShut, new Vector3(DoorWidth, DoorHeight, 0.03f), Glass);
        Pane(kit, parent, right, rightShut, new Vector3(DoorWidth, DoorHeight, 0.03f), Glass);
        parent.Add(new Animation())
            .Add(new AnimationClip("OpenDoors", DoorSeconds, new AnimationTrack(left, leftShut, leftOpen), new AnimationTrack(right, rightShut, rightOpen)))
            .Add(new AnimationClip("CloseDoors", DoorSeconds, new AnimationTrack(left, leftOpen, leftShut), new AnimationTrack(right, rightOpen, rightShut)));
    }
}
