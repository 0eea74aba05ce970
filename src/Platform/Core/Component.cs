using System.Collections;
using System.Reflection;

namespace Golf.Platform.Core;

/// <summary>
/// A part of an object. It wakes once when its object is first shown, and is active while it is
/// enabled and its object is shown. Platform parts (colliders, renderers, sources) and the game's
/// behaviours derive from it.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _woken;
    private GameObject? _gameObject;

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    /// <summary>The transform of the object this component is on.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The game instance this component lives in.</summary>
    public GameContext Context => GameObject.Context;

    /// <summary>The name of this component's object.</summary>
    public string Name => GameObject.Name;

    /// <summary>The tag of this component's object.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>The component's own switch; its hooks run inside the setter when the object is shown.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is not null) Refresh();
        }
    }

    /// <summary>True while enabled and on a shown object.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Called once, when the object is first shown (whether or not the component is enabled).</summary>
    protected internal virtual void Awaken() { }

    /// <summary>Called each time the component becomes active.</summary>
    protected internal virtual void Activate() { }

    /// <summary>Called each time the component stops being active.</summary>
    protected internal virtual void Deactivate() { }

    /// <summary>Called once when the component or its object is destroyed, after it was deactivated.</summary>
    protected internal virtual void Teardown() { }

    /// <summary>Called on a fresh copy after its references into the copied hierarchy were pointed at the copies; deep-copy mutable state here.</summary>
    protected virtual void OnCopied(Component original) { }

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    /// <summary>Called when the object stops being shown, whether or not the component was active.</summary>
    internal virtual void ObjectHidden() { }

    internal void Refresh()
    {
        GameObject owner = GameObject;
        if (owner.IsShown && !_woken && !IsDestroyed)
        {
            _woken = true;
            Context.Guard(this, static component => component.Awaken());
        }
        bool active = _enabled && owner.IsShown && !IsDestroyed;
        if (active == IsActive) return;
        IsActive = active;
        Context.Guard(this, active ? static component => component.Activate() : static component => component.Deactivate());
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        ObjectHidden();
        Refresh();
        if (_woken) Context.Guard(this, static component => component.Teardown());
        GameObject.RemoveComponent(this);
    }

    internal Component CloneShallow()
    {
        var clone = (Component)MemberwiseClone();
        clone._gameObject = null;
        clone._woken = false;
        clone.IsActive = false;
        clone.ResetForCopy();
        return clone;
    }

    /// <summary>Clears per-instance runtime state on a fresh copy before it is placed.</summary>
    private protected virtual void ResetForCopy() { }

    /// <summary>Points references into the copied hierarchy at their copies, then lets the copy deep-copy its state.</summary>
    internal void RemapReferences(Dictionary<object, object> map, Component original)
    {
        for (Type? type = GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly && field.FieldType.IsValueType) continue;
                object? value = field.GetValue(this);
                object? mapped = Remap(value, map);
                if (!ReferenceEquals(mapped, value)) field.SetValue(this, mapped);
            }
        }
        OnCopied(original);
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case Core.GameObject or Core.Transform or Component:
                return map.TryGetValue(value, out object? copy) ? copy : value;
            case Array array when IsReferenceElement(array.GetType().GetElementType()):
            {
                Array? remapped = null;
                for (int i = 0; i < array.Length; i++)
                {
                    object? element = array.GetValue(i);
                    object? mappedElement = Remap(element, map);
                    if (ReferenceEquals(element, mappedElement)) continue;
                    remapped ??= (Array)array.Clone();
                    remapped.SetValue(mappedElement, i);
                }
                return remapped ?? array;
            }
            case IList list when value.GetType().IsGenericType && IsReferenceElement(value.GetType().GetGenericArguments()[0]):
            {
                IList? remapped = null;
                for (int i = 0; i < list.Count; i++)
                {
                    object? element = list[i];
                    object? mappedElement = Remap(element, map);
                    if (ReferenceEquals(element, mappedElement)) continue;
                    if (remapped is null)
                    {
                        remapped = (IList)Activator.CreateInstance(value.GetType())!;
                        foreach (object? item in list) remapped.Add(item);
                    }
                    remapped[i] = mappedElement;
                }
                return remapped ?? list;
            }
            default:
                return value;
        }
    }

    private static bool IsReferenceElement(Type? type) =>
        type is not null && (type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type));
}
