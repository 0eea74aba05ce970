using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// What the clubhouse main menu's ten area buttons share: the pointer lights the button (with the menu tick and
/// the pop-up where the area has them), and a press gives the tick, plays the select sound unless it plays,
/// writes the area's keys, shows the area's menu, hides the board's other menus and, for most areas, drops any
/// multiplayer connection. No press is refused.
/// </summary>
public abstract class MainMenuButton : MenuButtonA
{
    /// <summary>The area's menu, shown by a press.</summary>
    public GameObject? MenuToLoad;

    /// <summary>The board's other menus, hidden by a press in this order.</summary>
    public GameObject? MenuToUnload1, MenuToUnload2, MenuToUnload3, MenuToUnload4, MenuToUnload5, MenuToUnload6,
        MenuToUnload7, MenuToUnload8, MenuToUnload9, MenuToUnload10, MenuToUnload11;

    /// <summary>When the area's pop-up shows as the pointer comes onto the button.</summary>
    protected enum PopUpShown
    {
        /// <summary>Never: the pointer leaving only hides it.</summary>
        Never,

        /// <summary>After the lit face, before the hover sound.</summary>
        BeforeSound,

        /// <summary>As the last step, after the hover sound.</summary>
        AfterSound,
    }

    /// <summary>The object carrying the menu record whose hand feels the tick, or null on an area without the tick.</summary>
    protected virtual GameObject? TickHand => null;

    /// <summary>True on the areas whose button gives the menu tick.</summary>
    protected virtual bool Ticks => false;

    /// <summary>The area's pop-up, or null.</summary>
    protected virtual GameObject? PopUpObject => null;

    /// <summary>When the pop-up shows on the pointer's arrival.</summary>
    protected virtual PopUpShown PopUpOnHighlight => PopUpShown.Never;

    /// <summary>The first eleven of the board's other menus, hidden by a press in this order.</summary>
    protected virtual IEnumerable<GameObject?> FirstMenus => new[]
    {
        MenuToUnload1, MenuToUnload2, MenuToUnload3, MenuToUnload4, MenuToUnload5, MenuToUnload6, MenuToUnload7, MenuToUnload8, MenuToUnload9, MenuToUnload10, MenuToUnload11,
    };

    /// <summary>The menus hidden after the first eleven: none, or the twelfth, the thirteenth and the leaderboard menu.</summary>
    protected virtual IEnumerable<GameObject?> FurtherMenus => Array.Empty<GameObject?>();

    /// <summary>The object carrying the lobby manager to disconnect, or null on an area that keeps the connection.</summary>
    protected virtual GameObject? Lobby => null;

    /// <summary>True while the button does not work (an area that has nothing to open).</summary>
    protected virtual bool Inert => false;

    /// <summary>The tick, the lit face, the pop-up and the hover sound, in the area's order; nothing while inert.</summary>
    public override void ButtonHighLight()
    {
        if (Inert) return;
        if (Ticks) MenuButton.Tick(this, TickHand);
        MenuButton.Light(ButtonON, ButtonOFF);
        if (PopUpOnHighlight == PopUpShown.BeforeSound) MenuButton.Show(PopUpObject);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
        if (PopUpOnHighlight == PopUpShown.AfterSound) MenuButton.Show(PopUpObject);
    }

    /// <summary>The plain face, and the pop-up hidden; while inert only the pop-up.</summary>
    public override void ButtonHighLightOFF()
    {
        if (!Inert) MenuButton.Unlight(ButtonON, ButtonOFF);
        MenuButton.Hide(PopUpObject);
    }

    /// <summary>The tick, the select sound unless it plays, the area's keys, its menu shown and the others hidden, then the disconnect where the area has it; nothing while inert.</summary>
    public override void ButtonPressed()
    {
        if (Inert) return;
        if (Ticks) MenuButton.Tick(this, TickHand);
        SelectPress();
        WriteKeys();
        ShowMenu();
        MenuButton.Hide(FirstMenus.ToArray());
        MenuButton.Hide(FurtherMenus.ToArray());
        Lobby?.GetComponent<NetworkManager2>()?.DisconnectFromServer();
    }

    /// <summary>Writes the area's keys on a press, before the menus change; most areas write none.</summary>
    protected virtual void WriteKeys()
    {
    }

    /// <summary>Shows the area's menu.</summary>
    protected virtual void ShowMenu() => MenuButton.Show(MenuToLoad);
}
