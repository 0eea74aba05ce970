using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using RaylibMesh = Raylib_cs.Mesh;

namespace Golf.Platform.Rendering;

/// <summary>
/// The copies of meshes and textures on the graphics card, uploaded on first use and again after a
/// change; copies not drawn for a while are freed, so meshes rebuilt at run time do not pile up. A drawn-only mesh
/// (<see cref="Mesh.DrawnOnly"/>) is uploaded once and lets its arrays go; its copy stays until the mesh is collected.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    private const long KeepUnusedFrames = 120;

    private readonly Dictionary<Mesh, MeshEntry> _meshes = new(ReferenceEqualityComparer.Instance);
    // The copies of drawn-only meshes, whose arrays went after their upload: kept until the mesh itself is collected.
    private readonly ConditionalWeakTable<Mesh, MeshEntry> _drawnOnly = new();
    private readonly List<(WeakReference<Mesh> Mesh, MeshEntry Entry)> _drawnOnlyEntries = new();
    private readonly Dictionary<Texture, TextureEntry> _textures = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    private sealed class MeshEntry
    {
        public RaylibMesh[] Chunks = Array.Empty<RaylibMesh>();
        public (Vector3 Min, Vector3 Max)[] Bounds = Array.Empty<(Vector3, Vector3)>();
        public int Version;
        public long LastUsed;
    }

    private sealed class TextureEntry
    {
        public Texture2D Texture;
        public RenderTexture2D Target;
        public int Version;
        public long LastUsed;
    }

    /// <summary>Counts a drawn frame and frees what has not been used for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach ((Mesh mesh, MeshEntry entry) in _meshes)
        {
            if (_frame - entry.LastUsed < KeepUnusedFrames) continue;
            Unload(entry);
            _meshes.Remove(mesh);
        }
        _drawnOnlyEntries.RemoveAll(kept =>
        {
            if (kept.Mesh.TryGetTarget(out _)) return false;
            Unload(kept.Entry);
            return true;
        });
        foreach ((Texture texture, TextureEntry entry) in _textures)
        {
            if (_frame - entry.LastUsed < KeepUnusedFrames) continue;
            Unload(entry);
            _textures.Remove(texture);
        }
    }

    /// <summary>The uploaded pieces of a mesh, with every triangle wound the way the drawing library calls front, and the box round each piece's vertices in the mesh's space.</summary>
    public (RaylibMesh[] Chunks, (Vector3 Min, Vector3 Max)[] Bounds) MeshFor(Mesh mesh)
    {
        if (mesh.DrawnOnly) return DrawnOnlyFor(mesh);
        if (!_meshes.TryGetValue(mesh, out MeshEntry? entry))
        {
            entry = new MeshEntry { Version = mesh.Version - 1 };
            _meshes[mesh] = entry;
        }
        entry.LastUsed = _frame;
        if (entry.Version == mesh.Version) return (entry.Chunks, entry.Bounds);
        if (entry.Chunks.Length == 1 && entry.Chunks[0].VertexCount == mesh.Positions.Length && entry.Chunks[0].TriangleCount * 3 == mesh.Indices.Length)
        {
            // Moved in place (a gauge filling, say): rewrite the vertex buffers, keep the triangles.
            RaylibMesh gpu = entry.Chunks[0];
            int count = mesh.Positions.Length;
            bool uvs = mesh.Uvs is not null && gpu.VboId[1] != 0;
            AllocateVertices(ref gpu, count, uvs);
            WriteVertices(gpu, mesh.Positions, mesh.Normals, mesh.Colours, mesh.Uvs);
            Raylib.UpdateMeshBuffer(gpu, 0, gpu.Vertices, count * 3 * sizeof(float), 0);
            if (uvs) Raylib.UpdateMeshBuffer(gpu, 1, gpu.TexCoords, count * 2 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(gpu, 2, gpu.Normals, count * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(gpu, 3, gpu.Colors, count * 4, 0);
            FreeVertices(ref gpu);
            entry.Chunks[0] = gpu;
            entry.Bounds[0] = mesh.LocalBounds;
            entry.Version = mesh.Version;
            return (entry.Chunks, entry.Bounds);
        }
        Unload(entry);
        Upload(entry, mesh);
        return (entry.Chunks, entry.Bounds);
    }

    // A drawn-only mesh is uploaded once, and its arrays let go.
    private (RaylibMesh[] Chunks, (Vector3 Min, Vector3 Max)[] Bounds) DrawnOnlyFor(Mesh mesh)
    {
        if (!_drawnOnly.TryGetValue(mesh, out MeshEntry? entry))
        {
            entry = new MeshEntry();
            Upload(entry, mesh);
            mesh.LetGoArrays();
            _drawnOnly.Add(mesh, entry);
            _drawnOnlyEntries.Add((new WeakReference<Mesh>(mesh), entry));
        }
        return (entry.Chunks, entry.Bounds);
    }

    private static void Upload(MeshEntry entry, Mesh mesh)
    {
        List<MeshChunks.Chunk> chunks = MeshChunks.Split(mesh);
        entry.Chunks = new RaylibMesh[chunks.Count];
        entry.Bounds = new (Vector3, Vector3)[chunks.Count];
        for (int i = 0; i < chunks.Count; i++)
        {
            entry.Chunks[i] = Upload(chunks[i]);
            entry.Bounds[i] = chunks[i].Bounds;
        }
        entry.Version = mesh.Version;
    }

    /// <summary>The texture to sample for a picture or a camera surface.</summary>
    public Texture2D TextureFor(Texture texture) => texture.IsCameraTarget ? TargetFor(texture).Texture : Picture(texture);

    /// <summary>The drawing surface behind a camera target or a panel's text picture; a painted surface gets no depth buffer, which flat painting never uses.</summary>
    public RenderTexture2D TargetFor(Texture texture)
    {
        TextureEntry entry = Entry(texture);
        if (entry.Target.Id == 0)
        {
            entry.Target = texture.IsDepthless ? LoadDepthless(texture.Width, texture.Height) : Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(entry.Target.Texture, TextureFilter.Bilinear);
        }
        return entry.Target;
    }

    // A drawing surface of colour alone; the library's own unloading of drawing surfaces frees it whole.
    private static RenderTexture2D LoadDepthless(int width, int height)
    {
        var colour = new Texture2D { Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        colour.Id = Rlgl.LoadTexture(null, width, height, colour.Format, 1);
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer(), Texture = colour };
        Rlgl.FramebufferAttach(target.Id, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return target;
    }

    /// <summary>Makes the smaller copies of a surface just drawn into, so it stays smooth when seen small or at a slant.</summary>
    public void FinishPainting(Texture texture)
    {
        TextureEntry entry = Entry(texture);
        if (entry.Target.Id == 0) return;
        Raylib.GenTextureMipmaps(ref entry.Target.Texture);
        Raylib.SetTextureFilter(entry.Target.Texture, TextureFilter.Trilinear);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (MeshEntry entry in _meshes.Values) Unload(entry);
        foreach ((_, MeshEntry entry) in _drawnOnlyEntries) Unload(entry);
        foreach (TextureEntry entry in _textures.Values) Unload(entry);
        _meshes.Clear();
        _drawnOnlyEntries.Clear();
        _drawnOnly.Clear();
        _textures.Clear();
    }

    private Texture2D Picture(Texture texture)
    {
        TextureEntry entry = Entry(texture);
        if (entry.Texture.Id != 0 && entry.Version == texture.Version) return entry.Texture;
        if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            entry.Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref entry.Texture);
        Raylib.SetTextureFilter(entry.Texture, TextureFilter.Trilinear);
        entry.Version = texture.Version;
        return entry.Texture;
    }

    private TextureEntry Entry(Texture texture)
    {
        if (!_textures.TryGetValue(texture, out TextureEntry? entry))
        {
            entry = new TextureEntry();
            _textures[texture] = entry;
        }
        entry.LastUsed = _frame;
        return entry;
    }

    private static RaylibMesh Upload(MeshChunks.Chunk chunk)
    {
        int count = chunk.Positions.Length;
        var gpu = new RaylibMesh { VertexCount = count, TriangleCount = chunk.Indices.Length / 3 };
        AllocateVertices(ref gpu, count, chunk.Uvs is not null);
        gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(Math.Max(1, chunk.Indices.Length) * sizeof(ushort)));
        WriteVertices(gpu, chunk.Positions, chunk.Normals, chunk.Colours, chunk.Uvs);
        // Our triangles are clockwise from the front; mirrored into the library's frame they would read
        // as back faces, so each is turned round here once.
        for (int i = 0; i < chunk.Indices.Length; i += 3)
        {
            gpu.Indices[i] = chunk.Indices[i];
            gpu.Indices[i + 1] = chunk.Indices[i + 2];
            gpu.Indices[i + 2] = chunk.Indices[i + 1];
        }
        Raylib.UploadMesh(ref gpu, false);
        // The buffers now hold the vertices; the copies in memory go. The indices stay: they tell the drawing to index.
        FreeVertices(ref gpu);
        return gpu;
    }

    private static void AllocateVertices(ref RaylibMesh gpu, int count, bool uvs)
    {
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        if (uvs) gpu.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
    }

    private static void FreeVertices(ref RaylibMesh gpu)
    {
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        Raylib.MemFree(gpu.Colors);
        if (gpu.TexCoords != null) Raylib.MemFree(gpu.TexCoords);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.Colors = null;
        gpu.TexCoords = null;
    }

    private static void WriteVertices(RaylibMesh gpu, Vector3[] positions, Vector3[] normals, Colour[] colours, Vector2[]? uvs)
    {
        for (int i = 0; i < positions.Length; i++)
        {
            Vector3 p = positions[i], n = normals[i];
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = n.X; gpu.Normals[i * 3 + 1] = n.Y; gpu.Normals[i * 3 + 2] = n.Z;
            Color c = RaylibColours.From(colours[i]);
            gpu.Colors[i * 4] = c.R; gpu.Colors[i * 4 + 1] = c.G; gpu.Colors[i * 4 + 2] = c.B; gpu.Colors[i * 4 + 3] = c.A;
            if (uvs is not null && gpu.TexCoords != null)
            {
                gpu.TexCoords[i * 2] = uvs[i].X;
                gpu.TexCoords[i * 2 + 1] = uvs[i].Y;
            }
        }
    }

    private static void Unload(MeshEntry entry)
    {
        foreach (RaylibMesh chunk in entry.Chunks) Raylib.UnloadMesh(chunk);
        entry.Chunks = Array.Empty<RaylibMesh>();
        entry.Bounds = Array.Empty<(Vector3, Vector3)>();
    }

    private static void Unload(TextureEntry entry)
    {
        if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
        if (entry.Target.Id != 0) Raylib.UnloadRenderTexture(entry.Target);
        entry.Texture = default;
        entry.Target = default;
    }
}
