using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse tablet on its stand left of the desk: six buttons that put the player at once before the
/// leaderboards, at the range door, out on the green, at the hall's left wall, in the middle of the hall or in the
/// model room. A lit button shows above the tablet where it goes.
/// </summary>
internal static class ClubHouseTabletBuilder
{
    private static readonly Vector3 At = new(-5.6f, 1.5f, 2.6f), Facing = Vector3.Zero;

    // Like the desk's boards, the tablet is laid out in metres and drawn this much larger, so that it reads from the arrival.
    private const float Scale = 1.6f;

    private static readonly Vector2 ButtonSize = new(0.34f, 0.1f);

    // Each button's label, its place's name, where the place is and which way one faces there; the model room's place is the room's own.
    private static readonly (string Label, string Place, Vector3 At, float Yaw)[] Places =
    {
        ("Leaderboards", "SpawnPointLeader", new Vector3(0f, 0f, 0.6f), 0f),
        ("Range door", "SpawnPointRange", new Vector3(7f, 0f, -0.4f), 90f),
        ("The green", "SpawnPointGreen", new Vector3(16f, 0f, -4f), 90f),
        ("The wall", "SpawnPointWall", new Vector3(-5.5f, 0f, 4.8f), -90f),
        ("The hall", "SpawnPointHall", new Vector3(0f, 0f, -2.5f), 0f),
        ("Model room", "SpawnPoint3D", Vector3.Zero, 0f),
    };

    /// <summary>Builds the tablet, its places and previews; the model room and its arrival come from the room.</summary>
    public static void Build(SceneKit kit, GameObject clubHouse, GameObject modelRoom, GameObject modelRoomArrival, GameObject player, GameObject menuController)
    {
        var spots = new GameObject[Places.Length];
        for (int i = 0; i < Places.Length - 1; i++)
            spots[i] = kit.Add(null, Places[i].Place, Places[i].At, Rotations.Euler(0f, Places[i].Yaw, 0f));
        spots[^1] = modelRoomArrival;

        // The tablet faces the one who arrives: the reader looks along its forward axis.
        var tablet = kit.Add(null, "CHTablet", At, Rotations.LookRotation(Vectors.Flat(At - Facing)));
        tablet.Transform.LocalScale = new Vector3(Scale);
        SceneKit.Visual(kit.Add(tablet, "CHTabletCase", new Vector3(0f, 0f, 0.03f)), Shapes.Box(new Vector3(0.86f, 0.52f, 0.03f)), Colour.FromBytes(28, 30, 36));
        SceneKit.Visual(kit.Add(tablet, "CHTabletStand", new Vector3(0f, -(At.Y / Scale + 0.26f) / 2f, 0.05f)), Shapes.Cylinder(0.02f, At.Y / Scale - 0.26f, 8), Colour.FromBytes(28, 30, 36));
        kit.Text(tablet, "CHTabletTitle", "Take me to", new Vector3(0f, 0.19f, 0f), new Vector2(0.7f, 0.08f), Looks.Menu.Plain);
        (GameObject highlight, GameObject select) = kit.MenuSounds(tablet, new GameSounds(), AudioSystem.Of(kit.Context).Effects);
        for (int i = 0; i < Places.Length; i++)
        {
            string name = $"CHIPADTELEPORT{i + 1}";
            var at = new Vector3(i % 2 == 0 ? -0.2f : 0.2f, 0.06f - (i / 2) * 0.13f, 0f);
            ButtonParts button = kit.Button(tablet, name, name + "ON", name + "OFF", Places[i].Label, at, ButtonSize, Looks.Menu);
            GameObject preview = kit.Text(tablet, $"CHTabletPreview{i + 1}", $"To {Places[i].Label.ToLowerInvariant()}", new Vector3(0f, 0.36f, 0f), new Vector2(0.7f, 0.1f), Looks.Menu.Plain);
            preview.SwitchOff();
            var teleport = button.Button.Add(new CHIPADTELEPORT
            {
                LocationButtonNumber = i + 1,
                SpawnPointLeader = spots[0], SpawnPointRange = spots[1], SpawnPointGreen = spots[2], SpawnPointWall = spots[3], SpawnPointHall = spots[4], SpawnPoint3D = spots[5],
                ClubHouse = clubHouse, CLExperience = modelRoom, XRPlayerController = player, Preview = preview, maindesk = 1,
                ButtonON = button.Lit, ButtonOFF = button.Plain, PlaySoundHighLight = highlight, PlaySoundSelect = select, MenuController = menuController,
            });
            SceneKit.Bind(button.Button, teleport.ButtonHighLightMode, teleport.ButtonHighLightOFFMode, teleport.ButtonPressedMode);
        }
    }
}
