using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Platform.Locomotion;

/// <summary>
/// An upright capsule standing on its object's position (the feet) that moves by request: it slides
/// along the solid colliders it meets, climbs steps up to a height, keeps to the ground below it and
/// falls when there is none. Triggers do not stop it.
/// </summary>
public sealed class CharacterCollider : Component
{
    private const float Skin = 0.01f;

    /// <summary>The capsule's radius, in metres.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>The highest step it walks up, in metres.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The layers it collides with (keep the rig's own colliders out of it).</summary>
    public int LayerMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>True when the last move ended standing on something.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Moves the feet by motion (world space, metres) as far as the colliders allow; returns the movement made.</summary>
    public Vector3 Move(Vector3 motion)
    {
        Vector3 start = Transform.Position;
        Vector3 feet = start;
        Vector3 across = Vectors.Flat(motion);
        for (int slide = 0; slide < 2 && across.LengthSquared() > 1e-12f; slide++)
        {
            float length = across.Length();
            Vector3 direction = across / length;
            if (!Context.Physics.SphereCast(Body(feet), Radius, direction, out RaycastHit hit, length + Skin, LayerMask, hitTriggers: false))
            {
                feet += across;
                break;
            }
            float free = MathF.Max(0f, hit.Distance - Skin);
            feet += direction * free;
            // What is left runs along the obstacle's face.
            Vector3 wall = Vectors.Normalized(Vectors.Flat(hit.Normal));
            Vector3 rest = direction * (length - free);
            across = wall == Vector3.Zero ? Vector3.Zero : rest - Vector3.Dot(rest, wall) * wall;
        }
        feet.Y = Settle(feet, motion.Y);
        Transform.Position = feet;
        return feet - start;
    }

    /// <summary>The centre of the lowest sphere that still clears a step.</summary>
    private Vector3 Body(Vector3 feet) => feet + new Vector3(0f, StepHeight + Radius, 0f);

    private float Settle(Vector3 feet, float rise)
    {
        float reach = StepHeight + MathF.Max(0f, -rise) + Skin * 5f;
        if (rise <= 0f && Context.Physics.SphereCast(Body(feet), Radius, -Vector3.UnitY, out RaycastHit hit, reach, LayerMask, hitTriggers: false))
        {
            IsGrounded = true;
            return Body(feet).Y - hit.Distance - Radius;
        }
        IsGrounded = false;
        return feet.Y + rise;
    }
}
