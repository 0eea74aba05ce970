using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Motion;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// The island course's treasure: a sandy island in the pond beside the fifth fairway with a reward club lying on
/// it and a chest that only the explorer's jet pack meets; touching it opens the chest and unlocks the club.
/// </summary>
public static class TreasureIsland
{
    /// <summary>The hole whose pond holds the island.</summary>
    public const int Hole = 5;

    // The island's size, and the chest's.
    private const float Radius = 4f, Rise = 0.6f, LidOpenSeconds = 1.2f, LidOpenDegrees = 110f;
    private static readonly Vector3 ChestSize = new(1.4f, 0.8f, 0.9f);

    /// <summary>Adds the island to the middle of the fifth hole's pond, in the course as built under root; call before the scene is wired.</summary>
    public static void Build(GameContext context, CourseData course, GameObject root)
    {
        var kit = new SceneKit(context);
        GameObject hole = root.Transform.Find($"GolfHole{Hole}")!.GameObject;
        float level = hole.Transform.Children.Where(part => part.GameObject.Name == "Water")
            .Select(part => part.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds().Max.Y).Max();

        Ellipse pond = course.Holes.First(data => data.Hole == Hole).Water[0];
        var island = kit.Add(hole, "TreasureIsland", new Vector3(pond.X, level, pond.Z));
        SceneKit.Visual(kit.Add(island, "IslandSand", new Vector3(0f, Rise / 2f - 0.2f, 0f)), Shapes.Cylinder(Radius, Rise + 0.4f, 24), Colour.FromBytes(226, 206, 150));

        var club = kit.Add(island, "IslandClub", new Vector3(-1.8f, Rise + 0.03f, 0.4f), Rotations.Euler(0f, 30f, 90f));
        Colour gold = Colour.FromBytes(240, 196, 60);
        SceneKit.Visual(kit.Add(club, "IslandClubShaft"), Shapes.Cylinder(0.02f, 1.1f, 8), gold);
        SceneKit.Visual(kit.Add(club, "IslandClubHead", new Vector3(0.05f, -0.55f, 0f)), Shapes.Box(new Vector3(0.12f, 0.06f, 0.08f)), gold);

        var chest = kit.Sound(island, "TreasureChest", new GameSounds().TargetHit);
        chest.Transform.LocalPosition = new Vector3(1f, Rise + ChestSize.Y / 2f, 0f);
        chest.Layer = JetPackBuilder.Layer;
        chest.Add(new BoxCollider { Size = ChestSize });
        Colour wood = Colour.FromBytes(120, 72, 36);
        SceneKit.Visual(kit.Add(chest, "ChestBox"), Shapes.Box(ChestSize), wood);
        // The lid turns up about its back edge.
        var hinge = kit.Add(chest, "ChestHinge", new Vector3(0f, ChestSize.Y / 2f, ChestSize.Z / 2f));
        SceneKit.Visual(kit.Add(hinge, "ChestLid", new Vector3(0f, 0.08f, -ChestSize.Z / 2f)), Shapes.Box(new Vector3(ChestSize.X + 0.04f, 0.16f, ChestSize.Z + 0.04f)), Colour.FromBytes(150, 92, 44));
        var animator = chest.Add(new Animator { Enabled = false });
        animator.Add(a => hinge.Transform.LocalRotation = Rotations.Euler(-LidOpenDegrees * MathF.Min(a.Time / LidOpenSeconds, 1f), 0f, 0f));

        var sign = kit.Text(island, "TreasureSign", "Treasure found!\nA new reward club is in your bag", new Vector3(0f, Rise + 3f, 0f), new Vector2(5f, 1.3f), Looks.Menu.Plain with { LineHeight = 0.45f });
        sign.SwitchOff();
        chest.Add(new TreasureScript { TreasureChest = chest, IslandClub = club, TreasureSign = sign });
    }
}
