namespace Golf.Platform.Storage;

/// <summary>
/// A stored preference declared once by its name, so that a misspelt name is a compile error rather than a
/// silent default. <see cref="IntKey"/>, <see cref="FloatKey"/> and <see cref="StringKey"/> add the typed
/// reads and writes.
/// </summary>
/// <param name="Name">The key in the store, exactly as written to the preference file.</param>
public abstract record PreferenceKey(string Name)
{
    /// <summary>True when the store holds a value of any type under the key.</summary>
    public bool IsSetIn(PreferenceStore store) => store.HasKey(Name);

    /// <summary>Removes the key from the store.</summary>
    public void DeleteFrom(PreferenceStore store) => store.DeleteKey(Name);
}
