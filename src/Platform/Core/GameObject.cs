using System.Numerics;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Platform.Core;

/// <summary>
/// A named object in a scene: it has a tag, a layer, a transform in the hierarchy and components.
/// It is switched on or off by its own flag, and it is shown while it and every parent are on.
/// </summary>
public sealed class GameObject
{
    /// <summary>The tag every object has until one is set.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private Scene? _scene;
    private bool _shown;
    private bool _detached;
    private int _layer;
    private string _name;

    /// <summary>Creates an object under parent, or at the top of the scene being built or shown when parent is null.</summary>
    public GameObject(GameContext context, string name, Transform? parent = null)
    {
        Context = context;
        _name = name;
        IsNamed = true;
        context.Names.Add(this);
        Transform = new Transform(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorld: false);
        }
        else
        {
            _scene = context.Scenes.SceneForNewObjects;
            _scene.AddRoot(this);
            RefreshShown();
        }
    }

    /// <summary>Creates an object that is not yet in any scene (templates and copies being assembled).</summary>
    internal GameObject(GameContext context, string name, bool detached)
    {
        Context = context;
        _name = name;
        IsNamed = true;
        context.Names.Add(this);
        Transform = new Transform(this);
        _detached = detached;
    }

    /// <summary>The game instance this object lives in.</summary>
    public GameContext Context { get; }

    /// <summary>The object's name; several objects may share one.</summary>
    public string Name
    {
        get => _name;
        set
        {
            if (IsNamed) Context.Names.Remove(this, _name);
            _name = value;
            if (IsNamed) Context.Names.Add(this);
        }
    }

    /// <summary>True while the game counts the object under its name (from when it is made until it is destroyed).</summary>
    internal bool IsNamed { get; private set; }

    /// <summary>The object's tag, <see cref="Untagged"/> by default.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The object's layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            if (_layer == value) return;
            _layer = value;
            Context.Physics.LayerChanged();
        }
    }

    /// <summary>Where the object is and its place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own on flag.</summary>
    public bool IsOn { get; private set; } = true;

    /// <summary>True while this object and all its parents are on, and its scene is in play.</summary>
    public bool IsShown => _shown;

    /// <summary>True once the object has been destroyed; a destroyed object is never shown again.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The scene the object's hierarchy belongs to, or null for a template.</summary>
    public Scene? Scene => Transform.Root.GameObject._scene;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True when the tag equals tag.</summary>
    public bool HasTag(string tag) => Tag == tag;

    /// <summary>Switches the object on; does nothing when it is on already.</summary>
    public void SwitchOn() => Switch(true);

    /// <summary>Switches the object off; does nothing when it is off already.</summary>
    public void SwitchOff() => Switch(false);

    /// <summary>Sets the object's own flag; hooks of its components and its children's run inside this call.</summary>
    public void Switch(bool on)
    {
        if (IsOn == on || IsDestroyed) return;
        IsOn = on;
        RefreshShown();
    }

    /// <summary>Adds a new component of type T and returns it; on a shown object it wakes at once.</summary>
    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component that was configured beforehand and returns it; on a shown object it wakes at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed; nothing can be added to it.");
        component.Attach(this);
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in _components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    /// <summary>True and the component when this object has one of type T.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (Component component in _components)
            if (component is T match && !component.IsDestroyed) found.Add(match);
        return found;
    }

    /// <summary>The first component of type T here or below, depth first; hidden objects only when includeHidden.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !IsShown) return null;
        T? here = GetComponent<T>();
        if (here is not null) return here;
        foreach (Transform child in Transform.Children)
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeHidden);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T here and below, depth first; hidden objects only when includeHidden.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeHidden = false) where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeHidden);
        return found;
    }

    /// <summary>The first component of type T here or on a parent, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? up = Transform; up is not null; up = up.Parent)
        {
            T? found = up.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every object here and below, depth first, hidden ones included.</summary>
    public IEnumerable<GameObject> SelfAndDescendants() => Walk(shownOnly: false);

    /// <summary>This object and every shown object below it, depth first; a hidden object's subtree is passed over.</summary>
    internal IEnumerable<GameObject> SelfAndShownDescendants() => Walk(shownOnly: true);

    private IEnumerable<GameObject> Walk(bool shownOnly)
    {
        // One walk with its own stack of places: nested walks would pass every object up through each level above it.
        yield return this;
        var places = new Stack<(Transform Parent, int Next)>();
        places.Push((Transform, 0));
        while (places.TryPop(out (Transform Parent, int Next) place))
        {
            if (place.Next >= place.Parent.ChildCount) continue;
            places.Push((place.Parent, place.Next + 1));
            GameObject child = place.Parent.GetChild(place.Next).GameObject;
            if (shownOnly && !child._shown) continue;
            yield return child;
            places.Push((child.Transform, 0));
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    private void CollectComponents<T>(List<T> found, bool includeHidden) where T : class
    {
        if (!includeHidden && !IsShown) return;
        foreach (Component component in _components)
            if (component is T match && !component.IsDestroyed) found.Add(match);
        foreach (Transform child in Transform.Children) child.GameObject.CollectComponents(found, includeHidden);
    }

    internal void RefreshShown() => RefreshShown(new[] { this });

    /// <summary>Recomputes which objects of these hierarchies are shown, then runs their components' hooks.</summary>
    internal static void RefreshShown(IReadOnlyList<GameObject> roots)
    {
        // Flags first for every hierarchy, hooks after: an object waking can already find the others shown.
        var changed = new List<GameObject>();
        foreach (GameObject root in roots) root.PropagateShown(changed);
        foreach (GameObject target in changed)
        {
            Component[] components = target._components.ToArray();
            if (!target._shown)
                foreach (Component component in components) component.ObjectHidden();
            foreach (Component component in components)
            {
                component.Refresh();
            }
        }
    }

    private void PropagateShown(List<GameObject> changed)
    {
        GameObject? parent = Transform.Parent?.GameObject;
        bool shown = IsOn && !IsDestroyed && (parent is null ? !_detached && _scene is { IsLive: true } : parent._shown);
        if (shown == _shown) return;
        _shown = shown;
        changed.Add(this);
        foreach (Transform child in Transform.Children) child.GameObject.PropagateShown(changed);
    }

    internal void ParentChanged(GameObject? oldParent)
    {
        if (Transform.Parent is null)
        {
            _scene = oldParent?.Scene ?? Context.Scenes.SceneForNewObjects;
            _scene.AddRoot(this);
        }
        else if (_scene is not null)
        {
            _scene.RemoveRoot(this);
            _scene = null;
        }
        RefreshShown();
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is not null) Transform.SetParent(null);
        _scene?.RemoveRoot(this);
        _scene = scene;
        scene.AddRoot(this);
        RefreshShown();
    }

    internal void AttachDetached(Transform? parent, Scene scene)
    {
        _detached = false;
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorld: true);
        }
        else
        {
            _scene = scene;
            scene.AddRoot(this);
            RefreshShown();
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Tears the hierarchy down now: hooks run (disabled, then destroyed), children first marked, then removed.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        RefreshShown();
        foreach (GameObject inner in SelfAndDescendants().ToArray())
        {
            inner.IsDestroyed = true;
            if (inner.IsNamed)
            {
                inner.IsNamed = false;
                Context.Names.Remove(inner, inner._name);
            }
            inner.RefreshShown();
            foreach (Component component in inner._components.ToArray()) component.DestroyNow();
        }
        if (Transform.Parent is not null) Transform.Parent.RemoveChildForDestroy(Transform);
        else _scene?.RemoveRoot(this);
    }

    internal void DispatchTrigger(TriggerPhase phase, Collider other)
    {
        // Walked by index without a copy: events arrive every physics step and must not allocate.
        for (int i = 0; i < _components.Count && _shown; i++)
            if (_components[i] is Behaviour { IsActive: true } behaviour) behaviour.InvokeTrigger(phase, other);
    }

    internal void DispatchContact(TriggerPhase phase, Collision collision)
    {
        for (int i = 0; i < _components.Count && _shown; i++)
            if (_components[i] is Behaviour { IsActive: true } behaviour) behaviour.InvokeContact(phase, collision);
    }

    /// <summary>Copies this object's hierarchy and components into a detached object (not yet in a scene).</summary>
    internal GameObject CloneDetached(Dictionary<object, object> map)
    {
        var copy = new GameObject(Context, Name, detached: true) { Tag = Tag, Layer = Layer, IsOn = IsOn };
        map[this] = copy;
        map[Transform] = copy.Transform;
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.Transform.LocalRotation = Transform.LocalRotation;
        copy.Transform.LocalScale = Transform.LocalScale;
        foreach (Transform child in Transform.Children)
        {
            GameObject childCopy = child.GameObject.CloneDetached(map);
            childCopy._detached = false;
            childCopy.Transform.SetParent(copy.Transform, keepWorld: false);
        }
        foreach (Component component in _components)
        {
            if (component.IsDestroyed) continue;
            Component clone = component.CloneShallow();
            map[component] = clone;
            clone.Attach(copy);
            copy._components.Add(clone);
        }
        return copy;
    }

    /// <summary>Places a detached copy's world pose.</summary>
    internal void PlaceDetached(Vector3 position, System.Numerics.Quaternion rotation)
    {
        Transform.LocalPosition = position;
        Transform.LocalRotation = rotation;
    }
}
