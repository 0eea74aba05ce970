namespace Golf.Platform.Storage;

/// <summary>A string preference and the value a reader gets while the store holds no string under its name.</summary>
/// <param name="Name">The key in the store, exactly as written to the preference file.</param>
/// <param name="Default">The value read while the store holds no string under <paramref name="Name"/>.</param>
public sealed record StringKey(string Name, string Default = "") : PreferenceKey(Name)
{
    /// <summary>The stored string, or <see cref="Default"/> when there is none or the key holds another type.</summary>
    public string Get(PreferenceStore store) => store.GetString(Name, Default);

    /// <summary>Stores value under the key, replacing a value of any type.</summary>
    public void Set(PreferenceStore store, string value) => store.SetString(Name, value);
}
