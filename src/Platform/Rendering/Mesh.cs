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
        _positions = positions;
        _normals = normals;
        _colours = colours;
        _indices = indices;
        _uvs = uvs;
    }

    private Vector3[]? _positions, _normals;
    private Colour[]? _colours;
    private int[]? _indices;
    private Vector2[]? _uvs;

    /// <summary>Vertex positions in metres, in the object's space.</summary>
    public Vector3[] Positions => _positions ?? throw LetGo();

    /// <summary>Vertex normals, unit length, in the object's space.</summary>
    public Vector3[] Normals => _normals ?? throw LetGo();

    /// <summary>Vertex colours, multiplied with the material colour.</summary>
    public Colour[] Colours => _colours ?? throw LetGo();

    /// <summary>Texture coordinates per vertex, [0, 1] across a picture (v = 0 at its top) and repeating beyond, or null.</summary>
    public Vector2[]? Uvs => ArraysLetGo ? throw LetGo() : _uvs;

    /// <summary>Triangles as index triples, clockwise seen from the front.</summary>
    public int[] Indices => _indices ?? throw LetGo();

    /// <summary>
    /// True for a mesh that is only ever drawn, never read or changed (a hole's ground pieces and merged scenery): once the
    /// drawing has uploaded it, its arrays are let go, and the copy on the graphics card is kept for as long as the mesh
    /// lives. Reading its arrays after that throws.
    /// </summary>
    public bool DrawnOnly { get; init; }

    /// <summary>True once the arrays of a <see cref="DrawnOnly"/> mesh were let go after its upload.</summary>
    public bool ArraysLetGo => _positions is null;

    /// <summary>Lets the arrays go, keeping the bounds; only for a <see cref="DrawnOnly"/> mesh, once it is uploaded.</summary>
    internal void LetGoArrays()
    {
        if (!DrawnOnly) throw new InvalidOperationException("Only a mesh made to be drawn only lets its arrays go.");
        _ = LocalBounds;
        _positions = _normals = null;
        _colours = null;
        _indices = null;
        _uvs = null;
    }

    private static InvalidOperationException LetGo() => new("The mesh is drawn only: its arrays were let go once it was uploaded for drawing.");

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
    public void MarkChanged()
    {
        if (ArraysLetGo) throw LetGo();
        Version++;
    }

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

    /// <summary>The smallest box holding every vertex, as its lowest and highest corners.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (ArraysLetGo) return _bounds;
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
