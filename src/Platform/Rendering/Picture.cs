namespace Golf.Platform.Rendering;

/// <summary>
/// A picture read from an image file (PNG, BMP or QOI) into pixels in memory, for looking at what was drawn (a
/// screenshot); needs no window.
/// </summary>
public sealed class Picture
{
    private readonly byte[] _rgba;

    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>
    /// Reads the picture in a file. Throws an IOException when the file cannot be read and an
    /// InvalidDataException when its bytes are not a picture of a known format.
    /// </summary>
    public static Picture Read(string path)
    {
        (int Width, int Height, byte[] Pixels)? decoded = ImageDecoder.Decode(File.ReadAllBytes(path));
        return decoded is { } picture
            ? new Picture(picture.Width, picture.Height, picture.Pixels)
            : throw new InvalidDataException($"{path} is not a PNG, BMP or QOI picture, or it is damaged.");
    }

    /// <summary>The pixel in column x and row y, counted from the top left; throws outside the picture.</summary>
    public Pixel At(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {Width} × {Height} picture.");
        int at = (y * Width + x) * 4;
        return new Pixel(_rgba[at], _rgba[at + 1], _rgba[at + 2], _rgba[at + 3]);
    }
}
