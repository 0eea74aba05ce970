using System.Numerics;

namespace Golf.Platform.Rendering;

/// <summary>
/// How a surface looks: a main colour, a tint, an emission, an optional texture, and whether it is
/// lit, see-through and faceted. Several renderers may share one material; a change shows on all of them.
/// </summary>
public sealed class Material
{
    /// <summary>The name of the main colour parameter.</summary>
    public const string ColourParameter = "_Color";

    /// <summary>The name of the tint parameter, multiplied with the main colour.</summary>
    public const string TintParameter = "_TintColor";

    /// <summary>The name of the emission parameter, added after lighting.</summary>
    public const string EmissionParameter = "_EmissionColor";

    /// <summary>A material of one colour.</summary>
    public Material(Colour colour) => Colour = colour;

    /// <summary>A white material.</summary>
    public Material() : this(Colour.White) { }

    /// <summary>The main colour; its alpha is the opacity of a see-through material.</summary>
    public Colour Colour { get; set; }

    /// <summary>Multiplied with the main colour; white leaves it alone.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Light the surface gives off itself, added after sun and ambient light; black for none.</summary>
    public Colour Emission { get; set; } = Colour.Black;

    /// <summary>A picture multiplied with the colours, or null.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Texture coordinates are multiplied by this before the picture is read; the picture repeats beyond [0, 1].</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>The name of the main texture, for <see cref="SetTextureOffset"/>.</summary>
    public const string MainTextureParameter = "_MainTex";

    /// <summary>How far the texture is slid across the surface, in texture widths and heights, added after the repeat.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Slides a texture by name (<see cref="MainTextureParameter"/>, the only texture a material has).</summary>
    public void SetTextureOffset(string parameter, Vector2 offset)
    {
        if (parameter != MainTextureParameter) throw new ArgumentException($"A material has no texture '{parameter}'.", nameof(parameter));
        TextureOffset = offset;
    }

    /// <summary>True when the texture is fine detail (grass, grain) that reduced quality leaves out; the surface keeps its colours.</summary>
    public bool TextureIsDetail { get; set; }

    /// <summary>True for a shadow painted on the ground (under a tree, say), which reduced quality leaves out with the sun's shadows.</summary>
    public bool PaintedShadow { get; set; }

    /// <summary>How much of the sky a lit surface mirrors when seen at a grazing angle, 0 (none) to 1 (water).</summary>
    public float Shine { get; set; }

    /// <summary>True when the colour's alpha blends the surface with what lies behind it.</summary>
    public bool Transparent { get; set; }

    /// <summary>True when sun, ambient light and fog are left out (signs, sky, glowing markers).</summary>
    public bool Unlit { get; set; }

    /// <summary>True when each triangle is shaded flat for the faceted look; false shades smoothly across vertex normals.</summary>
    public bool Faceted { get; set; } = true;

    /// <summary>The colour the surface is drawn with before lighting: main colour times tint.</summary>
    public Colour FinalColour => Colour * Tint;

    /// <summary>Sets a colour parameter by name (<see cref="ColourParameter"/>, <see cref="TintParameter"/>, <see cref="EmissionParameter"/>).</summary>
    public void SetColour(string parameter, Colour value)
    {
        switch (parameter)
        {
            case ColourParameter: Colour = value; break;
            case TintParameter: Tint = value; break;
            case EmissionParameter: Emission = value; break;
            default: throw new ArgumentException($"A material has no colour parameter '{parameter}'.", nameof(parameter));
        }
    }

    /// <summary>Reads a colour parameter by name.</summary>
    public Colour GetColour(string parameter) => parameter switch
    {
        ColourParameter => Colour,
        TintParameter => Tint,
        EmissionParameter => Emission,
        _ => throw new ArgumentException($"A material has no colour parameter '{parameter}'.", nameof(parameter)),
    };

    /// <summary>The name of the line-width factor, for <see cref="SetNumber"/> and <see cref="GetNumber"/>.</summary>
    public const string LineSizeParameter = "_LineSize";

    /// <summary>How many times its set width a line drawn with this material is (1 by default).</summary>
    public float LineSize { get; set; } = 1f;

    /// <summary>Sets a number parameter by name (<see cref="LineSizeParameter"/>, the only one a material has).</summary>
    public void SetNumber(string parameter, float value)
    {
        if (parameter != LineSizeParameter) throw new ArgumentException($"A material has no number parameter '{parameter}'.", nameof(parameter));
        LineSize = value;
    }

    /// <summary>Reads a number parameter by name.</summary>
    public float GetNumber(string parameter) =>
        parameter == LineSizeParameter ? LineSize : throw new ArgumentException($"A material has no number parameter '{parameter}'.", nameof(parameter));

    /// <summary>A separate material with the same settings.</summary>
    public Material Copy() => (Material)MemberwiseClone();
}
