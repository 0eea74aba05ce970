using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>
/// What the clubhouse's four small toggles share: whenever shown the state is read from the key (0 when missing)
/// and shown by the on or the off object; a press, dropped whole while the select sound still plays, flips the
/// state between 0 and 1 and writes the key without saving the store (it is written out when the game saves it).
/// </summary>
public abstract class SmallToggle : MenuButtonB
{
    /// <summary>The stored setting.</summary>
    protected abstract IntKey Key { get; }

    /// <summary>The state field, 0 or 1 after the first press.</summary>
    protected abstract ref int State { get; }

    /// <summary>The objects shown while the state is on, and while it is off.</summary>
    protected abstract (GameObject? On, GameObject? Off) States { get; }

    /// <inheritdoc />
    protected override PressGuard Guard => PressGuard.BusySound;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        State = Key.GetOr(Context.Prefs, 0);
        MenuButton.ShowEither(States.On, States.Off, State != 0);
    }

    /// <summary>The select sound, then the state flipped and written.</summary>
    public override void Pressed()
    {
        if (!SelectPress()) return;
        State = State != 0 ? 0 : 1;
        MenuButton.ShowEither(States.On, States.Off, State != 0);
        Key.Set(Context.Prefs, State);
    }
}
