using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Gathers the meshes of a hole's many small objects that never move (trees, stakes, their shadows) into
/// one mesh drawn from the hole, in each part's colour: a few draws instead of hundreds. The mesh is in pieces of
/// the parts standing in one square of ground, so that what is out of view, or beyond the sun's shadow round the
/// player, is left out piece by piece; once uploaded for drawing, it lets its arrays go. The parts keep their
/// objects, colliders and behaviours; only their drawing moves here. On a hole of a built course the mesh is
/// merged when the hole is prepared and let go with its other heavy data (see <see cref="PreparedHole"/>).
/// </summary>
internal sealed class SceneryBatch
{
    private readonly List<(Matrix4x4 ToHole, Mesh Mesh, Colour Colour)> _parts = new();
    private readonly Matrix4x4 _toHole;
    // The side of a piece's square, metres: a hole's trees in a few dozen pieces, of which the sun's shadow round the player reaches a few.
    private const float PieceSize = 80f;

    /// <summary>A batch drawn in the frame of the object hole.</summary>
    public SceneryBatch(GameObject hole) => Matrix4x4.Invert(hole.Transform.LocalToWorld, out _toHole);

    /// <summary>Adds a mesh drawn at a part's pose in the colour given.</summary>
    public void Gather(Transform part, Mesh mesh, Colour colour) => Gather(part.LocalToWorld, mesh, colour);

    /// <summary>Adds a mesh drawn with a world matrix (row vectors) in the colour given; the mesh must not change afterwards.</summary>
    public void Gather(Matrix4x4 localToWorld, Mesh mesh, Colour colour) => _parts.Add((localToWorld * _toHole, mesh, colour));

    /// <summary>Draws what was gathered from a new child of the hole with the material given; nothing when nothing was gathered.</summary>
    public GameObject? Finish(SceneKit kit, GameObject hole, string name, Material material)
    {
        if (_parts.Count == 0) return null;
        GameObject drawn = kit.Add(hole, name);
        var renderer = drawn.Add(new MeshRenderer { Material = material });
        var parts = _parts.ToArray();
        if (hole.GetComponent<PreparedHole>() is { } prepared) prepared.Make(() => MeshBuilder.Merged(parts, PieceSize, drawnOnly: true), _ => { }, mesh => renderer.Mesh = mesh, () => renderer.Mesh = null);
        else renderer.Mesh = MeshBuilder.Merged(parts, PieceSize, drawnOnly: true);
        return drawn;
    }
}
