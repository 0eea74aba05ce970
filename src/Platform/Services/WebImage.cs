using System.Buffers.Binary;

namespace Golf.Platform.Services;

/// <summary>
/// What a picture fetched from the web must be before the game takes it: a PNG or a JPEG, by its own header, of at
/// least 1 × 1 and at most <see cref="MaxSide"/> pixels a side. Only the header is read; nothing is decoded.
/// </summary>
public static class WebImage
{
    /// <summary>The longest side, in pixels, of a picture the game takes.</summary>
    public const int MaxSide = 4096;

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Null when bytes are a PNG or JPEG picture of a sane size; otherwise why they are refused.</summary>
    public static string? Check(byte[] bytes)
    {
        (int Width, int Height)? size;
        string format;
        if (bytes.AsSpan().StartsWith(PngSignature))
        {
            format = "PNG";
            size = PngSize(bytes);
        }
        else if (bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF)
        {
            format = "JPEG";
            size = JpegSize(bytes);
        }
        else return $"the {bytes.Length} bytes are not a PNG or JPEG picture";
        return size switch
        {
            null => $"the {format} picture's header is damaged",
            ({ } w, { } h) when w < 1 || h < 1 || w > MaxSide || h > MaxSide => $"the {format} picture is {w} × {h} pixels, over {MaxSide} a side or empty",
            _ => null,
        };
    }

    // The first chunk of a PNG is its header: 4 bytes of length, "IHDR", then the width and height, big-endian.
    private static (int, int)? PngSize(byte[] bytes)
    {
        if (bytes.Length < 24 || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8)) return null;
        uint width = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16)), height = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20));
        return ((int)Math.Min(width, int.MaxValue), (int)Math.Min(height, int.MaxValue));
    }

    // A JPEG's segments follow its start marker, each a marker and a big-endian length; a start-of-frame segment
    // (C0 to CF but the tables C4, C8 and CC) holds the precision, then the height and the width.
    private static (int, int)? JpegSize(byte[] bytes)
    {
        int at = 2;
        while (at + 4 <= bytes.Length)
        {
            if (bytes[at] != 0xFF) return null;
            byte marker = bytes[at + 1];
            if (marker == 0xFF) { at++; continue; }
            int length = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at + 2));
            if (length < 2) return null;
            if (marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC))
            {
                if (length < 7 || at + 9 > bytes.Length) return null;
                return (BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at + 7)), BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at + 5)));
            }
            // The picture's data starts before any frame header: no size can be read.
            if (marker is 0xDA or 0xD9) return null;
            at += 2 + length;
        }
        return null;
    }
}
