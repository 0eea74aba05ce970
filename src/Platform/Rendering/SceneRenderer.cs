using System.Numerics;
using Golf.Platform.Core;
using Raylib_cs;
using RaylibMesh = Raylib_cs.Mesh;
using Transform = Golf.Platform.Core.Transform;

namespace Golf.Platform.Rendering;

/// <summary>
/// Draws a game instance's scene through its main camera into the current window. The game's frame is
/// left-handed (z forward); the drawing library's is right-handed, so every pose is mirrored on z here,
/// at the one place geometry is handed over, and nowhere else.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
    private readonly Dictionary<Mesh, (RaylibMesh Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private Material _material;
    private bool _materialLoaded;

    /// <summary>Draws one frame of the scene: the sky, then every active mesh renderer seen by the main camera; capture, when given, runs on the finished picture before it is shown.</summary>
    public void Render(GameContext context, Action? capture = null)
    {
        Camera? camera = FindMainCamera(context);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Colour top = camera?.SkyTop ?? Colour.Black, horizon = camera?.SkyHorizon ?? Colour.Black;
        Raylib.ClearBackground(ToRaylib(horizon));
        Raylib.DrawRectangleGradientV(0, 0, width, height / 2 + 1, ToRaylib(top), ToRaylib(horizon));
        if (camera is not null)
        {
            Raylib.BeginMode3D(ToRaylibCamera(camera));
            Rlgl.DisableBackfaceCulling();
            foreach (GameObject candidate in context.AllObjects())
            {
                if (!candidate.IsShown) continue;
                foreach (Component component in candidate.Components)
                    if (component is MeshRenderer { IsActive: true, Mesh: not null } renderer) Draw(renderer);
            }
            Rlgl.EnableBackfaceCulling();
            Raylib.EndMode3D();
        }
        capture?.Invoke();
        Raylib.EndDrawing();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach ((RaylibMesh gpu, _) in _uploaded.Values) Raylib.UnloadMesh(gpu);
        _uploaded.Clear();
    }

    private void Draw(MeshRenderer renderer)
    {
        if (!_materialLoaded)
        {
            _material = Raylib.LoadMaterialDefault();
            _materialLoaded = true;
        }
        RaylibMesh gpu = Upload(renderer.Mesh!);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(renderer.Colour);
        Matrix4x4 model = renderer.Transform.LocalToWorld * Mirror;
        Raylib.DrawMesh(gpu, _material, Matrix4x4.Transpose(model));
    }

    private RaylibMesh Upload(Mesh mesh)
    {
        if (_uploaded.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version) return entry.Gpu;
        if (entry.Gpu.VaoId != 0) Raylib.UnloadMesh(entry.Gpu);
        if (mesh.Positions.Length > ushort.MaxValue) throw new InvalidOperationException($"A mesh of {mesh.Positions.Length} vertices is too large to draw in one piece.");
        var gpu = new RaylibMesh { VertexCount = mesh.Positions.Length, TriangleCount = mesh.Indices.Length / 3 };
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(mesh.Positions.Length * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(mesh.Positions.Length * 3 * sizeof(float)));
        gpu.Colors = (byte*)Raylib.MemAlloc((uint)(mesh.Positions.Length * 4));
        gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.Indices.Length * sizeof(ushort)));
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Vector3 p = mesh.Positions[i], n = mesh.Normals[i];
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = n.X; gpu.Normals[i * 3 + 1] = n.Y; gpu.Normals[i * 3 + 2] = n.Z;
            Color c = ToRaylib(mesh.Colours[i]);
            gpu.Colors[i * 4] = c.R; gpu.Colors[i * 4 + 1] = c.G; gpu.Colors[i * 4 + 2] = c.B; gpu.Colors[i * 4 + 3] = c.A;
        }
        for (int i = 0; i < mesh.Indices.Length; i++) gpu.Indices[i] = (ushort)mesh.Indices[i];
        Raylib.UploadMesh(ref gpu, false);
        _uploaded[mesh] = (gpu, mesh.Version);
        return gpu;
    }

    private static Camera? FindMainCamera(GameContext context)
    {
        foreach (GameObject candidate in context.AllObjects())
        {
            if (!candidate.IsShown) continue;
            Camera? camera = candidate.GetComponent<Camera>();
            if (camera is { IsActive: true, IsMain: true }) return camera;
        }
        return null;
    }

    private static Camera3D ToRaylibCamera(Camera camera)
    {
        Transform t = camera.Transform;
        Vector3 position = MirrorPoint(t.Position);
        return new Camera3D
        {
            Position = position,
            Target = position + MirrorPoint(t.Forward),
            Up = MirrorPoint(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    private static Vector3 MirrorPoint(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static Color ToRaylib(Colour c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0f, 255f));
}
