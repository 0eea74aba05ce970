using System.Reflection;
using Golf.Game.Shot;

namespace Golf.Game.Tests.Shot;

/// <summary>
/// Puts a hub's state fields back to their defaults. A hub added to a live test scene wakes from the
/// (empty) stored keys at once, before its references are set; fixtures whose tests drive the shot from
/// the hub's own defaults undo that wake-up, which has tests of its own.
/// </summary>
internal static class HubDefaults
{
    public static void Restore(BallHit hub)
    {
        var defaults = new BallHit();
        foreach (FieldInfo field in typeof(BallHit).GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (field.FieldType.IsValueType || field.FieldType == typeof(string))
                field.SetValue(hub, field.GetValue(defaults));
    }
}
