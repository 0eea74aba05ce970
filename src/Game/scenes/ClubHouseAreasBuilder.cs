using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// What the clubhouse switches by where the player is, beside the model room and the heliport: the volume of the
/// hall (<see cref="CHObjectsOnScript"/>), whose gallery, golf bag and helipad corner show only while the player is
/// inside; the safety net under every floor (<see cref="UndergroundClubHouseDetectScript"/>); and the outdoor
/// decorations (<see cref="DecorationsOffScript"/>), not on the first-generation headset nor online.
/// </summary>
internal static class ClubHouseAreasBuilder
{
    private static readonly Colour Canvas = Colour.FromBytes(40, 70, 120), Leather = Colour.FromBytes(120, 70, 40),
        Steel = Colour.FromBytes(190, 194, 200), Red = Colour.FromBytes(196, 58, 44);

    /// <summary>Builds the volumes and the things they switch.</summary>
    public static void Build(SceneKit kit, GameObject clubHouse, GameObject player)
    {
        GameObject upstairs = clubHouse.Transform.Find("Upstairs")!.GameObject;
        GameObject golfBag = GolfBag(kit, upstairs);
        GameObject heliArea = HeliCorner(kit, upstairs);
        var hall = Volume(kit, "CHObjectsOn", new Vector3(0f, ClubHouseHallBuilder.Height / 2f, 0f), new Vector3(16f, ClubHouseHallBuilder.Height, 12f));
        hall.Add(new CHObjectsOnScript { GolfBag = golfBag, HeliArea = heliArea, Upstairs = upstairs });

        // Far below every floor, so that only a fall reaches it.
        var net = Volume(kit, "UndergroundClubHouseDetect", new Vector3(0f, -6f, 0f), new Vector3(200f, 2f, 200f));
        net.Add(new UndergroundClubHouseDetectScript { XRPlayerController = player });

        Decorations(kit);
    }

    private static GameObject Volume(SceneKit kit, string name, Vector3 at, Vector3 size)
    {
        var volume = kit.Add(null, name, at);
        volume.Layer = Pointer.IgnorePointerLayer;
        volume.Add(new BoxCollider { IsTrigger = true, Size = size });
        return volume;
    }

    // A golf bag with its clubs, leaning on the gallery's wall.
    private static GameObject GolfBag(SceneKit kit, GameObject upstairs)
    {
        var bag = kit.Add(upstairs, "GolfBag", new Vector3(-7.6f, 2.7f, -3f), Rotations.Euler(0f, 0f, -8f));
        SceneKit.Visual(kit.Add(bag, "GolfBagBody", new Vector3(0f, 0.45f, 0f)), Shapes.Cylinder(0.16f, 0.9f, 14), Canvas);
        SceneKit.Visual(kit.Add(bag, "GolfBagRim", new Vector3(0f, 0.9f, 0f)), Shapes.Cylinder(0.17f, 0.05f, 14), Leather);
        for (int i = 0; i < 5; i++)
        {
            var club = kit.Add(bag, "GolfBagClub", new Vector3(-0.08f + i * 0.04f, 1.05f, (i % 2) * 0.05f - 0.02f));
            SceneKit.Visual(club, Shapes.Cylinder(0.008f, 0.4f, 6), Steel);
            SceneKit.Visual(kit.Add(club, "GolfBagClubHead", new Vector3(0.02f, 0.2f, 0f)), Shapes.Box(new Vector3(0.06f, 0.03f, 0.04f)), i == 0 ? Leather : Steel);
        }
        return bag;
    }

    // By the top of the stairs, a model helicopter on a plinth and a sign to the heliport.
    private static GameObject HeliCorner(SceneKit kit, GameObject upstairs)
    {
        var corner = kit.Add(upstairs, "HeliArea", new Vector3(-6.1f, 2.7f, -1.5f));
        kit.Solid(corner, "HeliAreaPlinth", new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.8f, 0.5f), Leather);
        SceneKit.Visual(kit.Add(corner, "HeliAreaModel", new Vector3(0f, 0.92f, 0f), Rotations.Euler(90f, 0f, 0f)), Shapes.Capsule(0.08f, 0.36f), Red);
        SceneKit.Visual(kit.Add(corner, "HeliAreaModelRotor", new Vector3(0f, 1.03f, 0f)), Shapes.Box(new Vector3(0.02f, 0.005f, 0.5f)), Steel);
        kit.Text(corner, "HeliAreaSign", "Helipad: across the lawn", new Vector3(0f, 1.15f, 0f), new Vector2(0.7f, 0.1f), Looks.Menu.Plain);
        return corner;
    }

    // Bunting along the terrace and flower tubs by the doorway.
    private static void Decorations(SceneKit kit)
    {
        var outdoors = kit.Add(null, "OutdoorDecorations");
        var folder = kit.Add(outdoors, "Decorations");
        Colour[] flags = { Red, Colour.FromBytes(240, 200, 40), Colour.FromBytes(60, 130, 200), Colour.FromBytes(250, 250, 250) };
        const float x = 13.6f;
        for (int i = 0; i < 16; i++)
        {
            float z = -5.6f + i * 0.75f;
            SceneKit.Visual(kit.Add(folder, "DecorationFlag", new Vector3(x, 3.1f - 0.25f * MathF.Sin(MathF.PI * (i % 4 + 0.5f) / 4f), z), Rotations.Euler(0f, 0f, 180f)),
                Shapes.Cone(0.16f, 0.3f, 3), flags[i % flags.Length]);
        }
        for (int i = 0; i < 2; i++)
        {
            var pole = kit.Add(folder, "DecorationPole", new Vector3(x, 1.6f, i == 0 ? -6f : 6f));
            SceneKit.Visual(pole, Shapes.Cylinder(0.04f, 3.2f, 8), Colour.FromBytes(230, 230, 230));
        }
        foreach (float z in new[] { -2.2f, 1.4f })
        {
            var tub = kit.Add(folder, "DecorationTub", new Vector3(8.9f, 0f, z));
            SceneKit.Visual(kit.Add(tub, "DecorationTubPot", new Vector3(0f, 0.25f, 0f)), Shapes.Cylinder(0.3f, 0.5f, 12), Colour.FromBytes(170, 90, 60));
            SceneKit.Visual(kit.Add(tub, "DecorationTubFlowers", new Vector3(0f, 0.62f, 0f)), Shapes.Sphere(0.32f, 10, 6), Colour.FromBytes(220, 90, 160));
        }
        outdoors.Add(new DecorationsOffScript { DecorationFolder = folder });
    }
}
