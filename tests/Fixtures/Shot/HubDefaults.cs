using System.Reflection;
using Golf.Game.Shot;

namespace Golf.Fixtures.Shot;

/// <summary>
/// Puts a hub's state fields back to their defaults. A hub wakes from the (empty) stored keys when its scene
/// goes live; fixtures whose tests drive the shot from the hub's own defaults undo that wake-up, which has tests
/// of its own.
/// </summary>
public static class HubDefaults
{
    /// <summary>Sets every value and text field of the hub to what a new hub holds; references are kept.</summary>
    public static void Restore(BallHit hub)
    {
        var defaults = new BallHit();
        foreach (FieldInfo field in typeof(BallHit).GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (field.FieldType.IsValueType || field.FieldType == typeof(string))
                field.SetValue(hub, field.GetValue(defaults));
    }
}
