using Golf.Platform.Core;

namespace Golf.Platform.Online;

/// <summary>
/// The templates networked objects are spawned from, by name. A template is built once, the first time it is
/// spawned, outside every scene (it never wakes); each spawn is a copy of it, with a <see cref="NetworkObject"/>
/// on its root.
/// </summary>
public sealed class NetworkTemplates
{
    private readonly Dictionary<string, Action<GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _built = new(StringComparer.Ordinal);

    /// <summary>Adds a template: build gives the root (named after the template) its children and components. A name must be new.</summary>
    public void Register(string name, Action<GameObject> build)
    {
        if (name.Length is 0 or > RoomLimits.MaxTemplateNameChars) throw new ArgumentException($"A template name has 1 to {RoomLimits.MaxTemplateNameChars} characters: \"{name}\".", nameof(name));
        if (!_builders.TryAdd(name, build)) throw new InvalidOperationException($"A networked template named '{name}' is registered twice.");
    }

    /// <summary>The names of the templates registered, in the order registered.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>True when a template of this name is registered.</summary>
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>The built template of this name (built now if it was not yet), or null when none is registered; it is not in any scene and never wakes.</summary>
    public GameObject? Template(GameContext game, string name)
    {
        if (_built.TryGetValue(name, out GameObject? built)) return built;
        if (!_builders.TryGetValue(name, out Action<GameObject>? build)) return null;
        var root = new GameObject(game, name, detached: true);
        root.AddComponent<NetworkObject>();
        build(root);
        _built[name] = root;
        return root;
    }
}
