using System.Numerics;
using Raylib_cs;

namespace Golf.Platform.Rendering;

/// <summary>
/// The game's one shader: vertex colours times material colour and texture, lit by a sun and a sky and
/// ground ambient, faded into the horizon by distance fog; it also draws the sky gradient and unlit surfaces.
/// Each way of shading is compiled as a program of its own. Uniforms are in the drawing library's frame
/// (z already mirrored).
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>How a surface is shaded.</summary>
    public enum Mode
    {
        Faceted = 0,
        Smooth = 1,
        Unlit = 2,
        Sky = 3,
    }

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 uvScale;
        uniform vec2 uvOffset;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The fragment program, made in a variant for each way of shading (MODE: a Mode's number) with or without the
    // sun's shadows (SHADOWS), the mirrored sky (SHINE) and a texture (TEXTURED), so that each surface runs only its
    // own arithmetic: a software renderer works through both sides of every branch.
    private const string FragmentSource = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 sunDirection;
        uniform vec3 sunColour;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBelow;
        uniform vec3 viewPosition;
        uniform vec2 fogRange;
        uniform float shine;
        uniform sampler2D shadowMap;
        uniform mat4 lightViewProjection;
        uniform float shadowStrength;
        out vec4 finalColor;

        #if MODE == 3 || SHINE
        vec3 skyAt(vec3 d)
        {
            vec3 c = d.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(clamp(d.y, 0.0, 1.0), 0.55))
                : mix(skyHorizon, skyBelow, clamp(-d.y * 8.0, 0.0, 1.0));
            float s = max(dot(d, sunDirection), 0.0);
            return c + sunColour * (smoothstep(0.9994, 0.9997, s) * 1.2 + pow(s, 16.0) * 0.18);
        }
        #endif

        #if SHADOWS
        // How much sunlight reaches the fragment, 0 to 1, from the sun's depth map; 1 outside the map.
        float sunlit(vec3 n)
        {
            vec4 seen = lightViewProjection * vec4(fragPosition, 1.0);
            vec3 p = seen.xyz / seen.w * 0.5 + 0.5;
            vec2 edge = min(p.xy, 1.0 - p.xy);
            if (min(edge.x, edge.y) <= 0.0 || p.z >= 1.0) return 1.0;
            // A slope turned from the sun needs a larger margin against its own depth.
            float bias = 0.00015 + 0.0004 * (1.0 - clamp(dot(n, sunDirection), 0.0, 1.0));
            vec2 texel = 1.0 / vec2(textureSize(shadowMap, 0));
            float lit = 0.0;
            for (int i = 0; i < 4; i++)
            {
                vec2 offset = vec2(float(i & 1) - 0.5, float(i >> 1) - 0.5) * texel;
                lit += p.z - bias > texture(shadowMap, p.xy + offset).r ? 0.0 : 1.0;
            }
            // Shadows fade out towards the edge of the map rather than end on a line.
            float fade = clamp(min(edge.x, edge.y) * 12.0, 0.0, 1.0);
            return mix(1.0, lit / 4.0, shadowStrength * fade);
        }
        #endif

        void main()
        {
            vec3 toFragment = fragPosition - viewPosition;
        #if MODE == 3
            finalColor = vec4(skyAt(normalize(toFragment)), 1.0);
        #else
        #if TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            // An untextured surface would read a white texel, exactly 1: the same colour without the read.
            vec4 base = colDiffuse * fragColor;
        #endif
        #if MODE == 2
            finalColor = vec4(base.rgb + emission, base.a);
        #else
            vec3 n = normalize(fragNormal);
        #if MODE == 0
            // One normal per triangle from the screen-space slope of the surface, turned to the side the vertex normals face.
            vec3 facet = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            n = dot(facet, n) < 0.0 ? -facet : facet;
        #endif
            // Wrapped light keeps the sides turned from the sun soft instead of black.
            float sun = clamp((dot(n, sunDirection) + 0.25) / 1.25, 0.0, 1.0);
        #if SHADOWS
            sun *= sunlit(n);
        #endif
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = base.rgb * (ambient + sunColour * sun) + emission;
            float distance = length(toFragment);
        #if SHINE
            // A mirror of the sky, strongest where the surface is seen edge on.
            vec3 view = toFragment / max(distance, 1e-4);
            float grazing = pow(1.0 - clamp(-dot(view, n), 0.0, 1.0), 3.0);
            vec3 mirrored = reflect(view, n);
            mirrored.y = abs(mirrored.y);
            lit = mix(lit, skyAt(mirrored), shine * (0.25 + 0.75 * grazing));
        #endif
            float fog = fogRange.y > fogRange.x ? clamp((distance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(lit, skyHorizon, fog * fog * (3.0 - 2.0 * fog)), base.a);
        #endif
        #endif
        }
        """;

    private readonly Dictionary<int, Program> _programs = new();
    // What every surface of the view being drawn shares, handed to each program when it first draws in that view.
    private View _view;
    private int _viewNumber;

    private readonly record struct View(Vector3 TowardsSun, Vector3 Sun, Atmosphere Atmosphere, Vector3 Eye, float ShadowStrength, int ShadowSlot, Matrix4x4 LightViewProjection);

    /// <summary>One compiled variant and where its uniforms are.</summary>
    private sealed class Program
    {
        public Program(Mode mode, bool shadows, bool shine, bool textured)
        {
            string defines = $"#version 330\n#define MODE {(int)mode}\n#define SHADOWS {(shadows ? 1 : 0)}\n#define SHINE {(shine ? 1 : 0)}\n#define TEXTURED {(textured ? 1 : 0)}\n";
            Shader = Raylib.LoadShaderFromMemory(VertexSource, defines + FragmentSource);
            Emission = Location("emission");
            SunDirection = Location("sunDirection");
            SunColour = Location("sunColour");
            AmbientSky = Location("ambientSky");
            AmbientGround = Location("ambientGround");
            SkyTop = Location("skyTop");
            SkyHorizon = Location("skyHorizon");
            SkyBelow = Location("skyBelow");
            ViewPosition = Location("viewPosition");
            FogRange = Location("fogRange");
            UvScale = Location("uvScale");
            UvOffset = Location("uvOffset");
            Shine = Location("shine");
            ShadowMap = Location("shadowMap");
            LightViewProjection = Location("lightViewProjection");
            ShadowStrength = Location("shadowStrength");
        }

        public Shader Shader { get; }

        public int Emission { get; }
        public int SunDirection { get; }
        public int SunColour { get; }
        public int AmbientSky { get; }
        public int AmbientGround { get; }
        public int SkyTop { get; }
        public int SkyHorizon { get; }
        public int SkyBelow { get; }
        public int ViewPosition { get; }
        public int FogRange { get; }
        public int UvScale { get; }
        public int UvOffset { get; }
        public int Shine { get; }
        public int ShadowMap { get; }
        public int LightViewProjection { get; }
        public int ShadowStrength { get; }

        /// <summary>The view whose values it holds.</summary>
        public int ViewNumber { get; set; } = -1;

        private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
    }

    /// <summary>Sets what is the same for every surface of one view: the sun (direction towards it), the sky, ambient light, fog and the eye; and the sun's depth map (bound to texture unit slot, with the sun's view and projection in the library's layout), or none when shadowStrength is 0, the strength being how dark a full shadow is, 0 to 1.</summary>
    public void SetView(Vector3 towardsSun, Colour sun, Atmosphere atmosphere, Vector3 eye, float shadowStrength, uint depthTexture, int slot, Matrix4x4 lightViewProjection)
    {
        _view = new View(Vector3.Normalize(towardsSun), Rgb(sun), atmosphere, eye, shadowStrength, slot, lightViewProjection);
        _viewNumber++;
        if (shadowStrength <= 0f) return;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(depthTexture);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>
    /// The program for the next surface, with how it is shaded, what light it gives off, how its texture repeats and
    /// slides and how much sky it mirrors set; inShadowMap false for a surface wholly off the sun's depth map of the view,
    /// which the map leaves in full sun, so its program skips the map; textured false for a surface drawn without a
    /// texture, whose program skips reading one.
    /// </summary>
    public Shader ForSurface(Mode mode, bool inShadowMap, bool textured, Colour emission, Vector2 uvScale, Vector2 uvOffset, float shine)
    {
        bool lit = mode is Mode.Faceted or Mode.Smooth;
        bool shadows = lit && inShadowMap && _view.ShadowStrength > 0f, mirrors = lit && shine > 0f, sampled = textured && mode != Mode.Sky;
        int key = ((int)mode * 4 + (shadows ? 2 : 0) + (mirrors ? 1 : 0)) * 2 + (sampled ? 1 : 0);
        if (!_programs.TryGetValue(key, out Program? program)) _programs[key] = program = new Program(mode, shadows, mirrors, sampled);
        if (program.ViewNumber != _viewNumber) ApplyView(program);
        Set(program, program.Emission, Rgb(emission));
        Raylib.SetShaderValue(program.Shader, program.UvScale, uvScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(program.Shader, program.UvOffset, uvOffset, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(program.Shader, program.Shine, shine, ShaderUniformDataType.Float);
        return program.Shader;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (Program program in _programs.Values) Raylib.UnloadShader(program.Shader);
        _programs.Clear();
    }

    private void ApplyView(Program program)
    {
        View view = _view;
        Set(program, program.SunDirection, view.TowardsSun);
        Set(program, program.SunColour, view.Sun);
        Set(program, program.AmbientSky, Rgb(view.Atmosphere.AmbientSky));
        Set(program, program.AmbientGround, Rgb(view.Atmosphere.AmbientGround));
        Set(program, program.SkyTop, Rgb(view.Atmosphere.SkyTop));
        Set(program, program.SkyHorizon, Rgb(view.Atmosphere.SkyHorizon));
        Set(program, program.SkyBelow, Rgb(view.Atmosphere.SkyBelow));
        Set(program, program.ViewPosition, view.Eye);
        Raylib.SetShaderValue(program.Shader, program.FogRange, new Vector2(view.Atmosphere.FogStart, view.Atmosphere.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(program.Shader, program.ShadowStrength, view.ShadowStrength, ShaderUniformDataType.Float);
        if (view.ShadowStrength > 0f)
        {
            Raylib.SetShaderValue(program.Shader, program.ShadowMap, view.ShadowSlot, ShaderUniformDataType.Int);
            Raylib.SetShaderValueMatrix(program.Shader, program.LightViewProjection, view.LightViewProjection);
        }
        program.ViewNumber = _viewNumber;
    }

    private static void Set(Program program, int location, Vector3 value) => Raylib.SetShaderValue(program.Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);
}
