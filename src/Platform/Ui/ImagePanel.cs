using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Ui;

/// <summary>A picture on a flat panel in the world, centred on its object in its x–y plane and seen from a viewer looking along its forward axis; shows a camera's surface too.</summary>
public sealed class ImagePanel : Visual
{
    /// <summary>The picture, or null for a plain panel of the colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Width and height in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Multiplied with the picture.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Shows a picture decoded from image bytes (PNG, BMP or QOI); false, and the panel unchanged, when they cannot be read.</summary>
    public bool SetImage(byte[] encoded)
    {
        Texture? texture = Rendering.Texture.FromEncoded(encoded);
        if (texture is null) return false;
        Texture = texture;
        return true;
    }
}
