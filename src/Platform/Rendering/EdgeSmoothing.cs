using System.Numerics;
using Raylib_cs;

namespace Golf.Platform.Rendering;

/// <summary>
/// Smooths the stair-stepped edges of a picture drawn one sample a pixel as it is copied into the window: where the
/// brightness of a pixel's corners says an edge runs through it, the pixel is blended with its neighbours along that
/// edge. One pass over the picture with nine texture reads a pixel and no branches, which a software renderer pays
/// for far less than for drawing every surface four times over. Where the picture's alpha is below 1 (the world's
/// panels, see <see cref="SceneRenderer"/>) it is left as it is, so that their letters stay crisp.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    // The library's own vertex program hands on fragTexCoord and fragColor.
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        float brightness(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        // The brightness of the pixel so many pixels from the one drawn, the picture's edge repeated beyond it.
        float around(ivec2 pixel, ivec2 offset)
        {
            ivec2 last = textureSize(texture0, 0) - 1;
            return brightness(texelFetch(texture0, clamp(pixel + offset, ivec2(0), last), 0).rgb);
        }

        void main()
        {
            vec2 at = fragTexCoord;
            ivec2 pixel = ivec2(at / texel);
            vec4 here = texelFetch(texture0, pixel, 0);
            vec3 centre = here.rgb;
            float nw = around(pixel, ivec2(-1, -1)), ne = around(pixel, ivec2(1, -1));
            float sw = around(pixel, ivec2(-1, 1)), se = around(pixel, ivec2(1, 1));
            float m = brightness(centre);
            float least = min(m, min(min(nw, ne), min(sw, se)));
            float most = max(m, max(max(nw, ne), max(sw, se)));
            // Across the edge the brightness changes most; along it, least: blend along it.
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float damp = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + damp), -8.0, 8.0) * texel;
            vec3 near = 0.5 * (texture(texture0, at - along / 6.0).rgb + texture(texture0, at + along / 6.0).rgb);
            vec3 wide = 0.5 * near + 0.25 * (texture(texture0, at - along / 2.0).rgb + texture(texture0, at + along / 2.0).rgb);
            float b = brightness(wide);
            // The wide blend reached past the edge into something else: keep the near one. Where the alpha is below 1 a
            // panel's letters lie, left as they are.
            vec3 smoothed = b < least || b > most ? near : wide;
            finalColor = vec4(mix(centre, smoothed, here.a), 1.0) * fragColor;
        }
        """;

    private readonly Shader _shader;
    private readonly int _texel;

    public EdgeSmoothing()
    {
        _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        _texel = Raylib.GetShaderLocation(_shader, "texel");
    }

    /// <summary>Draws picture (a surface drawn into, stored bottom row first) over area of the window, its edges smoothed.</summary>
    public void Draw(Texture2D picture, Rectangle area)
    {
        Raylib.SetShaderValue(_shader, _texel, new Vector2(1f / picture.Width, 1f / picture.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), area, Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
    }

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadShader(_shader);
}
