using System.Numerics;
using Raylib_cs;

namespace Golf.Platform.Rendering;

/// <summary>
/// The game's one shader: vertex colours times material colour and texture, lit by a sun and a sky and
/// ground ambient, faded into the horizon by distance fog; the same program draws the sky gradient and
/// unlit surfaces. Uniforms are in the drawing library's frame (z already mirrored).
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
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvScale;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int mode;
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

        vec3 skyAt(vec3 d)
        {
            vec3 c = d.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(clamp(d.y, 0.0, 1.0), 0.55))
                : mix(skyHorizon, skyBelow, clamp(-d.y * 8.0, 0.0, 1.0));
            float s = max(dot(d, sunDirection), 0.0);
            return c + sunColour * (smoothstep(0.9994, 0.9997, s) * 1.2 + pow(s, 16.0) * 0.18);
        }

        // How much sunlight reaches the fragment, 0 to 1, from the sun's depth map; 1 outside the map.
        float sunlit(vec3 n)
        {
            if (shadowStrength <= 0.0) return 1.0;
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

        void main()
        {
            vec3 toFragment = fragPosition - viewPosition;
            if (mode == 3)
            {
                finalColor = vec4(skyAt(normalize(toFragment)), 1.0);
                return;
            }
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (mode == 2)
            {
                finalColor = vec4(base.rgb + emission, base.a);
                return;
            }
            vec3 n = normalize(fragNormal);
            if (mode == 0)
            {
                // One normal per triangle from the screen-space slope of the surface, turned to the side the vertex normals face.
                vec3 facet = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
                n = dot(facet, n) < 0.0 ? -facet : facet;
            }
            // Wrapped light keeps the sides turned from the sun soft instead of black.
            float sun = clamp((dot(n, sunDirection) + 0.25) / 1.25, 0.0, 1.0) * sunlit(n);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = base.rgb * (ambient + sunColour * sun) + emission;
            float distance = length(toFragment);
            if (shine > 0.0)
            {
                // A mirror of the sky, strongest where the surface is seen edge on.
                vec3 view = toFragment / max(distance, 1e-4);
                float grazing = pow(1.0 - clamp(-dot(view, n), 0.0, 1.0), 3.0);
                vec3 mirrored = reflect(view, n);
                mirrored.y = abs(mirrored.y);
                lit = mix(lit, skyAt(mirrored), shine * (0.25 + 0.75 * grazing));
            }
            float fog = fogRange.y > fogRange.x ? clamp((distance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(lit, skyHorizon, fog * fog * (3.0 - 2.0 * fog)), base.a);
        }
        """;

    private readonly int _emission, _mode, _sunDirection, _sunColour, _ambientSky, _ambientGround;
    private readonly int _skyTop, _skyHorizon, _skyBelow, _viewPosition, _fogRange, _uvScale, _shine;
    private readonly int _shadowMap, _lightViewProjection, _shadowStrength;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _mode = Raylib.GetShaderLocation(Shader, "mode");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColour = Raylib.GetShaderLocation(Shader, "sunColour");
        _ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        _skyTop = Raylib.GetShaderLocation(Shader, "skyTop");
        _skyHorizon = Raylib.GetShaderLocation(Shader, "skyHorizon");
        _skyBelow = Raylib.GetShaderLocation(Shader, "skyBelow");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _uvScale = Raylib.GetShaderLocation(Shader, "uvScale");
        _shine = Raylib.GetShaderLocation(Shader, "shine");
        _shadowMap = Raylib.GetShaderLocation(Shader, "shadowMap");
        _lightViewProjection = Raylib.GetShaderLocation(Shader, "lightViewProjection");
        _shadowStrength = Raylib.GetShaderLocation(Shader, "shadowStrength");
    }

    /// <summary>The compiled program.</summary>
    public Shader Shader { get; }

    /// <summary>Sets what is the same for every surface of one view: the sun (direction towards it), the sky, ambient light, fog and the eye.</summary>
    public void SetView(Vector3 towardsSun, Colour sun, Atmosphere atmosphere, Vector3 eye)
    {
        Set(_sunDirection, Vector3.Normalize(towardsSun));
        Set(_sunColour, Rgb(sun));
        Set(_ambientSky, Rgb(atmosphere.AmbientSky));
        Set(_ambientGround, Rgb(atmosphere.AmbientGround));
        Set(_skyTop, Rgb(atmosphere.SkyTop));
        Set(_skyHorizon, Rgb(atmosphere.SkyHorizon));
        Set(_skyBelow, Rgb(atmosphere.SkyBelow));
        Set(_viewPosition, eye);
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(atmosphere.FogStart, atmosphere.FogEnd), ShaderUniformDataType.Vec2);
    }

    /// <summary>Sets the sun's depth map for one view (bound to texture unit slot, with the sun's view and projection in the library's layout), or none when strength is 0; strength is how dark a full shadow is, 0 to 1.</summary>
    public void SetShadows(float strength, uint depthTexture, int slot, Matrix4x4 lightViewProjection)
    {
        Raylib.SetShaderValue(Shader, _shadowStrength, strength, ShaderUniformDataType.Float);
        if (strength <= 0f) return;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(depthTexture);
        Rlgl.ActiveTextureSlot(0);
        Raylib.SetShaderValue(Shader, _shadowMap, slot, ShaderUniformDataType.Int);
        Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, lightViewProjection);
    }

    /// <summary>Sets how the next surface is shaded, what light it gives off, how its texture repeats and how much sky it mirrors.</summary>
    public void SetSurface(Mode mode, Colour emission, Vector2 uvScale, float shine)
    {
        Raylib.SetShaderValue(Shader, _mode, (int)mode, ShaderUniformDataType.Int);
        Set(_emission, Rgb(emission));
        Raylib.SetShaderValue(Shader, _uvScale, uvScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _shine, shine, ShaderUniformDataType.Float);
    }

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadShader(Shader);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);
}
