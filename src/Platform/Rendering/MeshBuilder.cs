using System.Numerics;
using System.Runtime.InteropServices;

namespace Golf.Platform.Rendering;

/// <summary>Collects vertices and triangles into a <see cref="Mesh"/>; used by the generated shapes and by models built from several parts.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Colour> _colours = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    /// <summary>Vertices added so far.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>Adds a vertex in the mesh's space and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Colour colour, Vector2 uv = default)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colours.Add(colour);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle as given: a, b, c clockwise seen from the front.</summary>
    public void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a triangle wound so that its front faces the way its vertex normals point.</summary>
    public void FacingTriangle(int a, int b, int c)
    {
        Vector3 across = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        Vector3 outward = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(across, outward) < 0f) Triangle(a, c, b);
        else Triangle(a, b, c);
    }

    /// <summary>Adds the quad a, b, c, d (in order round its edge) as two triangles facing along its vertex normals.</summary>
    public void FacingQuad(int a, int b, int c, int d)
    {
        FacingTriangle(a, b, c);
        FacingTriangle(a, c, d);
    }

    /// <summary>Adds every triangle of a mesh, moved by transform (row vectors) and its colours multiplied by tint.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Colour tint)
    {
        int start = _positions.Count, first = _indices.Count;
        int vertices = start + mesh.Positions.Length;
        CollectionsMarshal.SetCount(_positions, vertices);
        CollectionsMarshal.SetCount(_normals, vertices);
        CollectionsMarshal.SetCount(_colours, vertices);
        CollectionsMarshal.SetCount(_indices, first + mesh.Indices.Length);
        Place(mesh, transform, tint, CollectionsMarshal.AsSpan(_positions)[start..], CollectionsMarshal.AsSpan(_normals)[start..], CollectionsMarshal.AsSpan(_colours)[start..],
            CollectionsMarshal.AsSpan(_indices)[first..], start);
        _uvs.EnsureCapacity(vertices);
        for (int i = 0; i < mesh.Positions.Length; i++) _uvs.Add(mesh.Uvs?[i] ?? default);
    }

    /// <summary>
    /// The mesh of every part, each moved by its transform (row vectors) and its colours multiplied by its tint, in
    /// order: what appending each to an empty builder and building gives, filled straight into arrays of its size.
    /// </summary>
    public static Mesh Merged(ReadOnlySpan<(Matrix4x4 Transform, Mesh Mesh, Colour Tint)> parts) => Merged(parts, [], drawnOnly: false);

    /// <summary>
    /// The merge of the parts as <see cref="Merged(ReadOnlySpan{ValueTuple{Matrix4x4, Mesh, Colour}})"/> gives it, with the
    /// parts gathered by the square of side pieceSize metres (across x and z) their origin stands in, each square a piece
    /// of the mesh (<see cref="Mesh.Pieces"/>), so that the drawing leaves out the squares out of view; drawnOnly makes a
    /// <see cref="Mesh.DrawnOnly"/> mesh.
    /// </summary>
    public static Mesh Merged(ReadOnlySpan<(Matrix4x4 Transform, Mesh Mesh, Colour Tint)> parts, float pieceSize, bool drawnOnly)
    {
        var squares = new (int X, int Z)[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            Vector3 at = parts[i].Transform.Translation;
            squares[i] = ((int)MathF.Floor(at.X / pieceSize), (int)MathF.Floor(at.Z / pieceSize));
        }
        // A stable sort keeps the parts of each square in the order given.
        int[] order = Enumerable.Range(0, parts.Length).OrderBy(i => squares[i].X).ThenBy(i => squares[i].Z).ToArray();
        var ordered = new (Matrix4x4, Mesh, Colour)[parts.Length];
        var starts = new List<int>();
        int index = 0;
        for (int i = 0; i < order.Length; i++)
        {
            ordered[i] = parts[order[i]];
            bool newSquare = i > 0 && squares[order[i]] != squares[order[i - 1]];
            if (newSquare && index > (starts.Count > 0 ? starts[^1] : 0)) starts.Add(index);
            index += parts[order[i]].Mesh.Indices.Length;
        }
        // Parts without triangles at the end would leave a piece of nothing.
        if (starts.Count > 0 && starts[^1] == index) starts.RemoveAt(starts.Count - 1);
        return Merged(ordered, starts.ToArray(), drawnOnly);
    }

    private static Mesh Merged(ReadOnlySpan<(Matrix4x4 Transform, Mesh Mesh, Colour Tint)> parts, int[] pieces, bool drawnOnly)
    {
        int vertices = 0, indices = 0;
        foreach ((_, Mesh mesh, _) in parts)
        {
            vertices += mesh.Positions.Length;
            indices += mesh.Indices.Length;
        }
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var colours = new Colour[vertices];
        var triangles = new int[indices];
        int start = 0, first = 0;
        foreach ((Matrix4x4 transform, Mesh mesh, Colour tint) in parts)
        {
            Place(mesh, transform, tint, positions.AsSpan(start), normals.AsSpan(start), colours.AsSpan(start), triangles.AsSpan(first), start);
            start += mesh.Positions.Length;
            first += mesh.Indices.Length;
        }
        return new Mesh(positions, normals, colours, triangles) { Pieces = pieces, DrawnOnly = drawnOnly };
    }

    // Writes a mesh's vertices, moved and tinted, and its triangles, numbered from start, into the spans given.
    private static void Place(Mesh mesh, Matrix4x4 transform, Colour tint, Span<Vector3> positions, Span<Vector3> normals, Span<Colour> colours, Span<int> indices, int start)
    {
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            positions[i] = Vector3.Transform(mesh.Positions[i], transform);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], transform));
            colours[i] = mesh.Colours[i] * tint;
        }
        // A mirror turns the winding over; swap two corners so front faces stay front faces.
        bool mirrored = transform.GetDeterminant() < 0f;
        int[] from = mesh.Indices;
        for (int i = 0; i < from.Length; i += 3)
        {
            indices[i] = start + from[i];
            indices[i + 1] = start + from[mirrored ? i + 2 : i + 1];
            indices[i + 2] = start + from[mirrored ? i + 1 : i + 2];
        }
    }

    /// <summary>The mesh built so far; the builder can go on collecting afterwards.</summary>
    public Mesh Build(bool withUvs = false) =>
        new(_positions.ToArray(), _normals.ToArray(), _colours.ToArray(), _indices.ToArray(), withUvs ? _uvs.ToArray() : null);
}
