using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// A test fixture's scene as a person sees it: the fixture builds it as its tests do; then, for the eye only, each
/// collider on an object that draws nothing gets a plain shape of its size (trigger volumes half clear), except the
/// boxes of pointer buttons, which their faces show; and a scene without a camera of its own gets an onlooker 3 m
/// behind and 1.5 m above the ball (or the origin) looking at it, and a sun.
/// </summary>
public sealed class TestSceneView(ISceneBuilder fixture) : ISceneBuilder
{
    private static readonly Colour Solid = new(0.72f, 0.72f, 0.66f);
    private static readonly Colour Volume = new(0.35f, 0.6f, 1f, 0.35f);

    /// <inheritdoc />
    public string Name => fixture.Name;

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        fixture.Build(context);
        var kit = new SceneKit(context);
        GameObject[] built = context.AllObjects().ToArray();
        foreach (GameObject target in built)
        {
            if (target.GetComponent<MeshRenderer>() is not null || target.GetComponent<PointerTarget>() is not null) continue;
            foreach (Collider collider in target.GetComponents<Collider>())
                if (ShapeOf(collider) is Mesh shape) Show(kit, collider, shape);
        }
        if (!built.Any(o => o.GetComponent<Camera>() is { IsMain: true, Target: null })) AddOnlooker(kit, built);
    }

    private static Mesh? ShapeOf(Collider collider) => collider switch
    {
        BoxCollider box => Shapes.Box(box.Size),
        SphereCollider sphere => Shapes.Sphere(sphere.Radius),
        CapsuleCollider capsule => Shapes.Capsule(capsule.Radius, capsule.Height),
        MeshCollider mesh => Shapes.Triangles(mesh.Indices.Select(i => mesh.Vertices[i]).ToArray(), Colour.White),
        _ => null,
    };

    private static void Show(SceneKit kit, Collider collider, Mesh shape) =>
        SceneKit.Visual(kit.Add(collider.GameObject, collider.GameObject.Name + " (seen)", collider.Center), shape, collider.IsTrigger ? Volume : Solid);

    private static void AddOnlooker(SceneKit kit, GameObject[] built)
    {
        Vector3 focus = built.FirstOrDefault(o => o.Tag == Shot.HazardBall.BallTag)?.Transform.Position ?? Vector3.Zero;
        Vector3 eye = focus + new Vector3(0f, 1.5f, -3f);
        kit.Add(null, "TestSceneOnlooker", eye, Rotations.LookRotation(focus - eye)).Add(new Camera());
        if (built.Any(o => o.GetComponent<SunLight>() is not null)) return;
        kit.Add(null, "TestSceneSun", turn: Rotations.Euler(50f, 30f, 0f)).Add(new SunLight());
    }
}
