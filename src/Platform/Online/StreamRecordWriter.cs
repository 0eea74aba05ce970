using System.Numerics;

namespace Golf.Platform.Online;

/// <summary>The owner's record of a networked object's streamed components: typed values in order, at most <see cref="RoomLimits.MaxStreamBytes"/> bytes.</summary>
public sealed class StreamRecordWriter
{
    private readonly PacketWriter _writer = new(RoomLimits.MaxStreamBytes);

    internal ReadOnlySpan<byte> Written => _writer.Written;

    internal void Clear() => _writer.Clear();

    /// <summary>Appends a whole number.</summary>
    public void Int(int value) => WireValues.Write(_writer, value);

    /// <summary>Appends a number.</summary>
    public void Float(float value) => WireValues.Write(_writer, value);

    /// <summary>Appends a vector.</summary>
    public void Vector(Vector3 value) => WireValues.Write(_writer, value);

    /// <summary>Appends a rotation.</summary>
    public void Rotation(Quaternion value) => WireValues.Write(_writer, value);
}
