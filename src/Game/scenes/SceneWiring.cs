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
    public static List<string> Wire(Component target) => Wire(target, ObjectsByName(target.Context));

    /// <summary>The objects of the scene in play by name, hidden ones included; of several with one name, the first in scene order.</summary>
    public static Dictionary<string, GameObject> ObjectsByName(GameContext context)
    {
        Dictionary<string, GameObject> byName = new(StringComparer.Ordinal);
        foreach (GameObject candidate in context.AllObjects()) byName.TryAdd(candidate.Name, candidate);
        return byName;
    }

    /// <summary>Wires target's empty reference fields from objects looked up by name in byName (see <see cref="ObjectsByName"/>); returns the names that were not found.</summary>
    public static List<string> Wire(Component target, IReadOnlyDictionary<string, GameObject> byName)
    {
        var missing = new List<string>();
        foreach (FieldInfo field in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType == typeof(GameObject))
            {
                if (field.GetValue(target) is not null) continue;
                string name = field.GetCustomAttribute<WiredToAttribute>()?.ObjectName ?? field.Name;
                if (byName.TryGetValue(name, out GameObject? found)) field.SetValue(target, found);
                else missing.Add(name);
            }
            else if (field.FieldType == typeof(GameObject[]) && field.GetCustomAttribute<WiredFamilyAttribute>() is { } family)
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
}
