using System.Numerics;

namespace Golf.Platform.Online;

/// <summary>
/// The typed values of remote calls and streamed records on the wire: each is a one-byte type tag and the value.
/// The types are int, float, bool, string (at most <see cref="RoomLimits.MaxCallStringChars"/> characters), Vector3
/// and Quaternion; a reader fails on any other tag, so a value always comes back as the type it was sent as.
/// </summary>
internal static class WireValues
{
    private const byte IntTag = 1, FloatTag = 2, BoolTag = 3, StringTag = 4, VectorTag = 5, RotationTag = 6;

    /// <summary>True for a value that a reader would take: one of the types, finite numbers, a rotation of about unit length, a string within its limit.</summary>
    public static bool Fits(object? value) => value switch
    {
        int or bool => true,
        float f => float.IsFinite(f),
        string s => s.Length <= RoomLimits.MaxCallStringChars,
        Vector3 v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z),
        Quaternion q => IsRotation(q),
        _ => false,
    };

    /// <summary>True for finite numbers of about unit length, the rotations a reader takes.</summary>
    public static bool IsRotation(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.Length() is >= 0.9f and <= 1.1f;

    /// <summary>Writes a value of a supported type (with its tag); a string over its limit or another type throws.</summary>
    public static void Write(PacketWriter writer, object value)
    {
        switch (value)
        {
            case int i: writer.Byte(IntTag).Int(i); break;
            case float f: writer.Byte(FloatTag).Float(f); break;
            case bool b: writer.Byte(BoolTag).Bool(b); break;
            case string s: writer.Byte(StringTag).String(s, RoomLimits.MaxCallStringChars); break;
            case Vector3 v: writer.Byte(VectorTag).Vector(v); break;
            case Quaternion q: writer.Byte(RotationTag).Rotation(q); break;
            default: throw new ArgumentException($"a value of type {value.GetType().Name} cannot be sent", nameof(value));
        }
    }

    /// <summary>Reads one tagged value; an unknown tag fails the reader and gives null.</summary>
    public static object? Read(ref PacketReader reader)
    {
        byte tag = reader.Byte();
        object? value = tag switch
        {
            IntTag => reader.Int(),
            FloatTag => reader.Float(),
            BoolTag => reader.Bool(),
            StringTag => reader.String(RoomLimits.MaxCallStringChars, noControls: false),
            VectorTag => reader.Vector(),
            RotationTag => reader.Rotation(),
            _ => null,
        };
        if (value is null) reader.Fail($"a value of unknown type {tag}");
        return reader.Failed ? null : value;
    }

    /// <summary>Writes a call's arguments: their count and each value.</summary>
    public static void WriteArguments(PacketWriter writer, IReadOnlyList<object> arguments)
    {
        writer.Byte(checked((byte)arguments.Count));
        foreach (object argument in arguments) Write(writer, argument);
    }

    /// <summary>Reads a call's arguments; more than <see cref="RoomLimits.MaxCallArguments"/> fails the reader.</summary>
    public static IReadOnlyList<object> ReadArguments(ref PacketReader reader)
    {
        int count = reader.Byte();
        if (count > RoomLimits.MaxCallArguments)
        {
            reader.Fail($"a call of {count} arguments, over the limit of {RoomLimits.MaxCallArguments}");
            return [];
        }
        var arguments = new object[count];
        for (int i = 0; i < count && !reader.Failed; i++) arguments[i] = Read(ref reader)!;
        return reader.Failed ? [] : arguments;
    }
}
