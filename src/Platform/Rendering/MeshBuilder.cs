using System.Numerics;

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
        int start = _positions.Count;
        bool mirrored = transform.GetDeterminant() < 0f;
        int vertices = start + mesh.Positions.Length;
        _positions.EnsureCapacity(vertices);
        _normals.EnsureCapacity(vertices);
        _colours.EnsureCapacity(vertices);
        _uvs.EnsureCapacity(vertices);
        _indices.EnsureCapacity(_indices.Count + mesh.Indices.Length);
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Vector3 normal = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], transform));
            Vertex(Vector3.Transform(mesh.Positions[i], transform), normal, mesh.Colours[i] * tint, mesh.Uvs?[i] ?? default);
        }
        int[] indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            if (mirrored) Triangle(start + indices[i], start + indices[i + 2], start + indices[i + 1]);
            else Triangle(start + indices[i], start + indices[i + 1], start + indices[i + 2]);
        }
    }

    /// <summary>The mesh built so far; the builder can go on collecting afterwards.</summary>
    public Mesh Build(bool withUvs = false) =>
        new(_positions.ToArray(), _normals.ToArray(), _colours.ToArray(), _indices.ToArray(), withUvs ? _uvs.ToArray() : null);
}
