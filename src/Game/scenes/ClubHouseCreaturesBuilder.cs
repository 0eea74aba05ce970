using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Motion;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>The clubhouse's creatures: two vultures (<see cref="Vulture"/>) wheeling high over the lawn, flapping now and then and looking about.</summary>
internal static class ClubHouseCreaturesBuilder
{
    private static readonly Colour Feathers = Colour.FromBytes(52, 40, 34), Head = Colour.FromBytes(200, 150, 140), Beak = Colour.FromBytes(220, 190, 90);

    // Each bird's start, and the way it first faces.
    private static readonly (Vector3 At, float Yaw)[] Birds = { (new(40f, 14f, -10f), 30f), (new(46f, 17f, 12f), 200f) };

    // Its forward push per frame, and the drag that holds it to a glide of about 8 m/s at 60 frames a second.
    private const float Push = 0.2f, Drag = 1.5f, FlapForce = 1.2f;

    /// <summary>Builds the birds at the scene's root, so that they fly whether the building shows or not.</summary>
    public static void Build(SceneKit kit)
    {
        for (int i = 0; i < Birds.Length; i++) Bird(kit, $"Vulture{i + 1}", Birds[i].At, Birds[i].Yaw);
    }

    private static void Bird(SceneKit kit, string name, Vector3 at, float yaw)
    {
        var bird = kit.Add(null, name, at, Rotations.Euler(0f, yaw, 0f));
        bird.Layer = Pointer.IgnorePointerLayer;
        // Gliding: no gravity, the drag bounds the push; the steering turns it, nothing else does.
        var body = bird.Add(new RigidBody { Mass = 2f, UseGravity = false, Drag = Drag, Locks = AxisLocks.Rotation });
        bird.Add(new SphereCollider { Radius = 0.4f });
        var banker = kit.Add(bird, name + "Banker");
        SceneKit.Visual(kit.Add(banker, name + "Body"), Shapes.Capsule(0.22f, 1f), Feathers).Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var head = kit.Add(banker, name + "Head", new Vector3(0f, 0.08f, 0.55f));
        SceneKit.Visual(head, Shapes.Sphere(0.12f, 10, 6), Head);
        SceneKit.Visual(kit.Add(head, name + "Beak", new Vector3(0f, -0.02f, 0.14f), Rotations.Euler(90f, 0f, 0f)), Shapes.Cone(0.04f, 0.12f, 6), Beak);
        Transform left = Wing(kit, banker, name + "WingL", -1f), right = Wing(kit, banker, name + "WingR", 1f);
        var animator = bird.Add(new Animator());
        // Flapping, the wings beat; gliding, they hold a shallow V. The head looks ahead, left or right by the pose.
        animator.Add(a =>
        {
            float lift = a.GetBool("Flap") ? 35f * MathF.Sin(a.Time * 9f) : 8f;
            left.LocalRotation = Rotations.Euler(0f, 0f, -lift);
            right.LocalRotation = Rotations.Euler(0f, 0f, lift);
            head.Transform.LocalRotation = Rotations.Euler(0f, (a.GetInteger("Look") - 1.5f) * 25f, 0f);
        });
        bird.Add(new Vulture { speed = Push, flapForce = FlapForce, rigidBody = body, anim = animator, banker = banker.Transform });
    }

    // A long wing from the shoulder outwards, on the side given (−1 left, +1 right).
    private static Transform Wing(SceneKit kit, GameObject banker, string name, float side)
    {
        var shoulder = kit.Add(banker, name, new Vector3(side * 0.15f, 0.05f, 0.05f));
        SceneKit.Visual(kit.Add(shoulder, name + "Feathers", new Vector3(side * 0.8f, 0f, 0f)), Shapes.Box(new Vector3(1.6f, 0.04f, 0.45f)), Feathers);
        return shoulder.Transform;
    }
}
