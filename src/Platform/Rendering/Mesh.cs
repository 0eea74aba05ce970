using System.Numerics;

namespace Golf.Platform.Rendering;

/// <summary>
/// Triangle geometry in the object's own space: positions, normals, per-vertex colours, optional texture
/// coordinates, and triangles as index triples wound clockwise seen from the front.
/// </summary>
public sealed class Mesh
{
    /// <summary>A mesh from its arrays; indices come in triples and every vertex has a normal and a colour.</summary>
    public Mesh(Vector3[] positions, Vector3[] normals, Colour[] colours, int[] indices, Vector2[]? uvs = null)
    {
        if (normals.Length != positions.Length || colours.Length != positions.Length) throw new ArgumentException("Every vertex needs a position, a normal and a colour.");
        if (uvs is not null && uvs.Length != positions.Length) throw new ArgumentException("Texture coordinates, when given, are needed for every vertex.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Triangle indices come in triples.");
        foreach (int index in indices)
            if ((uint)index >= (uint)positions.Length) throw new ArgumentException($"Index {index} lies outside the {positions.Length} vertices.");
        Positions = positions;
        Normals = normals;
        Colours = colours;
        Indices = indices;
        Uvs = uvs;
    }

    /// <summary>Vertex positions in metres, in the object's space.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Vertex normals, unit length, in the object's space.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Vertex colours, multiplied with the material colour.</summary>
    public Colour[] Colours { get; }

    /// <summary>Texture coordinates per vertex, [0, 1] across a picture (v = 0 at its top) and repeating beyond, or null.</summary>
    public Vector2[]? Uvs { get; }

    /// <summary>Triangles as index triples, clockwise seen from the front.</summary>
    public int[] Indices { get; }

    /// <summary>
    /// Where the triangles fall into pieces that are drawn, or left out of view, each by its own bounds: the first index of
    /// every piece after the first, multiples of 3, ascending. Empty for a mesh drawn whole. A mesh spread over a wide area
    /// (a hole's trees merged into one) then costs only the pieces a view or the sun's shadow reaches.
    /// </summary>
    public int[] Pieces
    {
        get;
        init
        {
            for (int i = 0; i < value.Length; i++)
                if (value[i] % 3 != 0 || value[i] <= (i == 0 ? 0 : value[i - 1]) || value[i] >= Indices.Length) throw new ArgumentException("Pieces start at ascending whole triangles inside the mesh.");
            field = value;
        }
    } = [];

    /// <summary>Goes up each time the arrays were changed in place, so drawing uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>Marks positions, normals, colours or texture coordinates as changed in place; the triangles are taken to be the same.</summary>
    public void MarkChanged() => Version++;

    /// <summary>The smallest box holding every vertex, as its lowest and highest corners.</summary>
    /// <summary>The box of <see cref="Bounds"/>, kept until the mesh is marked changed.</summary>
    internal (Vector3 Min, Vector3 Max) LocalBounds
    {
        get
        {
            if (_boundsVersion != Version)
            {
                _bounds = Bounds();
                _boundsVersion = Version;
            }
            return _bounds;
        }
    }

    private (Vector3 Min, Vector3 Max) _bounds;
    private int _boundsVersion = -1;

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Length == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = Positions[0], max = Positions[0];
        foreach (Vector3 p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
