using System.Numerics;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Ui;
using Raylib_cs;
using RaylibMaterial = Raylib_cs.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace Golf.Platform.Rendering;

/// <summary>
/// Draws a game instance's scene into the current window: first what cameras with target textures see,
/// then the main camera's view (sky, solid surfaces, then see-through ones from far to near), then
/// screen text. The game's frame is left-handed (z forward) and the drawing library's right-handed, so
/// every position and direction is mirrored on z here, at the one place they are handed over.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0, CullBack = 1;
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
    private static readonly IComparer<(Visual Visual, float Distance)> FarthestFirst = Comparer<(Visual Visual, float Distance)>.Create((a, b) => b.Distance.CompareTo(a.Distance));

    private readonly GpuResources _gpu = new();
    private readonly TextPainter _text = new();
    private readonly Atmosphere _defaultAtmosphere = new();
    private readonly List<(Visual Visual, float Distance)> _seeThrough = new();
    private readonly Mesh _sky = Shapes.Sphere(1f, 24, 12);
    private readonly Mesh _box = Shapes.Box(Vector3.One);
    private readonly Mesh _quad = Shapes.Quad(1f, 1f);
    private readonly Mesh _surfaceQuad = FlippedQuad();
    private readonly StripPainter _strips = new();
    private readonly DriverHandover _handover = new();
    // The view's solid surfaces go to the driver in parts of about this many triangles, and the sky after them (see DriverHandover).
    private const int HandOverTriangles = 20000;
    private int _sinceHandover;
    private bool _inSolidPass;
    // How dark the sun's full shadow is: the sky's light still fills it.
    private const float ShadowStrength = 0.7f;
    private readonly List<(RaylibMesh Chunk, Matrix4x4 Model)> _casters = new();
    // Where the sun's depth map of this frame was drawn round, and from where (library frame); and whether the view being drawn uses it.
    private Vector3 _shadowFocus, _towardsSun;
    private bool _viewShadowed;
    // Whether the view being drawn marks its panels in the picture's alpha, to be left sharp by the edge smoothing.
    private bool _keepPanelsSharp;
    private LitShader? _shader;
    private ShadowMap? _shadows;
    private EdgeSmoothing? _smoothing;
    private RenderTexture2D _plainView;
    private RaylibMaterial _material;
    // What the camera being drawn can see; meshes wholly outside it are not drawn.
    private ViewVolume _volume;
    // While a camera draws from a pose of its own, what hangs on the camera's object goes along with the view.
    private Core.Transform? _carrier;
    private Matrix4x4 _carry;
    private long _frame;

    /// <summary>How many meshes, or pieces of meshes, the last frame drew, into every view and the sun's depth map.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>How many triangles of meshes the last frame drew into every view (the sun's depth map left out).</summary>
    public int Triangles { get; private set; }

    /// <summary>Draws one frame of the scene; capture, when given, runs on the finished picture before it is shown.</summary>
    public void Render(GameContext context, Action? capture = null)
    {
        Load();
        _frame++;
        DrawCalls = 0;
        Triangles = 0;
        RenderWorld world = RenderWorld.Of(context);
        Rectangle view = ViewIn(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        world.ViewSize = new Vector2(view.Width, view.Height);
        world.ViewOrigin = new Vector2(view.X, view.Y);
        _text.PaintPanels(world, _gpu);
        foreach (Camera camera in world.Cameras)
        {
            if (camera.Target is not { IsCameraTarget: true } target || camera.Screen is { IsActive: false }) continue;
            if (world.DrawnQuality == QualityLevel.Low && _frame % 2 == 0) { _gpu.TargetFor(target); continue; }
            Raylib.BeginTextureMode(_gpu.TargetFor(target));
            DrawView(world, camera, shadowed: false, keepPanelsSharp: false);
            MarkerPainter.Draw(world, camera, new Rectangle(0, 0, target.Width, target.Height));
            Raylib.EndTextureMode();
        }
        Camera? main = world.MainCamera;
        // Reduced quality goes without the sun's shadows.
        bool shadowed = main is not null && world.Sun is not null && world.DrawnQuality == QualityLevel.High && _shadows!.Ready;
        if (shadowed) DrawShadows(world, main!);
        // The view is drawn once a pixel into a surface of its own: drawn with several samples a pixel, every surface
        // would cost a software renderer several times over. In high quality its stair-stepped edges are smoothed as it
        // goes into the window, all but those of the letters of the world's panels; the markers go on sharp after it.
        bool smooth = main is not null && world.DrawnQuality == QualityLevel.High;
        if (main is not null)
        {
            Raylib.BeginTextureMode(PlainView((int)view.Width, (int)view.Height));
            DrawView(world, main, shadowed, smooth);
            Raylib.EndTextureMode();
        }
        Raylib.BeginDrawing();
        // What the view leaves of the window stays dark; the view clears only itself.
        Raylib.ClearBackground(Color.Black);
        if (main is not null)
        {
            Raylib.BeginScissorMode((int)view.X, (int)view.Y, (int)view.Width, (int)view.Height);
            Texture2D picture = _plainView.Texture;
            if (smooth) _smoothing!.Draw(picture, view);
            else Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), view, Vector2.Zero, 0f, Color.White);
            MarkerPainter.Draw(world, main, view);
            Raylib.EndScissorMode();
        }
        OverlayPainter.DrawPanels(world, view);
        _text.DrawScreenTexts(world, view);
        OverlayPainter.DrawArrows(world, main, view);
        if (context.GetSystem<AudioSystem>()?.Caption is { } caption) _text.DrawCaption(caption, view);
        if (context.GetSystem<Pointer>() is { Enabled: true, GazeEnabled: true }) DrawReticle(view, context.GetSystem<Pointer>()!.GazeHit is not null);
        Rlgl.DrawRenderBatchActive();
        capture?.Invoke();
        Raylib.EndDrawing();
        _gpu.EndFrame();
    }

    // The surface the main camera's view is drawn into, made again when the view changes size.
    private RenderTexture2D PlainView(int width, int height)
    {
        if (_plainView.Id != 0 && _plainView.Texture.Width == width && _plainView.Texture.Height == height) return _plainView;
        if (_plainView.Id != 0) Raylib.UnloadRenderTexture(_plainView);
        _plainView = Raylib.LoadRenderTexture(width, height);
        return _plainView;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _gpu.Dispose();
        if (_shader is null) return;
        _shader.Dispose();
        _shader = null;
        _shadows?.Dispose();
        _shadows = null;
        if (_plainView.Id != 0) Raylib.UnloadRenderTexture(_plainView);
        _plainView = default;
        // Only the material's map table is ours to free: its shader went above and its textures belong to the resource cache.
        Raylib.MemFree(_material.Maps);
    }

    private void Load()
    {
        if (_shader is not null) return;
        _shader = new LitShader();
        _shadows = new ShadowMap();
        _smoothing = new EdgeSmoothing();
        _material = Raylib.LoadMaterialDefault();
    }

    // The sun's depth around where the camera looks: its near ground, where the golfer, the ball and the club are.
    // Only the pieces of casters that reach the ground the map covers go into it.
    private void DrawShadows(RenderWorld world, Camera camera)
    {
        _casters.Clear();
        Vector3 ahead = Maths.Vectors.Normalized(Maths.Vectors.Flat(Maths.Rotations.Rotate(camera.ViewRotation, Vector3.UnitZ)));
        Vector3 focus = ToLibrary(camera.ViewPosition + ahead * 22f - Vector3.UnitY * 2f), towardsSun = ToLibrary(TowardsSun(world));
        foreach (Visual visual in world.Drawn)
        {
            if (visual is not MeshRenderer { Mesh: { } mesh, CastsShadows: true, Material: { Transparent: false, Unlit: false } } renderer) continue;
            Matrix4x4 model = world.DrawnLocalToWorld(renderer.Transform) * Mirror;
            (RaylibMesh[] chunks, (Vector3 Min, Vector3 Max)[] bounds) = _gpu.MeshFor(mesh);
            for (int i = 0; i < chunks.Length; i++)
            {
                (Vector3 centre, float radius) = ViewVolume.Sphere(bounds[i], model);
                if (ShadowMap.Reaches(focus, towardsSun, centre, radius)) _casters.Add((chunks[i], Matrix4x4.Transpose(model)));
            }
        }
        _shadows!.Render(focus, towardsSun, _casters);
        (_shadowFocus, _towardsSun) = (focus, towardsSun);
        DrawCalls += _casters.Count;
    }

    private static Vector3 TowardsSun(RenderWorld world) =>
        world.Sun is { } sun ? -sun.Transform.Forward : Vector3.Normalize(new Vector3(0.4f, 0.8f, -0.45f));

    /// <summary>The largest area of the view's aspect that a window of width × height pixels holds, centred in it.</summary>
    private static Rectangle ViewIn(int width, int height)
    {
        int viewWidth = Math.Min(width, (int)MathF.Round(height * RenderWorld.ViewAspect));
        int viewHeight = Math.Min(height, (int)MathF.Round(width / RenderWorld.ViewAspect));
        return new Rectangle((width - viewWidth) / 2, (height - viewHeight) / 2, viewWidth, viewHeight);
    }

    /// <summary>
    /// Draws what camera sees into the target being drawn, shadowed with the sun's depth map when asked; with
    /// keepPanelsSharp, the picture's alpha is left 1 everywhere but where the world's text and image panels cover it,
    /// which the edge smoothing leaves as they are.
    /// </summary>
    private void DrawView(RenderWorld world, Camera camera, bool shadowed, bool keepPanelsSharp)
    {
        Atmosphere atmosphere = world.Atmosphere ?? _defaultAtmosphere;
        Raylib.ClearBackground(RaylibColours.From(camera.Background ?? atmosphere.SkyHorizon));
        Vector3 position = camera.ViewPosition;
        Quaternion rotation = camera.ViewRotation;
        _carrier = null;
        if (camera.ViewOverride is not null
            && Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation) * Matrix4x4.CreateTranslation(camera.Transform.Position), out Matrix4x4 fromHead))
        {
            _carrier = camera.Transform;
            _carry = fromHead * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        }
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(new Camera3D
        {
            Position = ToLibrary(position),
            Target = ToLibrary(position + Maths.Rotations.Rotate(rotation, Vector3.UnitZ)),
            Up = ToLibrary(Maths.Rotations.Rotate(rotation, Vector3.UnitY)),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        });
        _keepPanelsSharp = keepPanelsSharp;
        if (keepPanelsSharp) KeepAlpha(panel: false);
        SunLight? sun = world.Sun;
        Colour sunColour = sun is null ? new Colour(0.75f, 0.72f, 0.66f) : sun.Colour.Scaled(sun.Intensity);
        _viewShadowed = shadowed;
        _shader!.SetView(ToLibrary(TowardsSun(world)), sunColour, atmosphere, ToLibrary(position), shadowed ? ShadowStrength : 0f, _shadows!.DepthTexture, ShadowMap.Slot, _shadows.LightViewProjection);
        _volume = new ViewVolume(position, rotation, camera.FieldOfView, camera.AspectFor(world.ViewSize), camera.FarClip);
        _seeThrough.Clear();
        (_inSolidPass, _sinceHandover) = (true, 0);
        foreach (Visual visual in world.Drawn)
        {
            if (IsSeeThrough(visual)) _seeThrough.Add((visual, Vector3.DistanceSquared(Carried(visual.Transform, Matrix4x4.CreateTranslation(visual.Transform.Position)).Translation, position)));
            else Draw(world, visual, camera);
        }
        _inSolidPass = false;
        // The sky goes in after the solid surfaces, so only the pixels they left open pay for it.
        if (camera.Background is null) DrawSky(position, camera.FarClip);
        _handover.HandOver();
        _seeThrough.Sort(FarthestFirst);
        Rlgl.DisableDepthMask();
        foreach ((Visual visual, _) in _seeThrough) Draw(world, visual, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        if (keepPanelsSharp) Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndMode3D();
    }

    // While the view marks its panels: colours blend as ever, and the picture's alpha stays as it is, or, under a panel,
    // falls by as much as the panel covers.
    private static void KeepAlpha(bool panel)
    {
        const int zero = 0, one = 1, sourceAlpha = 0x0302, oneMinusSourceAlpha = 0x0303, add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(sourceAlpha, oneMinusSourceAlpha, zero, panel ? oneMinusSourceAlpha : one, add, add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    // A world panel drawn, marked to be left sharp when the view is smoothed.
    private void DrawPanel(Mesh quad, Matrix4x4 localToWorld, Colour colour, Texture? texture)
    {
        if (_keepPanelsSharp) KeepAlpha(panel: true);
        DrawMesh(quad, localToWorld, colour, Colour.Black, texture, LitShader.Mode.Unlit);
        if (!_keepPanelsSharp) return;
        Rlgl.DrawRenderBatchActive();
        KeepAlpha(panel: false);
    }

    private void DrawSky(Vector3 eye, float farClip)
    {
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawMesh(_sky, Matrix4x4.CreateScale(farClip * 0.9f) * Matrix4x4.CreateTranslation(eye), Colour.White, Colour.Black, null, LitShader.Mode.Sky);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The gaze reticle: a ring at the centre of the view that fills in while the gaze rests on something.</summary>
    private static void DrawReticle(Rectangle view, bool onSomething)
    {
        var centre = new Vector2(view.X + view.Width / 2f, view.Y + view.Height / 2f);
        float size = view.Height / 90f;
        Raylib.DrawRing(centre, size * 0.7f, size, 0f, 360f, 24, new Color((byte)255, (byte)255, (byte)255, (byte)220));
        if (onSomething) Raylib.DrawCircleV(centre, size * 0.45f, new Color((byte)255, (byte)255, (byte)255, (byte)220));
    }

    private static bool IsSeeThrough(Visual visual) => visual switch
    {
        MeshRenderer renderer => renderer.Material.Transparent,
        TextPanel panel => panel.Background.A < 1f,
        ImagePanel panel => panel.Colour.A < 1f,
        RadialFill fill => fill.FillColour.A < 1f || fill.BackColour.A < 1f,
        ProgressBar bar => bar.FillColour.A < 1f || bar.BackColour.A < 1f,
        LineRenderer or TrailRenderer or ParticleEmitter => true,
        _ => false,
    };

    private void Draw(RenderWorld world, Visual visual, Camera camera)
    {
        switch (visual)
        {
            case MeshRenderer { Mesh: not null } renderer:
                Material material = renderer.Material;
                if (material.PaintedShadow && world.DrawnQuality == QualityLevel.Low) break;
                LitShader.Mode mode = material.Unlit ? LitShader.Mode.Unlit : material.Faceted ? LitShader.Mode.Faceted : LitShader.Mode.Smooth;
                Mesh mesh = renderer.Mesh;
                Texture? texture = material.TextureIsDetail && world.DrawnQuality == QualityLevel.Low ? null : material.Texture;
                Matrix4x4 drawnAt = Carried(renderer.Transform, world.DrawnLocalToWorld(renderer.Transform));
                if (renderer.MinimumPixelSize > 0f) drawnAt = KeptVisible(world, camera, mesh, drawnAt, renderer.MinimumPixelSize);
                if (!_volume.Sees(mesh.LocalBounds, drawnAt)) break;
                if (renderer.Simpler.Count > 0) mesh = SimplestFor(world, camera, renderer, drawnAt);
                DrawMesh(mesh, drawnAt, renderer.FinalColour, renderer.FinalEmission, texture, mode, material.TextureScale, material.TextureOffset, material.Shine);
                break;
            case TextPanel { Surface: not null } panel:
                DrawPanel(_surfaceQuad, Matrix4x4.CreateScale(panel.Size.X, panel.Size.Y, 1f) * Carried(panel.Transform, panel.Transform.LocalToWorld), Colour.White, panel.Surface);
                break;
            case ImagePanel panel:
                Mesh quad = panel.Texture is { IsCameraTarget: true } ? _surfaceQuad : _quad;
                DrawPanel(quad, Matrix4x4.CreateScale(panel.Size.X, panel.Size.Y, 1f) * Carried(panel.Transform, panel.Transform.LocalToWorld), panel.Colour, panel.Texture);
                break;
            case ProgressBar bar:
                DrawBarPart(bar, bar.FilledSpan, bar.FillColour);
                DrawBarPart(bar, bar.EmptySpan, bar.BackColour);
                break;
            case RadialFill fill:
                (Mesh filled, Mesh back) = fill.Meshes();
                Matrix4x4 place = Carried(fill.Transform, fill.Transform.LocalToWorld);
                if (fill.Fill > 0f) DrawMesh(filled, place, Colour.White, Colour.Black, null, LitShader.Mode.Unlit);
                if (fill.Fill < 1f && fill.BackColour.A > 0f) DrawMesh(back, place, Colour.White, Colour.Black, null, LitShader.Mode.Unlit);
                break;
            case LineRenderer line:
                _strips.DrawLine(line, camera.ViewPosition, PixelSpread(world, camera));
                break;
            case TrailRenderer trail:
                _strips.DrawTrail(trail, camera.ViewPosition, PixelSpread(world, camera));
                break;
            case ParticleEmitter emitter:
                _strips.DrawParticles(emitter, camera.ViewRotation);
                break;
        }
    }

    // A mesh grown about its centre until it spans at least pixels of the view.
    private static Matrix4x4 KeptVisible(RenderWorld world, Camera camera, Mesh mesh, Matrix4x4 place, float pixels)
    {
        (Vector3 min, Vector3 max) = mesh.LocalBounds;
        Vector3 centre = Vector3.Transform((min + max) / 2f, place);
        float size = Vector3.TransformNormal(max - min, place).Length() / MathF.Sqrt(3f);
        float least = pixels * PixelSpread(world, camera) * Vector3.Distance(centre, camera.ViewPosition);
        if (size <= 0f || size >= least) return place;
        float grow = least / size;
        return place * Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(grow) * Matrix4x4.CreateTranslation(centre);
    }

    // The coarsest of a renderer's meshes that strays from its own by under half a pixel, seen from the camera at the
    // nearest point of its bounds (or the box it names for choosing).
    private static Mesh SimplestFor(RenderWorld world, Camera camera, MeshRenderer renderer, Matrix4x4 place)
    {
        (Vector3 min, Vector3 max) = renderer.SimplerBounds ?? renderer.Mesh!.LocalBounds;
        Vector3 eye = Vector3.Transform(camera.ViewPosition, Matrix4x4.Invert(place, out Matrix4x4 toLocal) ? toLocal : Matrix4x4.Identity);
        float scale = Vector3.TransformNormal(Vector3.UnitY, place).Length();
        float distance = Vector3.Distance(eye, Vector3.Clamp(eye, min, max)) * scale;
        float halfPixel = 0.5f * PixelSpread(world, camera) * distance;
        Mesh drawn = renderer.Mesh!;
        foreach ((Mesh simpler, float error) in renderer.Simpler)
            if (error * scale < halfPixel) drawn = simpler;
        return drawn;
    }

    // The width of one pixel of the camera's view per metre of distance.
    private static float PixelSpread(RenderWorld world, Camera camera) =>
        2f * MathF.Tan(camera.FieldOfView * Maths.Scalar.Deg2Rad / 2f) / (camera.Target?.Height ?? world.ViewSize.Y);

    private void DrawBarPart(ProgressBar bar, (float From, float To) span, Colour colour)
    {
        float length = span.To - span.From;
        if (length <= 1e-5f || colour.A <= 0f) return;
        Matrix4x4 local = Matrix4x4.CreateScale(length, bar.Thickness.X, bar.Thickness.Y) * Matrix4x4.CreateTranslation((span.From + span.To) / 2f, 0f, 0f);
        DrawMesh(_box, local * Carried(bar.Transform, bar.Transform.LocalToWorld), colour, Colour.Black, null, LitShader.Mode.Unlit);
    }

    // Where a visual is drawn: its own place, or, hanging on a camera that draws from a pose of its own, as far from that pose.
    private Matrix4x4 Carried(Core.Transform transform, Matrix4x4 localToWorld) =>
        _carrier is not null && transform.IsChildOf(_carrier) ? localToWorld * _carry : localToWorld;

    private void DrawMesh(Mesh mesh, Matrix4x4 localToWorld, Colour colour, Colour emission, Texture? texture, LitShader.Mode mode) =>
        DrawMesh(mesh, localToWorld, colour, emission, texture, mode, Vector2.One, Vector2.Zero, 0f);

    private void DrawMesh(Mesh mesh, Matrix4x4 localToWorld, Colour colour, Colour emission, Texture? texture, LitShader.Mode mode, Vector2 uvScale, Vector2 uvOffset, float shine)
    {
        Rlgl.DrawRenderBatchActive();
        // A mirrored object turns its triangles round once more; the other winding is its front.
        bool mirrored = localToWorld.GetDeterminant() < 0f;
        if (mirrored) Rlgl.SetCullFace(CullFront);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColours.From(colour);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture is null ? WhiteTexture : _gpu.TextureFor(texture);
        Matrix4x4 model = Matrix4x4.Transpose(localToWorld * Mirror);
        (RaylibMesh[] chunks, (Vector3 Min, Vector3 Max)[] bounds) = _gpu.MeshFor(mesh);
        bool? programShadowed = null;
        for (int i = 0; i < chunks.Length; i++)
        {
            // The mesh as a whole was seen; of a mesh in several pieces, those out of view are left out.
            if (chunks.Length > 1 && !_volume.Sees(bounds[i], localToWorld)) continue;
            // A piece wholly off the sun's depth map is in full sun there: it is drawn by the program without the map's taps, to the same colours.
            bool shadowed = _viewShadowed && ReachesShadowMap(bounds[i], localToWorld);
            if (programShadowed != shadowed) _material.Shader = _shader!.ForSurface(mode, shadowed, texture is not null, emission, uvScale, uvOffset, shine);
            programShadowed = shadowed;
            Raylib.DrawMesh(chunks[i], _material, model);
            DrawCalls++;
            Triangles += chunks[i].TriangleCount;
            _sinceHandover += chunks[i].TriangleCount;
            if (!_inSolidPass || _sinceHandover < HandOverTriangles) continue;
            _handover.HandOver();
            _sinceHandover = 0;
        }
        if (mirrored) Rlgl.SetCullFace(CullBack);
    }

    private bool ReachesShadowMap((Vector3 Min, Vector3 Max) box, in Matrix4x4 localToWorld)
    {
        (Vector3 centre, float radius) = ViewVolume.Sphere(box, localToWorld);
        return ShadowMap.Reaches(_shadowFocus, _towardsSun, ToLibrary(centre), radius);
    }

    private static Texture2D WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>A point or direction of the game's frame in the drawing library's frame.</summary>
    internal static Vector3 ToLibrary(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A unit quad whose picture is stored bottom row first, as surfaces drawn into are.</summary>
    private static Mesh FlippedQuad()
    {
        Mesh quad = Shapes.Quad(1f, 1f);
        var uvs = new Vector2[quad.Uvs!.Length];
        for (int i = 0; i < uvs.Length; i++) uvs[i] = new Vector2(quad.Uvs[i].X, 1f - quad.Uvs[i].Y);
        return new Mesh(quad.Positions, quad.Normals, quad.Colours, quad.Indices, uvs);
    }
}
