using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Golf.Platform.Online;

/// <summary>
/// Writes one room message into a buffer it reuses: little-endian numbers and length-prefixed UTF-8 strings. A
/// string past its limit, or a message past the writer's size, throws: a sender never puts a malformed message on the wire.
/// </summary>
public sealed class PacketWriter
{
    private readonly byte[] _buffer;
    private int _length;

    /// <summary>A writer for messages of at most maxBytes.</summary>
    public PacketWriter(int maxBytes) => _buffer = new byte[maxBytes];

    /// <summary>The message written since the last <see cref="Start"/>; valid until the next one.</summary>
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    /// <summary>Begins a message of this kind, dropping what was written before.</summary>
    public PacketWriter Start(MessageKind kind) => Clear().Byte((byte)kind);

    /// <summary>Drops what was written, for a payload that does not start with a kind (the connection request).</summary>
    public PacketWriter Clear()
    {
        _length = 0;
        return this;
    }

    /// <summary>Appends one byte.</summary>
    public PacketWriter Byte(byte value)
    {
        Room(1)[0] = value;
        return this;
    }

    /// <summary>Appends a flag as one byte (0 or 1).</summary>
    public PacketWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    /// <summary>Appends an unsigned 16-bit number.</summary>
    public PacketWriter UShort(ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(Room(2), value);
        return this;
    }

    /// <summary>Appends a signed 32-bit number.</summary>
    public PacketWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Room(4), value);
        return this;
    }

    /// <summary>Appends a 32-bit float.</summary>
    public PacketWriter Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Room(4), value);
        return this;
    }

    /// <summary>Appends a 64-bit float.</summary>
    public PacketWriter Double(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(Room(8), value);
        return this;
    }

    /// <summary>Appends a vector as three floats (x, y, z).</summary>
    public PacketWriter Vector(Vector3 value) => Float(value.X).Float(value.Y).Float(value.Z);

    /// <summary>Appends a rotation as four floats (x, y, z, w).</summary>
    public PacketWriter Rotation(Quaternion value) => Float(value.X).Float(value.Y).Float(value.Z).Float(value.W);

    /// <summary>Appends a block of bytes as its length (16 bits) and the bytes.</summary>
    public PacketWriter Block(ReadOnlySpan<byte> value)
    {
        UShort(checked((ushort)value.Length));
        value.CopyTo(Room(value.Length));
        return this;
    }

    /// <summary>Appends a string of at most maxChars UTF-16 code units, as its UTF-8 byte count (16 bits) and bytes.</summary>
    public PacketWriter String(string value, int maxChars)
    {
        if (value.Length > maxChars) throw new ArgumentException($"\"{value}\" is longer than {maxChars} characters", nameof(value));
        int bytes = Encoding.UTF8.GetByteCount(value);
        UShort(checked((ushort)bytes));
        Encoding.UTF8.GetBytes(value, Room(bytes));
        return this;
    }

    /// <summary>Appends bytes as they are, for a field whose length both ends know.</summary>
    public PacketWriter Bytes(ReadOnlySpan<byte> value)
    {
        value.CopyTo(Room(value.Length));
        return this;
    }

    private Span<byte> Room(int bytes)
    {
        if (_length + bytes > _buffer.Length) throw new InvalidOperationException($"a room message is longer than {_buffer.Length} bytes");
        Span<byte> room = _buffer.AsSpan(_length, bytes);
        _length += bytes;
        return room;
    }
}
