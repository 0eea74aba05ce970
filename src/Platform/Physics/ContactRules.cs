using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Physics;

/// <summary>
/// Decides which shape pairs the contact solver sees and with what surface: triggers, masked layers
/// and pairs with no dynamic body are left out; friction and bounciness are the two colliders'
/// averages, with no bounce below 2 m/s of approach speed.
/// </summary>
internal sealed class ContactRules(PhysicsWorld world) : IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <summary>Slower impacts than this, in metres per second along the normal, never bounce.</summary>
    public const float BounceThreshold = 2f;

    /// <summary>
    /// How deep (metres) a resting body stays in the surface. The engine reports no contact between
    /// shapes that only just touch, so a body held exactly on the surface would lose its contact every
    /// few steps and fall a step's worth of gravity, and a rolling ball would leave and land again.
    /// </summary>
    private const float RestingOverlap = 0.00045f;

    /// <summary>
    /// The engine lets shapes sink this deep (metres) before it pushes back; contact points are moved
    /// apart by nearly as much, so resting bodies sit on the surface instead of a centimetre inside it.
    /// </summary>
    private const float RestingDepth = ContactData.Contact.AllowedPenetration - RestingOverlap;

    /// <summary>How closely (cosine) a contact normal must follow a triangle's face to be taken as a contact with the face.</summary>
    private const float FaceAlignment = 0.999f;

    private readonly TriangleEdgeCollisionFilter _edges = new();

    /// <summary>
    /// Which overlapping proxies the engine's tree keeps as candidate pairs. Two shapes of static
    /// geometry never touch and a static host stays static, so their pairs are never kept: a hole's
    /// volumes and walls over its terrain would otherwise be hundreds of thousands of pairs to walk each step.
    /// </summary>
    public static bool KeepPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        World.DefaultDynamicTreeFilter(proxyA, proxyB) && !(IsStatic(proxyA) && IsStatic(proxyB)) && !IsTrigger(proxyA) && !IsTrigger(proxyB);

    // A trigger's pairs never reach the solver (see Filter) and the world finds its overlaps itself; kept out of the
    // engine's pairs, the hundreds of volumes around the ball cost the engine's step nothing. A collider that becomes
    // or stops being a trigger is built again, and its pairs are then looked for afresh.
    private static bool IsTrigger(IDynamicTreeProxy proxy) => proxy is IColliderShape { Collider.IsTrigger: true };

    private static bool IsStatic(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.MotionType: MotionType.Static };

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return false;
        Collider colliderA = a.Collider, colliderB = b.Collider;
        if (colliderA.IsTrigger || colliderB.IsTrigger) return false;
        if (!world.LayersCollide(colliderA.Layer, colliderB.Layer)) return false;
        // Kinematic and static bodies do not touch each other, as in the engine the game was written for.
        return IsDynamic(colliderA.Host) || IsDynamic(colliderB.Host);
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        if (shapeA is MeshTriangleShape triangleA && shapeB is PrimitiveShape { IsSphere: true } sphereB)
            PlaceSphereContact(triangleA, sphereB, normal, ref pointA, ref pointB, ref penetration);
        else if (shapeB is MeshTriangleShape triangleB && shapeA is PrimitiveShape { IsSphere: true } sphereA)
        {
            JVector reversed = -normal;
            PlaceSphereContact(triangleB, sphereA, reversed, ref pointB, ref pointA, ref penetration);
        }
        if (shapeA is not IColliderShape a || shapeB is not IColliderShape b) return true;
        JBody bodyA = shapeA.RigidBody, bodyB = shapeB.RigidBody;
        PhysicsMaterial materialA = a.Collider.Material, materialB = b.Collider.Material;
        float friction = 0.5f * (materialA.Friction + materialB.Friction);
        float bounce = 0.5f * (materialA.Bounciness + materialB.Bounciness);
        Vector3 n = normal.ToNumerics();
        Vector3 relative = PointVelocity(bodyB, pointB.ToNumerics()) - PointVelocity(bodyA, pointA.ToNumerics());
        if (-Vector3.Dot(relative, n) < BounceThreshold) bounce = 0f;
        ulong low = Math.Min(shapeA.ShapeId, shapeB.ShapeId), high = Math.Max(shapeA.ShapeId, shapeB.ShapeId);
        if (world.Engine.GetArbiter(low, high, out Arbiter? arbiter) && arbiter is not null)
        {
            ref ContactData data = ref arbiter.Handle.Data;
            data.Friction = friction;
            data.Restitution = bounce;
        }
        else
        {
            // A new pair takes the larger of its bodies' values; giving both the pair's value sets it exactly.
            bodyA.Friction = friction;
            bodyB.Friction = friction;
            bodyA.Restitution = bounce;
            bodyB.Restitution = bounce;
        }
        // Each body turns about its own contact point, so move the point of a body that does not move; a rolling ball keeps its true radius.
        if (!IsDynamic(bodyA)) pointA += normal * RestingDepth;
        else if (!IsDynamic(bodyB)) pointB -= normal * RestingDepth;
        else
        {
            pointA += normal * (0.5f * RestingDepth);
            pointB -= normal * (0.5f * RestingDepth);
        }
        penetration += RestingDepth;
        return true;
    }

    /// <summary>
    /// A sphere touches a triangle straight along the contact normal from its centre. The edge filter
    /// turns a contact with a shared edge into one with the face but leaves its points at the edge,
    /// ahead of a rolling ball, where the ball's surface moves into the ground; pushing there lifts the
    /// ball off at every edge it rolls over. So contacts along the face are put below the centre, as
    /// deep as the centre is below the face. Other contacts (a mesh's outer edge, where two ground
    /// meshes meet) keep their normal and depth but have their points moved onto the line through the
    /// centre: pushed off that line, a landing ball turns about the contact and sinks through the ground.
    /// </summary>
    private static void PlaceSphereContact(MeshTriangleShape triangle, PrimitiveShape sphere, in JVector towardSphere, ref JVector onTriangle, ref JVector onSphere, ref float penetration)
    {
        ref readonly TriangleMesh.Triangle face = ref triangle.Mesh.Indices[triangle.Index];
        JVector up = face.Normal;
        JBody body = sphere.RigidBody;
        JVector centre = body.Position + JVector.Transform(sphere.Translation, body.Orientation);
        if (JVector.Dot(towardSphere, up) < FaceAlignment)
        {
            onSphere = centre - towardSphere * sphere.Radius;
            onTriangle = onSphere + towardSphere * penetration;
            return;
        }
        float height = JVector.Dot(centre - triangle.Mesh.Vertices[face.IndexA], up);
        onSphere = centre - up * sphere.Radius;
        onTriangle = centre - up * height;
        penetration = sphere.Radius - height;
    }

    private static bool IsDynamic(JBody? body) => body is { MotionType: MotionType.Dynamic };

    private static Vector3 PointVelocity(JBody body, Vector3 point) =>
        body.MotionType != MotionType.Dynamic ? Vector3.Zero
            : body.Velocity.ToNumerics() + Vector3.Cross(body.AngularVelocity.ToNumerics(), point - body.Position.ToNumerics());
}
