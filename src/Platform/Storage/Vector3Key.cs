using System.Numerics;

namespace Golf.Platform.Storage;

/// <summary>A vector kept as three float preferences, the stem followed by "x", "y" and "z"; a missing component reads 0.</summary>
/// <param name="Stem">The start of the three keys' names.</param>
public sealed record Vector3Key(string Stem)
{
    /// <summary>The key of the x component.</summary>
    public FloatKey X { get; } = new(Stem + "x");

    /// <summary>The key of the y component.</summary>
    public FloatKey Y { get; } = new(Stem + "y");

    /// <summary>The key of the z component.</summary>
    public FloatKey Z { get; } = new(Stem + "z");

    /// <summary>The stored vector; each missing component reads 0.</summary>
    public Vector3 Get(PreferenceStore store) => new(X.Get(store), Y.Get(store), Z.Get(store));

    /// <summary>True when the store holds all three components.</summary>
    public bool IsSetIn(PreferenceStore store) => X.IsSetIn(store) && Y.IsSetIn(store) && Z.IsSetIn(store);

    /// <summary>Removes the three components from the store.</summary>
    public void DeleteFrom(PreferenceStore store)
    {
        X.DeleteFrom(store);
        Y.DeleteFrom(store);
        Z.DeleteFrom(store);
    }

    /// <summary>Stores the three components.</summary>
    public void Set(PreferenceStore store, Vector3 value)
    {
        X.Set(store, value.X);
        Y.Set(store, value.Y);
        Z.Set(store, value.Z);
    }
}
