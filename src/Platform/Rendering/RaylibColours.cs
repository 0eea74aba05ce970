using Raylib_cs;

namespace Golf.Platform.Rendering;

/// <summary>Our colours as the drawing library's bytes.</summary>
internal static class RaylibColours
{
    /// <summary>The colour as 0–255 channels, rounded and clamped.</summary>
    public static Color From(Colour c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255f + 0.5f, 0f, 255f);
}
