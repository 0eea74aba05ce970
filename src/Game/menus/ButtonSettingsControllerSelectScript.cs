using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>
/// The settings board's club-hand toggle of <c>VrController</c> (1 right, 2 left; read as 1 when missing): a press
/// also moves the club-hand marker, and tells the menu record the new hand. The desktop's pointer is the mouse, the same for either hand, so there is no hand's pointer input to start afresh.
/// </summary>
public sealed class ButtonSettingsControllerSelectScript : ButtonSettingsToggle
{
    /// <summary>The club-hand markers of the right and the left hand.</summary>
    public GameObject? VrControllerRight, VrControllerLeft;

    /// <summary>The object with the menu record.</summary>
    public GameObject? MenuController;

    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.VrController;

    protected override void OnEnabled()
    {
        selector = Key.GetOr(Context.Prefs, 1);
        MenuButton.ShowEither(ButtonResult1, ButtonResult2, selector == 1);
        MenuButton.Hide(PopUpText);
    }

    /// <summary>The press sound unless it plays; from the right hand to the left, from any other value to the right; saves the store.</summary>
    public override void Pressed()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        selector = selector == 1 ? 2 : 1;
        MenuButton.ShowEither(ButtonResult1, ButtonResult2, selector == 1);
        Key.Set(Context.Prefs, selector);
        MenuButton.ShowEither(VrControllerRight, VrControllerLeft, selector == 1);
        if (MenuController?.GetComponent<MenuControllerScript>() is { } record) record.ControllerHand = selector;
        Context.Prefs.Save();
    }
}
