using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>Chooses the mirrored order of the main course: writes stored <c>PlayNormal</c> 2 each time its object is shown.</summary>
public sealed class SetNormalReverseScript : Behaviour
{
    /// <inheritdoc />
    protected override void OnEnabled() => StoredKeys.PlayNormal.Set(Context.Prefs, 2);
}
