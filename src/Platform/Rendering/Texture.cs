namespace Golf.Platform.Rendering;

/// <summary>
/// A picture for materials and panels: pixels held in memory (decoded from image bytes or given
/// directly), or a surface that a camera draws into. Uploaded to the graphics card when first drawn.
/// </summary>
public sealed class Texture
{
    private Texture(int width, int height, byte[]? pixels, bool cameraTarget, bool depthless = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size of at least 1 × 1 pixels.");
        Width = width;
        Height = height;
        Pixels = pixels;
        IsCameraTarget = cameraTarget;
        IsDepthless = depthless;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, rows from the top, or null for a camera's surface.</summary>
    public byte[]? Pixels { get; }

    /// <summary>True for a surface a camera draws into.</summary>
    public bool IsCameraTarget { get; }

    /// <summary>True for a surface only ever painted flat (a panel's text), which needs no depth of its own.</summary>
    internal bool IsDepthless { get; }

    /// <summary>Goes up each time the pixels were changed in place, so drawing uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the pixels as changed in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>A texture from RGBA bytes, rows from the top.</summary>
    public static Texture FromPixels(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"A {width} × {height} texture needs {width * height * 4} bytes of RGBA, not {rgba.Length}.", nameof(rgba));
        return new Texture(width, height, rgba, cameraTarget: false);
    }

    /// <summary>A texture from the bytes of an encoded image (PNG, BMP or QOI); null when they cannot be read.</summary>
    public static Texture? FromEncoded(byte[] encoded)
    {
        (int Width, int Height, byte[] Pixels)? decoded = ImageDecoder.Decode(encoded);
        return decoded is { } picture ? new Texture(picture.Width, picture.Height, picture.Pixels, cameraTarget: false) : null;
    }

    /// <summary>A surface of this size in pixels for a camera to draw into and a panel to show.</summary>
    public static Texture CameraTarget(int width, int height) => new(width, height, null, cameraTarget: true);

    /// <summary>A surface of this size in pixels that a panel's text is painted into flat, without depth, and the panel shows.</summary>
    internal static Texture PaintedSurface(int width, int height) => new(width, height, null, cameraTarget: true, depthless: true);
}
