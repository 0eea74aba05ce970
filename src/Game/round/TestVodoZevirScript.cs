using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>Chooses the moon course: writes stored <c>VodoZevir</c> 1 and <c>DrivingRange</c> 0 each time its object is shown.</summary>
public sealed class TestVodoZevirScript : Behaviour
{
    /// <inheritdoc />
    protected override void OnEnabled()
    {
        StoredKeys.VodoZevir.Set(Context.Prefs, 1);
        StoredKeys.DrivingRange.Set(Context.Prefs, 0);
    }
}
