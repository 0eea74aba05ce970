using System.Numerics;

namespace Golf.Platform.Rendering;

/// <summary>Triangle geometry in the object's own space: positions, normals, per-vertex colours and triangles as index triples (clockwise seen from the front).</summary>
public sealed class Mesh
{
    /// <summary>A mesh from its arrays; indices come in triples.</summary>
    public Mesh(Vector3[] positions, Vector3[] normals, Colour[] colours, int[] indices)
    {
        if (normals.Length != positions.Length || colours.Length != positions.Length) throw new ArgumentException("Every vertex needs a position, a normal and a colour.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Triangle indices come in triples.");
        Positions = positions;
        Normals = normals;
        Colours = colours;
        Indices = indices;
    }

    /// <summary>Vertex positions in metres.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Vertex normals, unit length.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Vertex colours, multiplied with the material colour.</summary>
    public Colour[] Colours { get; }

    /// <summary>Triangles as index triples.</summary>
    public int[] Indices { get; }

    /// <summary>Raised when the geometry was changed in place, so drawing uploads it again.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the geometry as changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>A flat square in the x–z plane, centred, facing up, of the given side length.</summary>
    public static Mesh Plane(float size)
    {
        float h = size / 2f;
        var positions = new[] { new Vector3(-h, 0, -h), new Vector3(-h, 0, h), new Vector3(h, 0, h), new Vector3(h, 0, -h) };
        var normals = Enumerable.Repeat(Vector3.UnitY, 4).ToArray();
        var colours = Enumerable.Repeat(Colour.White, 4).ToArray();
        return new Mesh(positions, normals, colours, new[] { 0, 1, 2, 0, 2, 3 });
    }

    /// <summary>A box centred on the origin with the given edge lengths.</summary>
    public static Mesh Box(Vector3 size)
    {
        Vector3 h = size / 2f;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        void Face(Vector3 normal, Vector3 u, Vector3 v)
        {
            int start = positions.Count;
            Vector3 centre = normal * h;
            Vector3 du = u * h, dv = v * h;
            positions.AddRange(new[] { centre - du - dv, centre - du + dv, centre + du + dv, centre + du - dv });
            normals.AddRange(Enumerable.Repeat(normal, 4));
            indices.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return new Mesh(positions.ToArray(), normals.ToArray(), Enumerable.Repeat(Colour.White, positions.Count).ToArray(), indices.ToArray());
    }
}
