using System.Numerics;

namespace Golf.Platform.Online;

/// <summary>
/// A received record of a networked object's streamed components, read in the order written. It never throws: a
/// value of another type than asked for, or a read past the end, gives the default and sets <see cref="Failed"/>.
/// </summary>
public sealed class StreamRecordReader
{
    private readonly List<object> _values = new();
    private int _next;

    /// <summary>True once a read did not find a value of the type asked for.</summary>
    public bool Failed { get; private set; }

    /// <summary>True when every value was read and none failed.</summary>
    internal bool EndedCleanly => !Failed && _next == _values.Count;

    /// <summary>Takes a record; false when it is not a sequence of well-formed values.</summary>
    internal bool Load(ReadOnlySpan<byte> record)
    {
        _values.Clear();
        _next = 0;
        Failed = false;
        var reader = new PacketReader(record);
        while (!reader.EndedCleanly && !reader.Failed)
            if (WireValues.Read(ref reader) is { } value) _values.Add(value);
        return !reader.Failed;
    }

    /// <summary>Reads a whole number.</summary>
    public int Int() => Next<int>();

    /// <summary>Reads a number.</summary>
    public float Float() => Next<float>();

    /// <summary>Reads a vector.</summary>
    public Vector3 Vector() => Next<Vector3>();

    /// <summary>Reads a rotation.</summary>
    public Quaternion Rotation() => _next < _values.Count && _values[_next] is Quaternion ? Next<Quaternion>() : Fail(Quaternion.Identity);

    private T Next<T>() where T : struct
    {
        if (Failed || _next >= _values.Count || _values[_next] is not T value) return Fail(default(T));
        _next++;
        return value;
    }

    private T Fail<T>(T value)
    {
        Failed = true;
        return value;
    }
}
