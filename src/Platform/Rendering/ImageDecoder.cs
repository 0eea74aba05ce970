using Raylib_cs;

namespace Golf.Platform.Rendering;

/// <summary>Decodes image bytes into RGBA pixels in memory; needs no window.</summary>
internal static unsafe class ImageDecoder
{
    private static readonly (byte[] Magic, string Extension)[] Formats =
    {
        (new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, ".png"),
        (new byte[] { (byte)'B', (byte)'M' }, ".bmp"),
        (new byte[] { (byte)'q', (byte)'o', (byte)'i', (byte)'f' }, ".qoi"),
    };

    /// <summary>The size and RGBA pixels of an encoded image, or null when its format is unknown or it is damaged.</summary>
    public static (int Width, int Height, byte[] Pixels)? Decode(byte[] encoded)
    {
        string? extension = null;
        foreach ((byte[] magic, string ext) in Formats)
            if (encoded.AsSpan().StartsWith(magic)) { extension = ext; break; }
        if (extension is null) return null;
        Image image = Raylib.LoadImageFromMemory(extension, encoded);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return (image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
