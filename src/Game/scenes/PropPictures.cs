using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>The generated pictures that moving scenery slides across its surfaces: water ripples, a sheet of cloud and a ticker's lit dashes. Each repeats seamlessly, so a slid picture shows no seam.</summary>
public static class PropPictures
{
    private const int Size = 64;

    /// <summary>Light and dark bands of ripples, near white on average, for water the material colours.</summary>
    public static Texture Ripples() => Picture((x, y) =>
    {
        float wave = MathF.Sin((x + 2.5f * MathF.Sin(y * MathF.Tau * 2f / Size)) * MathF.Tau * 3f / Size);
        return (0.85f + 0.15f * wave, 1f);
    });

    /// <summary>Soft white puffs on a clear ground: the puffs opaque, the ground see-through.</summary>
    public static Texture CloudSheet() => Picture((x, y) =>
    {
        float puff = MathF.Sin(x * MathF.Tau * 2f / Size) * MathF.Sin(y * MathF.Tau * 3f / Size) + 0.5f * MathF.Sin((x + y) * MathF.Tau * 5f / Size);
        return (1f, Math.Clamp(puff, 0f, 1f) * 0.8f);
    });

    /// <summary>Bright dashes on a dark strip, four across the picture.</summary>
    public static Texture Ticker() => Picture((x, _) => (x % (Size / 4) < Size / 8 ? 1f : 0.15f, 1f));

    private static Texture Picture(Func<int, int, (float Light, float Alpha)> pixel)
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            (float light, float alpha) = pixel(x, y);
            byte l = (byte)(Math.Clamp(light, 0f, 1f) * 255f), a = (byte)(Math.Clamp(alpha, 0f, 1f) * 255f);
            int i = (y * Size + x) * 4;
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (l, l, l, a);
        }
        return Texture.FromPixels(Size, Size, rgba);
    }
}
