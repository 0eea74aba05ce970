using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Menu-wide state: which controller holds the menu pointer.</summary>
public sealed class MenuControllerScript : Behaviour
{
    /// <summary>1 right, 2 left: the controller that holds the menu pointer, copied from the stored club hand when enabled.</summary>
    public int ControllerHand = 1;

    protected override void OnEnabled() => ControllerHand = StoredKeys.VrController.GetOr(Context.Prefs, ControllerHand);
}
