using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

/// <summary>
/// Where two ground meshes meet (a hole's terrain and its fairway's turf), their shared edge belongs to
/// neither mesh's inside, so a ball landing on it meets an edge contact whose points lie off the line
/// through the ball's centre. The ball must still bounce off the ground there, not spin about the
/// contact and sink through it.
/// </summary>
public sealed class SeamContactTests
{
    private const float Radius = 0.02135f;

    /// <summary>How far below the surface the ball's centre may be pushed by the landing, in metres.</summary>
    private const float SinkTolerance = 0.003f;

    // A corner of a course where two meshes meet along the edge from Corner to P4, nearly level (about 1° of fall).
    private static readonly Vector3 Corner = Vector3.Zero;
    private static readonly Vector3 P1 = new(2.56341f, 0.0277496f, -1.19535f);
    private static readonly Vector3 P2 = new(0.68402f, 0.0107878f, -1.87938f);
    private static readonly Vector3 P3 = new(1.91937f, 0.02605543f, 0.68404f);
    private static readonly Vector3 P4 = new(-0.68406f, -0.01078787f, 2.07938f);
    private static readonly Vector3 P5 = new(-1.8794f, -0.03320154f, -0.68404f);
    private static readonly Vector3 P6 = new(-2.56345f, -0.0439893f, 1.19535f);

    [Theory]
    // where the ball is a step before it lands, and its velocity then (m/s)
    [InlineData(0.10254f, 0.07972584f, 0.05983f, -8.497761f, -3.7305057f, -1.5826558f)]
    [InlineData(0.15f, 0.08f, 0.05f, -9f, -4f, -1.5f)]
    public void A_ball_landing_on_the_seam_between_two_ground_meshes_stays_on_the_ground(float x, float y, float z, float vx, float vy, float vz)
    {
        using var scene = new PhysicsScene();
        Mesh(scene, "Terrain", P1, P2, Corner, P3, Corner, P4);
        Mesh(scene, "Turf", P2, P5, Corner, Corner, P5, P6, Corner, P6, P4);
        RigidBody ball = scene.Ball(new Vector3(x, y, z), Radius);
        ball.GameObject.GetComponent<SphereCollider>()!.Material = new PhysicsMaterial { Friction = 0.5f, Bounciness = 0.5f };
        ball.Velocity = new Vector3(vx, vy, vz);

        var hits = new List<RaycastHit>();
        // A quarter of a second: the ball bounces once and flies on, off the patch.
        for (int step = 1; step <= 15; step++)
        {
            scene.RunSteps(1);
            Vector3 at = ball.Transform.Position;
            int count = scene.World.RaycastAll(new Vector3(at.X, 1f, at.Z), -Vector3.UnitY, hits, 2f);
            RaycastHit[] ground = hits.Take(count).Where(hit => hit.GameObject != ball.GameObject).ToArray();
            Assert.True(ground.Length > 0, $"step {step}: the ball left the patch at {at}");
            float height = at.Y - ground.Max(hit => hit.Point.Y);
            Assert.True(height > Radius - SinkTolerance, $"step {step}: the ball's centre is {height:F4} m above the ground");
        }
    }

    // One mesh of the triangles given corner by corner, its triangles sharing the corners they have in common.
    private static void Mesh(PhysicsScene scene, string name, params Vector3[] corners)
    {
        Vector3[] vertices = corners.Distinct().ToArray();
        var collider = new MeshCollider();
        collider.SetTriangles(vertices, corners.Select(corner => Array.IndexOf(vertices, corner)).ToArray());
        new GameObject(scene.Context, name).Add(collider);
    }
}
