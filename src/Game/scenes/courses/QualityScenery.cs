using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Rig.Quality;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// The course scene's quality switch and the scenery it trims on the first-generation headset: the
/// clouds (shown on later headsets only), the static sky, the divots around the tee, the trees'
/// ground shadows, and the ponds' waves and shimmer.
/// </summary>
public static class QualityScenery
{
    private const int CloudCount = 14;
    private const int DivotCount = 9;

    private static readonly Colour Cloud = Colour.FromBytes(250, 250, 252, 235);
    private static readonly Colour Divot = Colour.FromBytes(110, 84, 52);
    private static readonly Colour GroundShadow = new(0.05f, 0.1f, 0.04f, 0.45f);

    /// <summary>Adds them to a course scene whose course root and player rig stand; call before the scene is wired.</summary>
    public static void Build(GameContext context, GameObject courseRoot)
    {
        var kit = new SceneKit(context);
        var sky = kit.Add(null, "SkyStatic");
        // A flat sky: the same colour overhead as at the horizon.
        var staticSky = sky.Add(new Atmosphere
        {
            SkyTop = Colour.FromBytes(170, 196, 222), SkyHorizon = Colour.FromBytes(178, 202, 224),
            FogStart = 250f, FogEnd = 1800f,
        });
        sky.SwitchOff();

        var clouds = kit.Add(null, "Clouds");
        var random = new Random(7);
        for (int i = 0; i < CloudCount; i++)
        {
            float bearing = i * MathF.Tau / CloudCount + random.NextSingle() * 0.3f;
            float distance = 500f + random.NextSingle() * 700f;
            var puff = kit.Add(clouds, "Cloud");
            puff.Transform.LocalPosition = new Vector3(MathF.Sin(bearing) * distance, 170f + random.NextSingle() * 90f, MathF.Cos(bearing) * distance);
            puff.Transform.LocalScale = new Vector3(90f + random.NextSingle() * 70f, 18f + random.NextSingle() * 10f, 60f + random.NextSingle() * 40f);
            puff.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.5f, 12, 8), Material = new Material(Cloud) { Transparent = true, Unlit = true } });
        }
        clouds.SwitchOff();

        // The divots ride on the player's parent, which every new hole stands on its tee.
        GameObject tee = context.Named("PlayerParent");
        var divots = kit.Add(tee, "DivotParent");
        for (int i = 0; i < DivotCount; i++)
        {
            var divot = kit.Add(divots, "Divot");
            divot.Transform.LocalPosition = new Vector3(random.NextSingle() * 5f - 2.5f, -GolfBallBody.Radius + 0.004f, random.NextSingle() * 4f - 1f);
            divot.Transform.LocalRotation = Rotations.Euler(0f, random.NextSingle() * 360f, 0f);
            divot.Add(new MeshRenderer { Mesh = Shapes.Box(new Vector3(0.09f, 0.008f, 0.16f)), Material = new Material(Divot) });
        }

        kit.Add(null, "VrDetect").Add(new VrDetectCourse1Script { SkyStatic = staticSky, Clouds = clouds, DivotParent = divots });

        // Every tree's shadow is one flat disc, sized to its crown, a few centimetres over the ground; a hole's unnamed
        // trees share one drawn mesh of them.
        Mesh shadowDisc = Shapes.Disc(1f, 16, Colour.White);
        var shadowMaterial = new Material(GroundShadow) { Transparent = true, Unlit = true, PaintedShadow = true };
        var batchedShadowMaterial = new Material(Colour.White) { Transparent = true, Unlit = true, PaintedShadow = true };
        foreach (Transform child in courseRoot.Transform.Children)
        {
            GameObject hole = child.GameObject;
            // Each hole trims its own trees' shadows when it is shown.
            hole.Add(new RockNoShadowScript());
            var shadows = new SceneryBatch(hole);
            foreach (Transform part in hole.Transform.Children.ToList())
            {
                if (part.GameObject.Tag == "Tree" && part.Find("Crown") is { } crown)
                {
                    Matrix4x4 pose = GroundShadowPose(crown);
                    if (part.GameObject.Name == "Tree") shadows.Gather(pose * part.LocalToWorld, shadowDisc, GroundShadow);
                    else AddGroundShadow(kit, part, pose, shadowDisc, shadowMaterial);
                }
                if (part.GameObject.Name == "Water") AddWaves(part.GameObject);
            }
            shadows.Finish(kit, hole, "TreeShadows", batchedShadowMaterial)?.Tag = "Shadow";
        }
    }

    // Under the crown, a little down-sun of the trunk, as wide as the crown.
    private static Matrix4x4 GroundShadowPose(Transform crown)
    {
        float radius = crown.LocalScale.X * 1.1f;
        return Matrix4x4.CreateScale(radius, 1f, radius) * Matrix4x4.CreateTranslation(0.8f, 0.07f, -0.6f);
    }

    private static void AddGroundShadow(SceneKit kit, Transform tree, Matrix4x4 pose, Mesh disc, Material material)
    {
        var shadow = kit.Add(tree.GameObject, "TreeShadow", pose.Translation);
        shadow.Tag = "Shadow";
        shadow.Transform.LocalScale = new Vector3(pose.M11, pose.M22, pose.M33);
        shadow.Add(new MeshRenderer { Mesh = disc, Material = material });
    }

    private static void AddWaves(GameObject water)
    {
        water.Add(new WaveGen());
        water.Add(new TextureScroller());
        water.Add(new Q1WaterOffScript());
    }
}
