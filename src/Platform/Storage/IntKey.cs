namespace Golf.Platform.Storage;

/// <summary>An int preference and the value a reader gets while the store holds no int under its name.</summary>
/// <param name="Name">The key in the store, exactly as written to the preference file.</param>
/// <param name="Default">The value read while the store holds no int under <paramref name="Name"/>.</param>
public sealed record IntKey(string Name, int Default = 0) : PreferenceKey(Name)
{
    /// <summary>The stored int, or <see cref="Default"/> when there is none or the key holds another type.</summary>
    public int Get(PreferenceStore store) => store.GetInt(Name, Default);

    /// <summary>The stored int, or fallback when there is none: for a reader whose own default differs from <see cref="Default"/>.</summary>
    public int GetOr(PreferenceStore store, int fallback) => store.GetInt(Name, fallback);

    /// <summary>Stores value under the key, replacing a value of any type.</summary>
    public void Set(PreferenceStore store, int value) => store.SetInt(Name, value);
}
