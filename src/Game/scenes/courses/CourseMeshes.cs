using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>The meshes a course's many small objects share; each object sizes its copy by its scale.</summary>
internal sealed class CourseMeshes
{
    // A trunk's top stands inside its crown and its foot in the ground: neither end is ever seen.
    public Mesh UnitTrunk { get; } = Shapes.Tube(1f, 1f, 7);
    // The crowns, drawn only (their colliders are spheres of their own), without the slivers of their tips and poles.
    public Mesh UnitCone { get; } = Shapes.WithoutSlivers(Shapes.Cone(1f, 1f, 8));
    public Mesh UnitSphere { get; } = Shapes.WithoutSlivers(Shapes.Sphere(1f, 8, 5));
    public Mesh Boulder { get; } = Shapes.Sphere(1f, 6, 4);
    public Mesh Stake { get; } = Shapes.Box(new Vector3(0.06f, 1f, 0.06f));
    public Mesh DropMarker { get; } = Shapes.Box(new Vector3(1.5f, 0.02f, 1.5f));
    public Mesh Sign { get; } = Shapes.Box(new Vector3(0.5f, 0.35f, 0.03f));
    public Mesh TeeMarker { get; } = Shapes.Sphere(0.12f, 8, 5);
    public Mesh CupLiner { get; } = Scaled(Shapes.Cylinder(CupParts.Radius, CupParts.Depth, 16));
    public Mesh CupMouth { get; } = Scaled(Shapes.Cylinder(CupParts.Radius - 0.005f, 0.001f, 16));
    public Mesh CupBottom { get; } = Shapes.Cylinder(CupParts.Radius / (CupParts.RealHoleScale.X * CupParts.GroupScale.X), 1f, 16);
    // Drawn twice as thick as its capsule, so that it still shows from the far side of a green.
    public Mesh Pole { get; } = Shapes.Cylinder(CupParts.PoleRadius * 2f, CupParts.PoleHeight, 8);
    // The cloth hangs from the pole's axis, about which it turns to face the player.
    public Mesh Flag { get; } = Shifted(Shapes.Box(CupParts.Local(new Vector3(0.6f, 0.4f, 0.01f))), CupParts.Local(new Vector3(0.3f, 0f, 0f)));

    /// <summary>A flat surface facing up at a height, with its edge at these points (in order round it).</summary>
    public static Mesh Disc(IReadOnlyList<Vector2> edge, float height)
    {
        var centre = new Vector3(edge.Average(p => p.X), height, edge.Average(p => p.Y));
        var corners = new List<Vector3>();
        for (int i = 0; i < edge.Count; i++)
        {
            var a = new Vector3(edge[i].X, height, edge[i].Y);
            var b = new Vector3(edge[(i + 1) % edge.Count].X, height, edge[(i + 1) % edge.Count].Y);
            // Front faces wind clockwise seen from above: keep the pair whose cross product points up.
            bool up = Vector3.Cross(a - centre, b - centre).Y >= 0f;
            corners.AddRange(up ? new[] { centre, a, b } : new[] { centre, b, a });
        }
        return Shapes.Triangles(corners, Colour.White);
    }

    private static Mesh Shifted(Mesh mesh, Vector3 by) =>
        new(mesh.Positions.Select(p => p + by).ToArray(), mesh.Normals, mesh.Colours, mesh.Indices);

    /// <summary>A world-sized mesh in the cup group's local units.</summary>
    private static Mesh Scaled(Mesh mesh) =>
        new(mesh.Positions.Select(CupParts.Local).ToArray(), mesh.Normals, mesh.Colours, mesh.Indices);
}
