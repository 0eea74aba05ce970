using Golf.Platform.Core;

namespace Golf.Platform.Scenes;

/// <summary>A set of top-level objects with a name; only a live scene's objects are shown.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, bool live)
    {
        Name = name;
        IsLive = live;
    }

    /// <summary>The scene's name, as scene loads ask for it.</summary>
    public string Name { get; }

    /// <summary>True once the scene is in play; objects of a scene still being built are not shown.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The references of the scene's behaviours that its wiring found no object for, once each by class and field.</summary>
    public IReadOnlyList<UnresolvedReference> UnresolvedReferences { get; internal set; } = Array.Empty<UnresolvedReference>();

    /// <summary>The top-level objects in scene order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Every object of the scene, depth first in scene order, hidden ones included.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (GameObject root in _roots.ToArray())
            foreach (GameObject inner in root.SelfAndDescendants())
                yield return inner;
    }

    internal void AddRoot(GameObject root)
    {
        if (!_roots.Contains(root)) _roots.Add(root);
    }

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    internal int RootIndex(GameObject root) => _roots.IndexOf(root);

    /// <summary>Puts the scene in play: its objects are shown and wake, in scene order.</summary>
    internal void GoLive()
    {
        IsLive = true;
        GameObject.RefreshShown(_roots.ToArray());
    }

    /// <summary>Destroys every object of the scene now.</summary>
    internal void Unload()
    {
        foreach (GameObject root in _roots.ToArray()) root.DestroyNow();
        _roots.Clear();
        IsLive = false;
    }
}
