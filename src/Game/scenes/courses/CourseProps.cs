using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// A course's moving scenery: paper lanterns by every tee, glowing, that rise and drift with the hole's wind, a sky lantern
/// floating up beside each tee, a lane of clouds sailing across the sky with the wind under a drifting sheet of high cloud, the first hole's trees by the tee that
/// clear away once the ball reaches the green, and on the island course a distant thunder.
/// </summary>
public static class CourseProps
{
    // Where each tee's lanterns start, in the tee's own axes (x right, z down the hole): beside and ahead of the golfer.
    private static readonly Vector3[] LanternSpots = { new(-9f, 0f, 14f), new(11f, 0f, 22f), new(-14f, 0f, 34f), new(16f, 0f, 46f) };

    // The sky lantern starts behind the golfer's left shoulder, clear of the shot and the trees.
    private static readonly Vector3 SkyLanternSpot = new(-7f, 3f, -6f);

    private const float SkyLanternLife = 60f;
    private static readonly Vector3 GreenReach = new(50f, 30f, 50f);
    private const int CloudCount = 6;
    private const float CloudLaneHalfLength = 900f, CloudHeight = 160f;

    private static readonly Colour Paper = Colour.FromBytes(255, 178, 84);
    private static readonly Colour Glow = Colour.FromBytes(255, 140, 40);
    private static readonly Colour GlowHalo = Colour.FromBytes(255, 190, 90, 90);
    private static readonly Colour Cloud = Colour.FromBytes(250, 250, 252, 235);

    /// <summary>Adds them to a course scene whose course root, shot hub and tree shadows stand; call before the scene is wired.</summary>
    public static void Build(GameContext context, GameObject courseRoot, string course)
    {
        var kit = new SceneKit(context);
        for (int layer = 0; layer < 32; layer++) context.Physics.SetLayersCollide(CourseLayers.Sky, layer, layer == CourseLayers.Sky);
        GameObject hitPlane = context.Named(Shot.ShotHub.ObjectName);
        Mesh lanternMesh = Shapes.Cylinder(0.3f, 0.55f, 8, Paper), glowDisc = Shapes.Quad(1.1f, 1.1f);
        foreach (Transform child in courseRoot.Transform.Children)
        {
            GameObject hole = child.GameObject;
            if (hole.Transform.Children.FirstOrDefault(part => part.GameObject.Name.StartsWith("NormalTee", StringComparison.Ordinal)) is not { } tee) continue;
            foreach (Vector3 spot in LanternSpots) AddLantern(kit, hole, tee, spot, lanternMesh, glowDisc, hitPlane);
            AddSkyLantern(kit, hole, tee, lanternMesh);
        }
        AddClouds(kit, hitPlane);
        // High above, a thin sheet of cloud drifts slowly over the whole course.
        var sheet = kit.Add(null, "CloudSheet", new Vector3(0f, 450f, 0f), Rotations.Euler(180f, 0f, 0f));
        sheet.Add(new MeshRenderer { Mesh = Shapes.Plane(4000f, 4000f), Material = new Material(Colour.White) { Texture = PropPictures.CloudSheet(), TextureScale = new Vector2(6f), Transparent = true, Unlit = true }, CastsShadows = false });
        sheet.Add(new ScrollUV_Clouds { horizontalScrollSpeed = 0.002f, verticalScrollSpeed = 0.001f });
        if (courseRoot.Transform.Find("GolfHole1") is { } first) AddTreeRemover(kit, first.GameObject, course == GameScenes.RidoRivad, hitPlane);
        if (course == GameScenes.IL)
            kit.Sound(null, "Thunder", new GameSounds().Thunder).Add(new ThunderSinglePlayer());
    }

    private static void AddLantern(SceneKit kit, GameObject hole, Transform tee, Vector3 spot, Mesh mesh, Mesh glowDisc, GameObject hitPlane)
    {
        var lantern = kit.Add(hole, "Lantern");
        // Above the ground's rise by the tee; each showing sets it down on the ground below.
        lantern.Transform.Position = tee.ToWorldPoint(spot) + new Vector3(0f, 8f, 0f);
        lantern.Add(new LanternParentScript { Mask = CourseLayers.GroundMask, HitPlane = hitPlane });
        var body = kit.Add(lantern, "LanternBody", new Vector3(0f, 0.6f, 0f));
        body.Add(new MeshRenderer { Mesh = mesh, Material = new Material(Paper) { Emission = Glow } });
        body.Add(new LanternScript { rot_speed_y = 0.4f });
        // Its glow is a disc of light that always faces the view.
        var glow = kit.Add(lantern, "LanternGlow", new Vector3(0f, 0.6f, 0f));
        glow.Add(new MeshRenderer { Mesh = glowDisc, Material = new Material(GlowHalo) { Transparent = true, Unlit = true } });
        glow.Add(new BillBoard());
    }

    private static void AddSkyLantern(SceneKit kit, GameObject hole, Transform tee, Mesh mesh)
    {
        var lantern = kit.Add(hole, "SkyLantern");
        lantern.Transform.Position = tee.ToWorldPoint(SkyLanternSpot);
        lantern.Layer = CourseLayers.Sky;
        lantern.Add(new MeshRenderer { Mesh = mesh, Material = new Material(Paper) { Emission = Glow } });
        // A trigger on the sky's layer, so that the rising lantern never turns a shot aside nor streams the ground near it.
        lantern.Add(new SphereCollider { Radius = 0.25f, IsTrigger = true });
        lantern.Add(new RigidBody { Mass = 0.05f, Drag = 0.02f });
        lantern.Add(new Sky_Lantern { lanternRigidBody = lantern });
        // Out of sight a minute after the hole is first shown, it goes: a floating body keeps the physics world stepping.
        lantern.Add(new DestroyObject { timer = SkyLanternLife });
    }

    // The clouds sail along the world's x axis; a volume at each end of the lane sends a cloud back to the other end.
    private static void AddClouds(SceneKit kit, GameObject hitPlane)
    {
        var lane = kit.Add(null, "CloudLane");
        AddCloudVolume(kit, lane, "CloudEndVolume", "Cloud", new Vector3(CloudLaneHalfLength + 40f, CloudHeight, 0f));
        AddCloudVolume(kit, lane, "CloudStartVolume", "CloudR", new Vector3(-CloudLaneHalfLength - 40f, CloudHeight, 0f));
        Mesh puff = Shapes.Sphere(0.5f, 12, 8);
        var random = new Random(11);
        for (int i = 0; i < CloudCount; i++)
        {
            var cloud = kit.Add(lane, "MovingCloud", new Vector3(-CloudLaneHalfLength + (i + 0.5f) * 2f * CloudLaneHalfLength / CloudCount, CloudHeight + random.NextSingle() * 60f, -300f + random.NextSingle() * 900f));
            cloud.Layer = CourseLayers.Sky;
            // The body's own sphere is unscaled, which the physics world moves as it is; the stretched puff is drawn on a child.
            cloud.Add(new SphereCollider { Radius = 40f, IsTrigger = true });
            var drawn = kit.Add(cloud, "CloudPuff");
            drawn.Transform.LocalScale = new Vector3(110f + random.NextSingle() * 60f, 20f + random.NextSingle() * 10f, 70f + random.NextSingle() * 40f);
            drawn.Add(new MeshRenderer { Mesh = puff, Material = new Material(Cloud) { Transparent = true, Unlit = true } });
            cloud.Add(new RigidBody { IsKinematic = true });
            // Each cloud keeps its own height and depth in the sky: its ends lie level with it along the lane.
            GameObject from = kit.Add(lane, "CloudFrom", new Vector3(-CloudLaneHalfLength, cloud.Transform.LocalPosition.Y, cloud.Transform.LocalPosition.Z));
            GameObject to = kit.Add(lane, "CloudTo", new Vector3(CloudLaneHalfLength, cloud.Transform.LocalPosition.Y, cloud.Transform.LocalPosition.Z));
            cloud.Add(new CloudScript { StartPos = from, EndPos = to, HitPlane = hitPlane });
        }
    }

    private static void AddCloudVolume(SceneKit kit, GameObject lane, string name, string tag, Vector3 at)
    {
        var volume = kit.Add(lane, name, at);
        volume.Tag = tag;
        volume.Layer = CourseLayers.Sky;
        volume.Add(new BoxCollider { Size = new Vector3(20f, 400f, 2400f), IsTrigger = true });
    }

    // Hole 1's named trees, by the tee, clear away once the ball in play reaches the green, where the golfer has left
    // them behind: all five on the main course, the first three elsewhere. The volume lies clear of every tree, so a
    // ball never flies into a crown that its own flight has just cleared away.
    private static void AddTreeRemover(SceneKit kit, GameObject hole, bool mainCourse, GameObject hitPlane)
    {
        var remover = kit.Add(hole, "RemoveTrees");
        remover.Layer = CourseLayers.Volumes;
        remover.Add(new BoxCollider { Center = hole.Transform.Find("HolePlacement2")!.LocalPosition, Size = GreenReach, IsTrigger = true });
        var trees = new GameObject?[5];
        var shadows = new GameObject?[5];
        for (int i = 0; i < (mainCourse ? 5 : 3); i++)
        {
            if (hole.Transform.Find($"Tree{i + 1}") is not { } tree) continue;
            trees[i] = tree.GameObject;
            shadows[i] = tree.Find("TreeShadow")?.GameObject;
        }
        if (mainCourse)
            remover.Add(new RemoveTrees1stHole
            {
                Tree1 = trees[0], Tree2 = trees[1], Tree3 = trees[2], Tree4 = trees[3], Tree5 = trees[4],
                Tree1S = shadows[0], Tree2S = shadows[1], Tree3S = shadows[2], Tree4S = shadows[3], Tree5S = shadows[4], HitPlane = hitPlane,
            });
        else
            remover.Add(new RemoveTrees { Tree1 = trees[0], Tree2 = trees[1], Tree3 = trees[2], Tree1S = shadows[0], Tree2S = shadows[1], Tree3S = shadows[2] });
    }
}
