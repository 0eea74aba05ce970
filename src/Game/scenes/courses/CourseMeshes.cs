using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>The meshes a course's many small objects share; each object sizes its copy by its scale.</summary>
internal sealed class CourseMeshes
{
    public Mesh UnitCylinder { get; } = Solids.Cylinder(1f, 1f, 7);
    public Mesh UnitCone { get; } = Solids.Cone(1f, 1f, 8);
    public Mesh UnitSphere { get; } = Solids.Sphere(1f, 8, 5);
    public Mesh Boulder { get; } = Solids.Sphere(1f, 6, 4);
    public Mesh Stake { get; } = Mesh.Box(new Vector3(0.06f, 1f, 0.06f));
    public Mesh DropMarker { get; } = Mesh.Box(new Vector3(1.5f, 0.02f, 1.5f));
    public Mesh Sign { get; } = Mesh.Box(new Vector3(0.5f, 0.35f, 0.03f));
    public Mesh TeeMarker { get; } = Solids.Sphere(0.12f, 8, 5);
    public Mesh CupLiner { get; } = Scaled(Solids.Cylinder(CupParts.Radius, CupParts.Depth, 16));
    public Mesh CupMouth { get; } = Scaled(Solids.Cylinder(CupParts.Radius - 0.005f, 0.001f, 16));
    public Mesh CupBottom { get; } = Solids.Cylinder(CupParts.Radius / (CupParts.RealHoleScale.X * CupParts.GroupScale.X), 1f, 16);
    public Mesh Pole { get; } = Solids.Cylinder(CupParts.PoleRadius, CupParts.PoleHeight, 8);
    public Mesh Flag { get; } = Mesh.Box(CupParts.Local(new Vector3(0.6f, 0.4f, 0.01f)));

    /// <summary>A world-sized mesh in the cup group's local units.</summary>
    private static Mesh Scaled(Mesh mesh) =>
        new(mesh.Positions.Select(CupParts.Local).ToArray(), mesh.Normals, mesh.Colours, mesh.Indices);
}
