using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>
/// One toggle of the settings board for one stored setting: whenever shown it reads the key and shows the face of
/// its value (the first for 0, the second for any other); under the pointer it grows and explains itself; a press
/// flips the value between 0 and the setting's "on" value, writes it and saves the store at once. Each setting is a
/// member of its own, naming its key.
/// </summary>
public abstract class ButtonSettingsToggle : SettingsBoardButton
{
    /// <summary>The face shown while the value is 0, and the one shown while it is not.</summary>
    public GameObject? ButtonResult1, ButtonResult2;

    /// <summary>The explanation, shown under the pointer.</summary>
    public GameObject? PopUpText;

    /// <summary>The value shown.</summary>
    public int selector;

    /// <summary>The stored setting.</summary>
    protected abstract IntKey Key { get; }

    /// <summary>The value a press stores in place of 0.</summary>
    protected virtual int OnValue => 1;

    protected override void OnEnabled()
    {
        selector = Key.GetOr(Context.Prefs, 0);
        MenuButton.ShowEither(ButtonResult1, ButtonResult2, selector == 0);
        MenuButton.Hide(PopUpText);
    }

    /// <inheritdoc />
    public override void HighLight()
    {
        base.HighLight();
        MenuButton.Show(PopUpText);
    }

    /// <inheritdoc />
    public override void HighlightOFF()
    {
        base.HighlightOFF();
        MenuButton.Hide(PopUpText);
    }

    /// <summary>The press sound unless it plays; flips the value, stores it and saves the store.</summary>
    public override void Pressed()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        selector = selector != 0 ? 0 : OnValue;
        MenuButton.ShowEither(ButtonResult1, ButtonResult2, selector == 0);
        Key.Set(Context.Prefs, selector);
        Context.Prefs.Save();
    }
}
