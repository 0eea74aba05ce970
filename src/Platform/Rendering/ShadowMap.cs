using System.Numerics;
using Raylib_cs;
using RaylibMaterial = Raylib_cs.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace Golf.Platform.Rendering;

/// <summary>
/// The sun's shadows: how far the sun sees into the scene around a point of interest, drawn as depth from
/// the sun into a square texture each frame, for the lit shader to test every surface against. Only what
/// casts shadows is drawn into it; the ground only receives them. Works in the drawing library's frame.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>The texture unit the depth picture is bound to while the view is drawn; the material's maps use the first few.</summary>
    public const int Slot = 10;

    // Half the side of the square of ground the map covers, metres, and its resolution: about 3.5 cm a texel,
    // fine enough for a ball's shadow.
    private const float Reach = 36f;
    private const int Size = 2048;
    private const float SunDistance = 120f;
    private const float Near = 1f, Far = 2f * SunDistance;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        void main() { }
        """;

    private readonly uint _framebuffer;
    private readonly uint _depth;
    private readonly Shader _shader;
    private RaylibMaterial _material;

    public ShadowMap()
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        _depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Ready = Rlgl.FramebufferComplete(_framebuffer);
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>False where the graphics driver refused the depth surface; the scene is then drawn without shadows.</summary>
    public bool Ready { get; }

    /// <summary>The sun's view and projection of the last map drawn, in the library's matrix layout.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>The depth picture's texture id.</summary>
    public uint DepthTexture => _depth;

    /// <summary>
    /// False when a sphere (library frame) lies wholly outside the box the map of focus, seen from towardsSun, covers:
    /// nothing of it could darken the map, so it need not be drawn into it.
    /// </summary>
    public static bool Reaches(Vector3 focus, Vector3 towardsSun, Vector3 centre, float radius)
    {
        Vector3 to = centre - focus;
        float depth = SunDistance - Vector3.Dot(to, towardsSun);
        if (depth + radius < Near || depth - radius > Far) return false;
        Vector3 across = Vector3.Normalize(Vector3.Cross(towardsSun, UpFor(towardsSun)));
        Vector3 up = Vector3.Cross(across, towardsSun);
        return MathF.Abs(Vector3.Dot(to, across)) <= Reach + radius && MathF.Abs(Vector3.Dot(to, up)) <= Reach + radius;
    }

    /// <summary>Draws the depth of what casts shadows around focus (library frame), seen from towardsSun; each caster comes as a piece of a mesh and its model matrix in the library's layout.</summary>
    public void Render(Vector3 focus, Vector3 towardsSun, List<(RaylibMesh Chunk, Matrix4x4 Model)> casters)
    {
        Rlgl.DrawRenderBatchActive();
        var target = new RenderTexture2D { Id = _framebuffer, Texture = new Texture2D { Width = Size, Height = Size }, Depth = new Texture2D { Id = _depth, Width = Size, Height = Size } };
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.White);
        Rlgl.SetClipPlanes(Near, Far);
        Raylib.BeginMode3D(new Camera3D { Position = focus + towardsSun * SunDistance, Target = focus, Up = UpFor(towardsSun), FovY = 2f * Reach, Projection = CameraProjection.Orthographic });
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        // Both faces go in: thin parts (a flag, a club face) have no back of their own.
        Rlgl.DisableBackfaceCulling();
        foreach ((RaylibMesh chunk, Matrix4x4 model) in casters) Raylib.DrawMesh(chunk, _material, model);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    // The direction the map's picture has up: the sky's, unless the sun stands (nearly) overhead.
    private static Vector3 UpFor(Vector3 towardsSun) => MathF.Abs(towardsSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        Raylib.MemFree(_material.Maps);
        // Freeing the surface frees the depth picture attached to it.
        Rlgl.UnloadFramebuffer(_framebuffer);
    }
}
