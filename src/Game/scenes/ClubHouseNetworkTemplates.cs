using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The networked templates the clubhouse hub spawns for a player in an online room: the eleven avatars (a head of the
/// avatar's colour over a body, with the player's name tag) and the spectator's drone, whose poses stream from their
/// owner, and the four hands (right and left, for each headset generation), each with its 3D pointer.
/// </summary>
public static class ClubHouseNetworkTemplates
{
    private static readonly Colour[] AvatarColours =
    {
        Colour.FromBytes(220, 60, 50), Colour.FromBytes(50, 110, 220), Colour.FromBytes(60, 170, 80), Colour.FromBytes(240, 190, 40),
        Colour.FromBytes(150, 70, 190), Colour.FromBytes(240, 130, 40), Colour.FromBytes(40, 180, 190), Colour.FromBytes(230, 100, 170),
        Colour.FromBytes(120, 90, 60), Colour.FromBytes(200, 200, 205), Colour.FromBytes(50, 50, 60),
    };

    /// <summary>The colour of avatar 1 to 11.</summary>
    public static Colour AvatarColour(int avatar) => AvatarColours[avatar - 1];

    /// <summary>The colour of the spectator's drone.</summary>
    public static readonly Colour DroneColour = Colour.FromBytes(90, 90, 100);

    /// <summary>Registers the clubhouse's templates with a game instance, once.</summary>
    public static void Register(GameContext context)
    {
        NetworkTemplates templates = context.Rooms.Templates;
        if (templates.Has(NetworkManager3.DroneTemplate)) return;
        for (int avatar = 1; avatar <= 11; avatar++)
        {
            Colour colour = AvatarColours[avatar - 1];
            templates.Register(NetworkManager3.AvatarTemplate(avatar), root => BuildAvatar(root, colour, Shapes.Sphere(0.12f)));
        }
        templates.Register(NetworkManager3.DroneTemplate, root => BuildAvatar(root, DroneColour, Shapes.Box(new Vector3(0.3f, 0.08f, 0.3f)), body: false));
        foreach (bool right in new[] { true, false })
        foreach (bool first in new[] { true, false })
            templates.Register(NetworkManager3.HandTemplate(right, first), root => BuildHand(root, right));
    }

    // Drawn only, so that no copy stands in a walker's or the pointer's way. The root follows the owner's headset; the head turns with it; the name tag stands above and turns to each viewer.
    private static void BuildAvatar(GameObject root, Colour colour, Mesh headShape, bool body = true)
    {
        var kit = new SceneKit(root.Context);
        root.AddComponent<PoseSync>();
        GameObject head = kit.Add(root, "head");
        SceneKit.Visual(head, headShape, colour);
        head.AddComponent<PoseSync>();
        if (body) SceneKit.Visual(kit.Add(root, "body", new Vector3(0f, -0.55f, 0f)), Shapes.Box(new Vector3(0.36f, 0.7f, 0.2f)), colour);
        GameObject tagHolder = kit.Add(root, "useridparent", new Vector3(0f, 0.24f, 0f));
        GameObject tag = kit.Text(tagHolder, "UserIDText", "", Vector3.Zero, new Vector2(0.5f, 0.09f), Looks.Menu.Plain with { LineHeight = 0.06f });
        root.Add(new NetWorkPlayerClubHouse { head = head, useridparent = tagHolder, UserIDText = tag });
    }

    private static void BuildHand(GameObject root, bool right)
    {
        var kit = new SceneKit(root.Context);
        root.AddComponent<PoseSync>();
        GameObject model = kit.Add(root, "hand");
        SceneKit.Visual(model, Shapes.Box(new Vector3(0.06f, 0.05f, 0.11f)), Colour.FromBytes(230, 190, 160));
        GameObject pointer = kit.Add(root, "Pointer3D", new Vector3(0f, 0f, 1f));
        SceneKit.Visual(pointer, Shapes.Box(new Vector3(0.006f, 0.006f, 2f)), Colour.FromBytes(90, 200, 255));
        pointer.SwitchOff();
        root.Add(new NetWorkPlayerClubHouseHandQ1 { WhichHand = right ? 1 : 2, handVr1 = model, Pointer3D = pointer });
    }
}
