using System.Globalization;
using System.Reflection;
using Golf.Platform.Core;

namespace Golf.Platform.Scenes;

/// <summary>
/// Sets behaviours' references to scene objects by name, once, when a scene has been built: every
/// public object field that is still empty gets the object of its own name (or of the name a
/// [WiredTo] gives), hidden objects included; [WiredFamily] arrays get their numbered objects. Every
/// reference left empty is written to the log as a warning and handed back to the caller.
/// </summary>
public static class SceneWiring
{
    /// <summary>Wires target's empty reference fields from the objects of the scene being built or in play, and the kept ones; returns what was not found.</summary>
    public static IReadOnlyList<UnresolvedReference> Wire(Component target) => WireAll(target.Context, new[] { target });

    /// <summary>Wires every behaviour of the scene being built or in play, and of the kept objects, as <see cref="Wire(Component)"/> does each.</summary>
    public static IReadOnlyList<UnresolvedReference> WireAll(GameContext context) => WireAll(context, BehavioursOf(context.AllObjects()));

    /// <summary>
    /// Wires the empty reference fields of every target from the objects of the scene being built or in
    /// play, and the kept ones; returns each reference that was not found once (by class, field and name),
    /// in the order met, and logs it.
    /// </summary>
    public static IReadOnlyList<UnresolvedReference> WireAll(GameContext context, IEnumerable<Component> targets)
    {
        // Wiring only fills fields, so one index of the scene's names serves every target, and each
        // class's fields are read once: a course has thousands of behaviours of a few classes.
        Dictionary<string, GameObject> byName = ObjectsByName(context);
        var fieldsByType = new Dictionary<Type, WiredField[]>();
        var unresolved = new List<UnresolvedReference>();
        var seen = new HashSet<(Type, string)>();
        string scene = context.Scenes.SceneForNewObjects.Name;
        foreach (Component target in targets)
        {
            Type type = target.GetType();
            if (!fieldsByType.TryGetValue(type, out WiredField[]? fields)) fieldsByType[type] = fields = FieldsOf(type);
            foreach ((string field, string objectName) in Wire(target, byName, fields))
                if (seen.Add((type, field))) unresolved.Add(new UnresolvedReference(scene, type.Name, field, objectName));
        }
        // Into the log file, not the player's terminal: until every scene is built, each load has some.
        foreach (UnresolvedReference reference in unresolved)
            context.Log.Detail($"Scene '{scene}': {reference.Type}.{reference.Field} found no object named '{reference.ObjectName}'.");
        return unresolved;
    }

    /// <summary>The behaviours on these objects, in their order.</summary>
    internal static IEnumerable<Component> BehavioursOf(IEnumerable<GameObject> objects) =>
        objects.SelectMany(candidate => candidate.Components).Where(component => component is Behaviour);

    private static Dictionary<string, GameObject> ObjectsByName(GameContext context)
    {
        Dictionary<string, GameObject> byName = new(StringComparer.Ordinal);
        foreach (GameObject candidate in context.AllObjects()) byName.TryAdd(candidate.Name, candidate);
        return byName;
    }

    private static WiredField[] FieldsOf(Type type)
    {
        var fields = new List<WiredField>();
        foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType == typeof(GameObject))
                fields.Add(new WiredField(field, field.GetCustomAttribute<WiredToAttribute>()?.ObjectName ?? field.Name, null));
            else if (field.FieldType == typeof(GameObject[]) && field.GetCustomAttribute<WiredFamilyAttribute>() is { } family)
                fields.Add(new WiredField(field, null, family));
        }
        return fields.ToArray();
    }

    // The (field, object name) pairs left empty.
    private static List<(string Field, string ObjectName)> Wire(Component target, Dictionary<string, GameObject> byName, WiredField[] fields)
    {
        var missing = new List<(string, string)>();
        foreach ((FieldInfo field, string? objectName, WiredFamilyAttribute? family) in fields)
        {
            if (family is null)
            {
                if (field.GetValue(target) is not null) continue;
                if (byName.TryGetValue(objectName!, out GameObject? found)) field.SetValue(target, found);
                else missing.Add((field.Name, objectName!));
            }
            else
            {
                var array = (GameObject?[]?)field.GetValue(target) ?? new GameObject?[family.Count];
                for (int n = 1; n < array.Length; n++)
                {
                    if (array[n] is not null) continue;
                    string name = string.Format(CultureInfo.InvariantCulture, family.Pattern, n);
                    if (byName.TryGetValue(name, out GameObject? found)) array[n] = found;
                    else missing.Add(($"{field.Name}[{n}]", name));
                }
                field.SetValue(target, array);
            }
        }
        return missing;
    }

    /// <summary>A reference field to wire: a single object by name, or a numbered family.</summary>
    private readonly record struct WiredField(FieldInfo Field, string? ObjectName, WiredFamilyAttribute? Family);
}
