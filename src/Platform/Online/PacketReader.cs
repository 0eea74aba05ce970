using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Golf.Platform.Online;

/// <summary>
/// Reads one room message from untrusted bytes. Nothing it reads throws: a read past the end, a string past its
/// limit, bad UTF-8 or a control character marks the message malformed (<see cref="Failed"/>, with
/// <see cref="Fault"/> saying why) and later reads return defaults, so a decoder checks once at its end.
/// </summary>
public ref struct PacketReader
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly ReadOnlySpan<byte> _data;
    private int _position;

    /// <summary>A reader at the start of data.</summary>
    public PacketReader(ReadOnlySpan<byte> data) => _data = data;

    /// <summary>Why the message is malformed, or null while it is not.</summary>
    public string? Fault { get; private set; }

    /// <summary>True once anything read was out of bounds or invalid.</summary>
    public readonly bool Failed => Fault is not null;

    /// <summary>True when every byte was read and nothing failed: a message with bytes left over is malformed too.</summary>
    public readonly bool EndedCleanly => Fault is null && _position == _data.Length;

    /// <summary>Marks the message malformed for a reason of the decoder's own (a value out of range).</summary>
    public void Fail(string reason) => Fault ??= reason;

    /// <summary>Reads one byte.</summary>
    public byte Byte() => Take(1, "byte") is { Length: 1 } b ? b[0] : (byte)0;

    /// <summary>Reads a flag: 0 or 1, anything else is malformed.</summary>
    public bool Bool()
    {
        byte value = Byte();
        if (value > 1) Fail($"a flag of {value}");
        return value == 1;
    }

    /// <summary>Reads an unsigned 16-bit number.</summary>
    public ushort UShort() => Take(2, "16-bit number") is { Length: 2 } b ? BinaryPrimitives.ReadUInt16LittleEndian(b) : (ushort)0;

    /// <summary>Reads a signed 32-bit number.</summary>
    public int Int() => Take(4, "32-bit number") is { Length: 4 } b ? BinaryPrimitives.ReadInt32LittleEndian(b) : 0;

    /// <summary>Reads a 32-bit float; NaN or an infinity is malformed (no field of the protocol holds one).</summary>
    public float Float()
    {
        float value = Take(4, "float") is { Length: 4 } b ? BinaryPrimitives.ReadSingleLittleEndian(b) : 0f;
        if (!float.IsFinite(value))
        {
            Fail("a number that is not finite");
            return 0f;
        }
        return value;
    }

    /// <summary>Reads a 64-bit float; NaN or an infinity is malformed.</summary>
    public double Double()
    {
        double value = Take(8, "double") is { Length: 8 } b ? BinaryPrimitives.ReadDoubleLittleEndian(b) : 0d;
        if (!double.IsFinite(value))
        {
            Fail("a number that is not finite");
            return 0d;
        }
        return value;
    }

    /// <summary>Reads a vector of three finite floats.</summary>
    public Vector3 Vector() => new(Float(), Float(), Float());

    /// <summary>Reads a rotation of four finite floats; one far from unit length is malformed, a near one is normalised.</summary>
    public Quaternion Rotation()
    {
        var value = new Quaternion(Float(), Float(), Float(), Float());
        if (Failed) return Quaternion.Identity;
        if (!WireValues.IsRotation(value))
        {
            Fail($"a rotation of length {value.Length()}");
            return Quaternion.Identity;
        }
        return Quaternion.Normalize(value);
    }

    /// <summary>Reads a block of at most maxBytes written by <see cref="PacketWriter.Block"/>; the span points into the message.</summary>
    public ReadOnlySpan<byte> Block(int maxBytes)
    {
        int count = UShort();
        if (Failed) return default;
        if (count > maxBytes)
        {
            Fail($"{count} bytes, over the limit of {maxBytes}");
            return default;
        }
        return Take(count, "byte block");
    }

    /// <summary>
    /// Reads a string of at most maxChars UTF-16 code units, in strict UTF-8; with noControls, a string holding a
    /// control character (C0, C1, or a direction or invisible format mark) is malformed. Returns "" on failure.
    /// </summary>
    public string String(int maxChars, bool noControls)
    {
        int bytes = UShort();
        if (Failed) return "";
        if (bytes > maxChars * 3)
        {
            Fail($"a string of {bytes} bytes, over the limit of {maxChars} characters");
            return "";
        }
        ReadOnlySpan<byte> raw = Take(bytes, "string");
        if (Failed) return "";
        string text;
        try
        {
            text = Strict.GetString(raw);
        }
        catch (DecoderFallbackException)
        {
            Fail("a string that is not UTF-8");
            return "";
        }
        if (text.Length > maxChars)
        {
            Fail($"a string of {text.Length} characters, over the limit of {maxChars}");
            return "";
        }
        if (noControls && HasControl(text))
        {
            Fail("a string with a control character");
            return "";
        }
        return text;
    }

    /// <summary>Reads count bytes as they are (a fixed-length field); empty on failure.</summary>
    public byte[] Bytes(int count) => Take(count, $"field of {count} bytes").ToArray();

    private static bool HasControl(string text)
    {
        foreach (char c in text)
            if (char.IsControl(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format) return true;
        return false;
    }

    private ReadOnlySpan<byte> Take(int bytes, string what)
    {
        if (Failed) return default;
        if (_data.Length - _position < bytes)
        {
            Fail($"a {what} past the end of the message");
            return default;
        }
        ReadOnlySpan<byte> taken = _data.Slice(_position, bytes);
        _position += bytes;
        return taken;
    }
}
