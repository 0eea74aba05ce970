using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The driving range's hovering targets, out on the range for the ball to strike: one that only hovers
/// (<see cref="Hover"/>), one that steers back over its spot until it is hit (<see cref="HoverBackToSpot"/>), and one
/// held higher that, once knocked off its spot, comes back faster each second (<see cref="HoverBackToSpot1"/>).
/// </summary>
internal static class RangeHoverTargets
{
    private static readonly Colour Red = Colour.FromBytes(220, 50, 40), White = Colour.FromBytes(245, 245, 245), Dark = Colour.FromBytes(40, 42, 48);

    /// <summary>Builds the three targets at the scene's root.</summary>
    public static void Build(SceneKit kit)
    {
        Target(kit, "HoverTarget", new Vector3(-5f, 1.5f, 30f * RangeBuilder.Yard), gravity: true).Add(new Hover { GroundMask = CourseLayers.GroundMask });
        Target(kit, "HoverBackTarget", new Vector3(7f, 1.5f, 60f * RangeBuilder.Yard), gravity: true).Add(new HoverBackToSpot { GroundMask = CourseLayers.GroundMask });
        Target(kit, "HoverHighTarget", new Vector3(-3f, 3f, 95f * RangeBuilder.Yard), gravity: false).Add(new HoverBackToSpot1 { GroundMask = CourseLayers.GroundMask, hoverHeight = 3f });
    }

    // A round pad of 1 kg with a red and white face and four little rotors, upright, solid for the ball.
    private static GameObject Target(SceneKit kit, string name, Vector3 at, bool gravity)
    {
        var target = kit.Add(null, name, at);
        target.Add(new RigidBody { Mass = 1f, UseGravity = gravity, Drag = 1f, Locks = AxisLocks.Rotation });
        target.Add(new BoxCollider { Size = new Vector3(1.4f, 0.25f, 1.4f) });
        SceneKit.Visual(kit.Add(target, name + "Body"), Shapes.Cylinder(0.7f, 0.2f, 24), Dark);
        SceneKit.Visual(kit.Add(target, name + "Face", new Vector3(0f, 0.105f, 0f)), Shapes.Cylinder(0.55f, 0.01f, 24), Red);
        SceneKit.Visual(kit.Add(target, name + "Bull", new Vector3(0f, 0.115f, 0f)), Shapes.Cylinder(0.25f, 0.01f, 24), White);
        for (int i = 0; i < 4; i++)
        {
            float angle = MathF.PI / 4f + i * MathF.PI / 2f;
            SceneKit.Visual(kit.Add(target, name + "Rotor", new Vector3(MathF.Cos(angle) * 0.85f, 0.12f, MathF.Sin(angle) * 0.85f)), Shapes.Cylinder(0.18f, 0.02f, 12), White);
        }
        return target;
    }
}
