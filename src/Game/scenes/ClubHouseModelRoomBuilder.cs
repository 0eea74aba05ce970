using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Menus;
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
/// The model room, <c>CLExperience</c>: a room beside the hall's left wall where the course explorer shows the main
/// course's holes one by one as models on a long table, with the 3D pointers' switch by the door. The tablet takes
/// one in, and so does the passage from the hall's doorway: at its end, before the building's shut door,
/// <see cref="CLModelExperienceSwitchScript"/> hides the building (and its door) and shows the room, whose own door
/// swings open the first time it shows. On the way back, the volume nearer the hall, <see cref="CL3DExpON"/>, brings
/// the building back.
/// </summary>
internal static class ClubHouseModelRoomBuilder
{
    // The passage from the hall's wall to the room, the room beyond it (its near wall's inner face, depth and width), its height.
    private const float TopSlope = 25f, PassageLength = 2f, RoomDepth = 12f, RoomFrom = -2f, RoomTo = 8f, RoomHeight = 4f, Wall = 0.3f;

    private const float Near = ClubHouseHallBuilder.LeftWallOutside - PassageLength, Far = Near - RoomDepth;

    private static readonly Colour FloorColour = Colour.FromBytes(70, 80, 96), WallColour = Colour.FromBytes(200, 204, 214),
        CeilingColour = Colour.FromBytes(190, 192, 200), TableColour = Colour.FromBytes(60, 44, 32), Cloth = Colour.FromBytes(34, 52, 40);

    /// <summary>Where the tablet's model-room button puts the player: inside the door, facing the model.</summary>
    public static readonly Vector3 Arrival = new(Near - 1.6f, 0f, (ClubHouseHallBuilder.ModelDoorFrom + ClubHouseHallBuilder.ModelDoorTo) / 2f);

    /// <summary>Builds the passage, the door in it, the room (hidden) with the switch of the hands' 3D pointers, and its way back; returns the room and the place one arrives in it.</summary>
    public static (GameObject Room, GameObject Arrival) Build(SceneKit kit, GameObject clubHouse, GameObject player, (GameObject Left, GameObject Right) pointers3d, GameObject networkHub)
    {
        (GameObject pointer3dL, GameObject pointer3dR) = pointers3d;
        const float from = ClubHouseHallBuilder.ModelDoorFrom, to = ClubHouseHallBuilder.ModelDoorTo, height = ClubHouseHallBuilder.ModelDoorHeight;
        float middle = (from + to) / 2f, width = to - from, passageX = ClubHouseHallBuilder.LeftWallOutside - PassageLength / 2f;

        var passage = kit.Add(null, "ModelRoomPassage");
        kit.Solid(passage, "ModelRoomPassageFloor", new Vector3(passageX, -0.1f, middle), new Vector3(PassageLength, 0.2f, width + 2f * Wall), FloorColour).Layer = ClubHouseLayers.Floor;
        kit.Solid(passage, "ModelRoomPassageWall", new Vector3(passageX, height / 2f, from - Wall / 2f), new Vector3(PassageLength, height, Wall), WallColour);
        kit.Solid(passage, "ModelRoomPassageWall2", new Vector3(passageX, height / 2f, to + Wall / 2f), new Vector3(PassageLength, height, Wall), WallColour);
        kit.Solid(passage, "ModelRoomPassageCeiling", new Vector3(passageX, height + 0.1f, middle), new Vector3(PassageLength, 0.2f, width + 2f * Wall), CeilingColour)
            .GetComponent<MeshRenderer>()!.CastsShadows = false;
        // The door at the room's end belongs to the building: shut while the building shows, gone with it.
        kit.Solid(clubHouse, "ModelRoomDoor", new Vector3(Near + 0.1f, height / 2f, middle), new Vector3(0.1f, height, width), TableColour);
        kit.Text(clubHouse, "ModelRoomDoorSign", "Model room", new Vector3(Near + 0.2f, 1.7f, middle), new Vector2(1.2f, 0.14f), Looks.Menu.Plain with { LineHeight = 0.09f })
            .Transform.LocalRotation = Rotations.Euler(0f, -90f, 0f);

        var room = kit.Add(null, "CLExperience");
        float roomX = (Near + Far) / 2f, roomZ = (RoomFrom + RoomTo) / 2f, roomWidth = RoomTo - RoomFrom;
        kit.Solid(room, "ModelRoomFloor", new Vector3(roomX, -0.1f, roomZ), new Vector3(RoomDepth, 0.2f, roomWidth), FloorColour).Layer = ClubHouseLayers.Floor;
        kit.Solid(room, "ModelRoomWallNear", new Vector3(Near + Wall / 2f, RoomHeight / 2f, (RoomFrom + from) / 2f), new Vector3(Wall, RoomHeight, from - RoomFrom), WallColour);
        kit.Solid(room, "ModelRoomWallNear2", new Vector3(Near + Wall / 2f, RoomHeight / 2f, (to + RoomTo) / 2f), new Vector3(Wall, RoomHeight, RoomTo - to), WallColour);
        kit.Solid(room, "ModelRoomDoorLintel", new Vector3(Near + Wall / 2f, (height + RoomHeight) / 2f, middle), new Vector3(Wall, RoomHeight - height, width), WallColour);
        kit.Solid(room, "ModelRoomWallFar", new Vector3(Far - Wall / 2f, RoomHeight / 2f, roomZ), new Vector3(Wall, RoomHeight, roomWidth), WallColour);
        kit.Solid(room, "ModelRoomWallFront", new Vector3(roomX, RoomHeight / 2f, RoomFrom - Wall / 2f), new Vector3(RoomDepth + 2f * Wall, RoomHeight, Wall), WallColour);
        kit.Solid(room, "ModelRoomWallBack", new Vector3(roomX, RoomHeight / 2f, RoomTo + Wall / 2f), new Vector3(RoomDepth + 2f * Wall, RoomHeight, Wall), WallColour);
        // Like the hall's, the ceiling casts no shadow and is lit by the room's own lamps.
        MeshRenderer ceiling = kit.Solid(room, "ModelRoomCeiling", new Vector3(roomX, RoomHeight + 0.1f, roomZ), new Vector3(RoomDepth + 2f * Wall, 0.2f, roomWidth + 2f * Wall), CeilingColour).GetComponent<MeshRenderer>()!;
        ceiling.CastsShadows = false;
        ceiling.Material.Unlit = true;
        CourseModel(kit, room, new Vector3(roomX - 1f, 0f, roomZ));
        GameObject pointerButton = PointerSwitch(kit, room, pointer3dL, pointer3dR, networkHub);
        GameObject arrival = kit.Add(room, "SpawnPoint3D", Arrival, Rotations.Euler(0f, -90f, 0f));
        Transporter(kit, room);
        // The room's own door stands where the building's did, and swings open into the room the first time the room shows.
        var hinge = kit.Add(room, "ModelRoomDoorHinge", new Vector3(Near + 0.1f, 0f, from));
        kit.Solid(hinge, "ModelRoomDoorLeaf", new Vector3(0f, height / 2f, width / 2f), new Vector3(0.1f, height, width), TableColour);
        hinge.Add(new CHRotateDoorScript { axis = -Vector3.UnitY });
        room.SwitchOff();

        // At the passage's end, before the door: the room comes and the building goes.
        var entry = kit.Add(passage, "CLModelExperienceSwitch", new Vector3(Near + 0.7f, 1f, middle));
        entry.Layer = Pointer.IgnorePointerLayer;
        entry.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.4f, 2f, width) });
        entry.Add(new CLModelExperienceSwitchScript { ClubHouse = clubHouse, CLExperience = room, Player = player });

        // On the way out, between the room and the hall: the building comes back.
        var exit = kit.Add(passage, "CL3DExpON", new Vector3(ClubHouseHallBuilder.LeftWallOutside - 0.6f, 1f, middle));
        exit.Layer = Pointer.IgnorePointerLayer;
        exit.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.4f, 2f, width) });
        exit.Add(new CL3DExpON
        {
            ClubHouse = clubHouse, CLExperience = room, Player = player, Pointer3dL = pointer3dL, Pointer3dR = pointer3dR, PointerButton = pointerButton, NetworkManager = networkHub,
        });
        return (room, arrival);
    }

    // A ring of light round the place the tablet puts one, glowing for the first 3 s the room shows.
    private static void Transporter(SceneKit kit, GameObject room)
    {
        var glow = kit.Add(room, "ModelRoomTransporter", Arrival + new Vector3(0f, 0.01f, 0f));
        SceneKit.Visual(glow, Shapes.Cylinder(0.55f, 0.02f, 24), new Colour(0.5f, 0.85f, 1f, 0.55f));
        SceneKit.Visual(kit.Add(glow, "ModelRoomTransporterBeam", new Vector3(0f, 1.2f, 0f)), Shapes.Cylinder(0.5f, 2.4f, 24, new Colour(0.5f, 0.85f, 1f, 0.15f), bottom: false), new Colour(0.5f, 0.85f, 1f, 0.15f));
        glow.Add(new TransporterOffDelayScript());
    }

    // The long table the explorer's hole models lie on, its top sloping up away from the door so the holes face the
    // one who arrives; its console before it, and the title over it on the far wall.
    private static void CourseModel(SceneKit kit, GameObject room, Vector3 at)
    {
        var model = kit.Add(room, "CourseModel", at);
        kit.Solid(model, "CourseModelTable", new Vector3(0f, 0.4f, 0f), new Vector3(3f, 0.8f, 8.4f), TableColour);
        var top = kit.Add(model, "CourseModelTop", new Vector3(0f, 0.8f, 0f), Rotations.Euler(0f, 0f, -TopSlope));
        SceneKit.Visual(kit.Add(top, "CourseModelCloth", new Vector3(0f, 0.005f, 0f)), Shapes.Box(new Vector3(2.9f, 0.01f, 8.3f)), Cloth);
        // The console stands low before the table, under the line from the eyes to the table's near edge.
        var consoleAt = new Vector3(Arrival.X - 1.8f, 0.9f, Arrival.Z);
        ClubHouseCourseExplorerBuilder.Build(kit, room, top, 0.01f, consoleAt, Rotations.Euler(35f, -90f, 0f));
        kit.Text(room, "CourseModelTitle", "The course, hole by hole", new Vector3(Far + 0.2f, 2.9f, at.Z), new Vector2(4.4f, 0.4f), Looks.Menu.Plain with { LineHeight = 0.24f })
            .Transform.LocalRotation = Rotations.Euler(0f, -90f, 0f);
    }

    // By the door, the switch that shows or hides both hands' 3D pointers.
    private static GameObject PointerSwitch(SceneKit kit, GameObject room, GameObject pointer3dL, GameObject pointer3dR, GameObject networkHub)
    {
        var offset = new Vector3(-1.3f, 1.2f, 0.9f);
        // The switch faces the one who arrives: the reader looks along its forward axis.
        var stand = kit.Add(room, "ModelRoomPointerStand", Arrival + offset, Rotations.LookRotation(Vectors.Flat(offset)));
        var sounds = new GameSounds();
        (GameObject highlight, GameObject select) = kit.MenuSounds(stand, sounds, AudioSystem.Of(kit.Context).Effects);
        ButtonParts button = kit.Button(stand, "ModelRoomPointerButton", "ModelRoomPointerButtonON", "ModelRoomPointerButtonOFF", "3D pointers", Vector3.Zero, new Vector2(0.5f, 0.12f), Looks.Menu);
        var pointers = button.Button.Add(new OMenuPointerButton
        {
            Pointer3dL = pointer3dL, Pointer3dR = pointer3dR, NetworkManager = networkHub, HighLightON = button.Lit, HighLightOFF = button.Plain, PlaySoundHighLight = highlight, PlaySoundSelect = select,
        });
        SceneKit.Bind(button.Button, pointers.HighLight, pointers.HighlightOFF, pointers.Pressed);
        return button.Button;
    }
}
