using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse building: the hall (floor, walls, ceiling) with the desk, the doorway in the right wall onto the
/// terrace and the lawn outside (tagged "outside"), the stairs up to the gallery over the hall's left side, the
/// helipad on the lawn, the places a player is put (the arrival, the range side, the desk) and the birds over the lawn.
/// The player arrives at the world origin facing the desk.
/// </summary>
internal static class ClubHouseHallBuilder
{
    /// <summary>How far ahead of the arrival the desk stands.</summary>
    public const float DeskAhead = 3f;

    /// <summary>The height of the hall's ceiling.</summary>
    public const float Height = 4.5f;

    // The hall's inner walls: left and right at ±HalfWidth, the front (with the elevator) and the back.
    private const float HalfWidth = 8f, Front = -6f, Back = 6f, Wall = 0.3f;

    // The doorway in the right wall, between these depths.
    private const float DoorFrom = -1.4f, DoorTo = 0.6f, DoorHeight = 2.6f;

    // The gallery along the left wall, at this height, this deep, reached by stairs along it.
    private const float GalleryHeight = 2.7f, GalleryDepth = 2.4f;

    private static readonly Colour FloorColour = Colour.FromBytes(150, 112, 78), WallColour = Colour.FromBytes(222, 214, 196),
        SideWallColour = Colour.FromBytes(210, 200, 180), CeilingColour = Colour.FromBytes(205, 200, 188), Lawn = Colour.FromBytes(96, 158, 74),
        Terrace = Colour.FromBytes(176, 168, 152), Wood = Colour.FromBytes(92, 60, 40);

    /// <summary>The hall's left wall (its inner face) and the doorway in it to the model room's passage (the wall's outer face, then the doorway, between these depths and up to this height).</summary>
    public const float LeftWallOutside = -HalfWidth - Wall, ModelDoorFrom = 4.1f, ModelDoorTo = 5.5f, ModelDoorHeight = 2.4f;

    /// <summary>Builds the building into the clubhouse scene; returns its root, <c>ClubHouse</c>.</summary>
    public static GameObject Build(SceneKit kit)
    {
        var hall = kit.Add(null, "ClubHouse");
        Floor(kit, hall, "ClubHouseFloor", new Vector3(0f, -0.1f, 0f), new Vector3(2f * HalfWidth, 0.2f, Back - Front), FloorColour);
        kit.Solid(hall, "ClubHouseWallBack", new Vector3(0f, Height / 2f, Back + Wall / 2f), new Vector3(2f * HalfWidth + 2f * Wall, Height, Wall), WallColour);
        kit.Solid(hall, "ClubHouseWallFront", new Vector3(0f, Height / 2f, Front - Wall / 2f), new Vector3(2f * HalfWidth + 2f * Wall, Height, Wall), WallColour);
        LeftWallWithDoorway(kit, hall);
        RightWall(kit, hall);
        // The ceiling casts no shadow, or the sun would leave the whole hall in its shade.
        GameObject ceiling = kit.Solid(hall, "ClubHouseCeiling", new Vector3(0f, Height + 0.1f, 0f), new Vector3(2f * HalfWidth + 2f * Wall, 0.2f, Back - Front + 2f * Wall), CeilingColour);
        MeshRenderer ceilingLook = ceiling.GetComponent<MeshRenderer>()!;
        ceilingLook.CastsShadows = false;
        // Lit from below by the hall's lamps, which the sun above does not stand in for.
        ceilingLook.Material.Unlit = true;
        kit.Solid(hall, "MainDesk", new Vector3(0f, 0.5f, DeskAhead), new Vector3(2.4f, 1f, 0.6f), Wood);
        // A rail before the desk keeps a player who walks up to it a step back from its boards.
        var rail = kit.Add(hall, "MainDeskRail", new Vector3(0f, 0.5f, DeskAhead - 1.7f));
        // The pointer passes it to the boards behind.
        rail.Layer = Pointer.IgnorePointerLayer;
        rail.Add(new BoxCollider { Size = new Vector3(6.4f, 1f, 0.05f) });
        var brass = Colour.FromBytes(190, 150, 60);
        SceneKit.Visual(kit.Add(rail, "MainDeskRailBar", new Vector3(0f, 0.4f, 0f)), Shapes.Box(new Vector3(6.4f, 0.04f, 0.04f)), brass);
        for (int i = 0; i < 5; i++)
            SceneKit.Visual(kit.Add(rail, "MainDeskRailPost", new Vector3(-3.2f + i * 1.6f, 0f, 0f)), Shapes.Cylinder(0.025f, 1f, 8), brass);
        Gallery(kit, hall);
        Outside(kit);

        Place(kit, "SpawnPointAX", Vector3.Zero, 0f);
        Place(kit, "MainDeskSpawnPoint", Vector3.Zero, 0f);
        // Back from the range, the player comes in by the doorway, facing into the hall.
        Place(kit, "SpawnPointLB", new Vector3(HalfWidth - 1.2f, 0f, (DoorFrom + DoorTo) / 2f), -90f);
        return hall;
    }

    // The left wall, open to the model room's passage between ModelDoorFrom and ModelDoorTo up to ModelDoorHeight.
    private static void LeftWallWithDoorway(SceneKit kit, GameObject hall)
    {
        float x = -HalfWidth - Wall / 2f;
        kit.Solid(hall, "ClubHouseWallLeft", new Vector3(x, Height / 2f, (Front + ModelDoorFrom) / 2f), new Vector3(Wall, Height, ModelDoorFrom - Front), SideWallColour);
        kit.Solid(hall, "ClubHouseWallLeft2", new Vector3(x, Height / 2f, (ModelDoorTo + Back) / 2f), new Vector3(Wall, Height, Back - ModelDoorTo), SideWallColour);
        kit.Solid(hall, "ClubHouseModelDoorLintel", new Vector3(x, (ModelDoorHeight + Height) / 2f, (ModelDoorFrom + ModelDoorTo) / 2f), new Vector3(Wall, Height - ModelDoorHeight, ModelDoorTo - ModelDoorFrom), SideWallColour);
        kit.Solid(hall, "ClubHouseModelDoorSill", new Vector3(x, -0.1f, (ModelDoorFrom + ModelDoorTo) / 2f), new Vector3(Wall + 0.02f, 0.2f, ModelDoorTo - ModelDoorFrom), FloorColour).Layer = ClubHouseLayers.Floor;
    }

    // A floor one walks and teleports on.
    private static GameObject Floor(SceneKit kit, GameObject parent, string name, Vector3 at, Vector3 size, Colour colour)
    {
        GameObject floor = kit.Solid(parent, name, at, size, colour);
        floor.Layer = ClubHouseLayers.Floor;
        return floor;
    }

    // The right wall, open between DoorFrom and DoorTo up to DoorHeight.
    private static void RightWall(SceneKit kit, GameObject hall)
    {
        float x = HalfWidth + Wall / 2f;
        kit.Solid(hall, "ClubHouseWallRight", new Vector3(x, Height / 2f, (Front + DoorFrom) / 2f), new Vector3(Wall, Height, DoorFrom - Front), SideWallColour);
        kit.Solid(hall, "ClubHouseWallRight2", new Vector3(x, Height / 2f, (DoorTo + Back) / 2f), new Vector3(Wall, Height, Back - DoorTo), SideWallColour);
        kit.Solid(hall, "ClubHouseDoorLintel", new Vector3(x, (DoorHeight + Height) / 2f, (DoorFrom + DoorTo) / 2f), new Vector3(Wall, Height - DoorHeight, DoorTo - DoorFrom), SideWallColour);
        kit.Solid(hall, "ClubHouseDoorSill", new Vector3(x, -0.1f, (DoorFrom + DoorTo) / 2f), new Vector3(Wall + 0.02f, 0.2f, DoorTo - DoorFrom), Terrace).Layer = ClubHouseLayers.Floor;
    }

    // Upstairs: a gallery along the left wall over the front half of the hall, and stairs of 15 steps up to it along the wall.
    private static void Gallery(SceneKit kit, GameObject hall)
    {
        var upstairs = kit.Add(hall, "Upstairs");
        float x = -HalfWidth + GalleryDepth / 2f;
        Floor(kit, upstairs, "GalleryFloor", new Vector3(x, GalleryHeight - 0.1f, Front + 2.5f), new Vector3(GalleryDepth, 0.2f, 5f), FloorColour);
        kit.Solid(upstairs, "GalleryRail", new Vector3(-HalfWidth + GalleryDepth - 0.05f, GalleryHeight + 0.5f, Front + 2.2f), new Vector3(0.06f, 1f, 4.4f), Wood);
        const int steps = 15;
        float rise = GalleryHeight / steps, run = 0.3f;
        for (int i = 0; i < steps; i++)
        {
            float top = rise * (i + 1);
            Floor(kit, upstairs, $"Stair{i + 1}", new Vector3(-HalfWidth + 0.6f, top / 2f, Front + 5f + run * (steps - i) - run / 2f), new Vector3(1.2f, top, run), Wood);
        }
    }

    // The terrace and the lawn beyond the doorway, the helipad on the lawn and the birds over it.
    private static void Outside(SceneKit kit)
    {
        var outside = kit.Add(null, "Outside");
        Floor(kit, outside, "Terrace", new Vector3(HalfWidth + Wall + 3f, -0.1f, 0f), new Vector3(6f, 0.2f, 12f), Terrace).Tag = "outside";
        Floor(kit, outside, "Lawn", new Vector3(HalfWidth + 40f, -0.15f, 0f), new Vector3(68f, 0.2f, 90f), Lawn).Tag = "outside";
        Floor(kit, outside, "LawnFront", new Vector3(0f, -0.15f, -30f), new Vector3(16.6f, 0.2f, 48f), Lawn).Tag = "outside";
        Floor(kit, outside, "LawnBack", new Vector3(0f, -0.15f, 30f), new Vector3(16.6f, 0.2f, 48f), Lawn).Tag = "outside";
        var random = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector3(HalfWidth + 12f + (float)random.NextDouble() * 40f, 0f, -40f + (float)random.NextDouble() * 80f);
            if (MathF.Abs(at.Z) < 8f && at.X < 34f) continue;
            // None in the heliport's walls.
            if (at.X > ClubHouseHeliPadBuilder.Gate - 2f && at.X < ClubHouseHeliPadBuilder.Far + 2f && at.Z > ClubHouseHeliPadBuilder.Left - 2f && at.Z < ClubHouseHeliPadBuilder.Right + 2f) continue;
            Tree(kit, outside, $"ClubHouseTree{i + 1}", at, 0.8f + (float)random.NextDouble() * 0.6f);
        }

        var helipad = kit.Add(outside, "HeliPad", ClubHouseHeliPadBuilder.PadCentre);
        Floor(kit, helipad, "HeliPadDeck", new Vector3(0f, 0.1f, 0f), new Vector3(10f, 0.2f, 10f), Colour.FromBytes(70, 74, 80)).Tag = "outside";
        var mark = Colour.FromBytes(240, 240, 240);
        SceneKit.Visual(kit.Add(helipad, "HeliPadH1", new Vector3(-1.2f, 0.21f, 0f)), Shapes.Box(new Vector3(0.4f, 0.01f, 4f)), mark);
        SceneKit.Visual(kit.Add(helipad, "HeliPadH2", new Vector3(1.2f, 0.21f, 0f)), Shapes.Box(new Vector3(0.4f, 0.01f, 4f)), mark);
        SceneKit.Visual(kit.Add(helipad, "HeliPadH3", new Vector3(0f, 0.21f, 0f)), Shapes.Box(new Vector3(2f, 0.01f, 0.4f)), mark);

        var birds = kit.Add(null, "Birds", new Vector3(HalfWidth + 20f, 14f, 4f));
        for (int i = 0; i < 7; i++)
        {
            var bird = kit.Add(birds, $"Bird{i + 1}", new Vector3(i * 1.6f - 5f, MathF.Sin(i * 1.3f) * 1.2f, MathF.Cos(i * 0.9f) * 2f), Rotations.Euler(0f, 30f * i, 0f));
            SceneKit.Visual(bird, Shapes.Box(new Vector3(0.7f, 0.04f, 0.18f)), Colour.FromBytes(40, 40, 46));
        }
        birds.Add(new Golf.Platform.Audio.AudioSource { Clip = new Sound.GameSounds().Birdsong, Loop = true, Volume = 0.2f, PlayWhenShown = true });
        birds.SwitchOff();
    }

    private static void Tree(SceneKit kit, GameObject parent, string name, Vector3 at, float size)
    {
        var tree = kit.Add(parent, name, at);
        tree.Transform.LocalScale = new Vector3(size);
        SceneKit.Visual(kit.Add(tree, "Trunk", new Vector3(0f, 1.2f, 0f)), Shapes.Cylinder(0.25f, 2.4f, 8), Colour.FromBytes(110, 80, 52));
        SceneKit.Visual(kit.Add(tree, "Crown", new Vector3(0f, 4.4f, 0f)), Shapes.Cone(2f, 5f, 10), Colour.FromBytes(52, 110, 60));
    }

    // An empty object where a player is put, facing along yaw degrees.
    private static void Place(SceneKit kit, string name, Vector3 at, float yaw) => kit.Add(null, name, at, Rotations.Euler(0f, yaw, 0f));
}
