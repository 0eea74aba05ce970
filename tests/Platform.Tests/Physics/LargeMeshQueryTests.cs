using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

/// <summary>
/// A hole's ground is a large mesh the world answers rays about from a grid of its own: long, slanting
/// and steep rays, from above it, beside it and outside it, must meet it exactly where its nearest front
/// face lies, as a test of every triangle finds.
/// </summary>
public sealed class LargeMeshQueryTests
{
    private const float Size = 200f;
    private const int Cells = 100;

    [Fact]
    public void Rays_across_a_large_hilly_ground_meet_its_nearest_front_face()
    {
        using var scene = new PhysicsScene();
        (Vector3[] vertices, int[] indices) = Hills();
        var collider = new MeshCollider();
        collider.SetTriangles(vertices, indices);
        new GameObject(scene.Context, "Hills").Add(collider);
        var random = new Random(11);
        var hits = new List<RaycastHit>();
        int met = 0;
        for (int ray = 0; ray < 300; ray++)
        {
            var origin = new Vector3(Next(random, -130f, 130f), Next(random, 2f, 40f), Next(random, -130f, 130f));
            // Mostly down and slanting, some nearly level, a few upwards.
            float down = ray % 10 == 0 ? Next(random, 0.01f, 0.3f) : ray % 17 == 0 ? -0.2f : Next(random, 0.05f, 1f);
            float bearing = Next(random, 0f, MathF.Tau);
            Vector3 direction = Vector3.Normalize(new Vector3(MathF.Sin(bearing), -down, MathF.Cos(bearing)));
            float? expected = Nearest(vertices, indices, origin, direction);

            bool found = scene.World.Raycast(origin, direction, out RaycastHit hit, 500f);
            int all = scene.World.RaycastAll(origin, direction, hits, 500f);

            Assert.True(expected.HasValue == found, $"ray {ray} from {origin} along {direction}: expected {(expected.HasValue ? $"a hit at {expected:F3} m" : "no hit")}, the world {(found ? $"met it at {hit.Distance:F3} m" : "found none")}");
            Assert.Equal(found ? 1 : 0, all);
            if (!found) continue;
            met++;
            Assert.Equal(expected!.Value, hit.Distance, 0.002f);
            Assert.Equal(hit.Distance, hits[0].Distance, 0.0001f);
            Assert.Same(collider, hit.Collider);
        }
        Assert.True(met > 100, $"only {met} of the rays met the ground");
    }

    private static float Next(Random random, float from, float to) => from + (float)random.NextDouble() * (to - from);

    // A square of gentle hills, front faces up.
    private static (Vector3[] Vertices, int[] Indices) Hills()
    {
        var vertices = new Vector3[(Cells + 1) * (Cells + 1)];
        for (int i = 0; i <= Cells; i++)
            for (int j = 0; j <= Cells; j++)
            {
                float x = -Size / 2f + i * Size / Cells, z = -Size / 2f + j * Size / Cells;
                vertices[i * (Cells + 1) + j] = new Vector3(x, 3f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.07f), z);
            }
        var indices = new List<int>();
        for (int i = 0; i < Cells; i++)
            for (int j = 0; j < Cells; j++)
            {
                int a = i * (Cells + 1) + j, b = a + Cells + 1, c = b + 1, d = a + 1;
                indices.AddRange([a, d, c, a, c, b]);
            }
        return (vertices, indices.ToArray());
    }

    // The nearest front face a ray meets, by testing every triangle (faces wind clockwise seen from the front, in the game's left-handed frame).
    private static float? Nearest(Vector3[] vertices, int[] indices, Vector3 origin, Vector3 direction)
    {
        float? nearest = null;
        for (int t = 0; t < indices.Length; t += 3)
        {
            Vector3 a = vertices[indices[t]], b = vertices[indices[t + 1]], c = vertices[indices[t + 2]];
            Vector3 front = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(front, Vector3.UnitY) < 0f) front = -front;
            if (Vector3.Dot(direction, front) >= 0f) continue;
            Vector3 ab = b - a, ac = c - a, p = Vector3.Cross(direction, ac);
            float det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-12f) continue;
            Vector3 s = origin - a;
            float u = Vector3.Dot(s, p) / det;
            if (u < 0f || u > 1f) continue;
            Vector3 q = Vector3.Cross(s, ab);
            float v = Vector3.Dot(direction, q) / det;
            if (v < 0f || u + v > 1f) continue;
            float distance = Vector3.Dot(ac, q) / det;
            if (distance >= 0f && distance <= 500f && (nearest is null || distance < nearest)) nearest = distance;
        }
        return nearest;
    }
}
