namespace Golf.Platform.Core;

/// <summary>
/// How many live objects of a game carry each name, and the last one given it, so that a name only one object
/// carries is found without a walk over every object (see <see cref="GameContext.FindAnywhere"/>). An object counts
/// from when it is made (a detached template too) until it is destroyed, under the name it has now.
/// </summary>
internal sealed class ObjectNames
{
    private readonly Dictionary<string, (int Count, GameObject? Last)> _byName = new(StringComparer.Ordinal);

    /// <summary>Counts an object under its name.</summary>
    public void Add(GameObject named)
    {
        (int count, _) = _byName.GetValueOrDefault(named.Name);
        _byName[named.Name] = (count + 1, named);
    }

    /// <summary>Stops counting an object under name, the name it was counted under.</summary>
    public void Remove(GameObject named, string name)
    {
        if (!_byName.TryGetValue(name, out (int Count, GameObject? Last) entry)) return;
        if (entry.Count <= 1) _byName.Remove(name);
        else _byName[name] = (entry.Count - 1, entry.Last == named ? null : entry.Last);
    }

    /// <summary>The one live object with this name; null when none or several carry it, or when which one is not known.</summary>
    public GameObject? Only(string name) =>
        _byName.TryGetValue(name, out (int Count, GameObject? Last) entry) && entry.Count == 1 && entry.Last is { IsNamed: true } last ? last : null;
}
