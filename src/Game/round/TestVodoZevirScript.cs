using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>Chooses the moon course: writes stored <c>VodoZevir</c> 1 and <c>DrivingRange</c> 0 each time its object is shown.</summary>
public sealed class TestVodoZevirScript : Behaviour
{
    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Context.Prefs.SetInt("VodoZevir", 1);
        Context.Prefs.SetInt("DrivingRange", 0);
    }
}
