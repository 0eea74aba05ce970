using System.Globalization;
using System.Reflection;
using Golf.Platform.Core;

namespace Golf.Game.Scenes;

/// <summary>
/// Sets a behaviour's references to scene objects by name, once, when a scene has been built: every
/// public object field that is still empty gets the object of its own name (or of the name a
/// [WiredTo] gives), hidden objects included; [WiredFamily] arrays get their numbered objects.
/// </summary>
public static class SceneWiring
{
    /// <summary>Wires target's empty reference fields from the objects of the scene in play; returns the names that were not found.</summary>
    public static List<string> Wire(Component target) => Wire(target, ObjectsByName(target.Context), FieldsOf(target.GetType()));

    /// <summary>Wires the empty reference fields of every target from the objects of the scene in play, as <see cref="Wire(Component)"/> does each.</summary>
    public static void WireAll(GameContext context, IEnumerable<Component> targets)
    {
        // Wiring only fills fields, so one index of the scene's names serves every target, and each
        // class's fields are read once: a course has thousands of behaviours of a few classes.
        Dictionary<string, GameObject> byName = ObjectsByName(context);
        var fieldsByType = new Dictionary<Type, WiredField[]>();
        foreach (Component target in targets)
        {
            Type type = target.GetType();
            if (!fieldsByType.TryGetValue(type, out WiredField[]? fields)) fieldsByType[type] = fields = FieldsOf(type);
            Wire(target, byName, fields);
        }
    }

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

    private static List<string> Wire(Component target, Dictionary<string, GameObject> byName, WiredField[] fields)
    {
        var missing = new List<string>();
        foreach ((FieldInfo field, string? objectName, WiredFamilyAttribute? family) in fields)
        {
            if (family is null)
            {
                if (field.GetValue(target) is not null) continue;
                if (byName.TryGetValue(objectName!, out GameObject? found)) field.SetValue(target, found);
                else missing.Add(objectName!);
            }
            else
            {
                var array = (GameObject?[]?)field.GetValue(target) ?? new GameObject?[family.Count];
                for (int n = 1; n < array.Length; n++)
                {
                    if (array[n] is not null) continue;
                    string name = string.Format(CultureInfo.InvariantCulture, family.Pattern, n);
                    if (byName.TryGetValue(name, out GameObject? found)) array[n] = found;
                    else missing.Add(name);
                }
                field.SetValue(target, array);
            }
        }
        return missing;
    }

    /// <summary>A reference field to wire: a single object by name, or a numbered family.</summary>
    private readonly record struct WiredField(FieldInfo Field, string? ObjectName, WiredFamilyAttribute? Family);
}
