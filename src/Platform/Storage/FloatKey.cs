namespace Golf.Platform.Storage;

/// <summary>A float preference and the value a reader gets while the store holds no float under its name.</summary>
/// <param name="Name">The key in the store, exactly as written to the preference file.</param>
/// <param name="Default">The value read while the store holds no float under <paramref name="Name"/>.</param>
public sealed record FloatKey(string Name, float Default = 0f) : PreferenceKey(Name)
{
    /// <summary>The stored float, or <see cref="Default"/> when there is none or the key holds another type.</summary>
    public float Get(PreferenceStore store) => store.GetFloat(Name, Default);

    /// <summary>Stores value under the key, replacing a value of any type.</summary>
    public void Set(PreferenceStore store, float value) => store.SetFloat(Name, value);
}
