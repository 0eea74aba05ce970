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

    /// <summary>Draws the depth of what casts shadows around focus (library frame), seen from towardsSun; each caster comes as a mesh and its model matrix in the library's layout.</summary>
    public void Render(Vector3 focus, Vector3 towardsSun, List<(RaylibMesh[] Chunks, Matrix4x4 Model)> casters)
    {
        Rlgl.DrawRenderBatchActive();
        var target = new RenderTexture2D { Id = _framebuffer, Texture = new Texture2D { Width = Size, Height = Size }, Depth = new Texture2D { Id = _depth, Width = Size, Height = Size } };
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.White);
        Rlgl.SetClipPlanes(1.0, 2.0 * SunDistance);
        Vector3 up = MathF.Abs(towardsSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Raylib.BeginMode3D(new Camera3D { Position = focus + towardsSun * SunDistance, Target = focus, Up = up, FovY = 2f * Reach, Projection = CameraProjection.Orthographic });
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        // Both faces go in: thin parts (a flag, a club face) have no back of their own.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < casters.Count; i++)
            foreach (RaylibMesh chunk in casters[i].Chunks) Raylib.DrawMesh(chunk, _material, casters[i].Model);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        Raylib.MemFree(_material.Maps);
        // Freeing the surface frees the depth picture attached to it.
        Rlgl.UnloadFramebuffer(_framebuffer);
    }
}
