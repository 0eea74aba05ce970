using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Puts the main course back in its normal order (<c>PlayNormal</c> 1, unsaved) each time its object is shown.</summary>
public sealed class MenuRidoRivadResetNormalScript : Behaviour
{
    protected override void OnEnabled() => StoredKeys.PlayNormal.Set(Context.Prefs, 1);
}
