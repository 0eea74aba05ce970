using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>Tidies the view when the last hole is done: the tee, the green's lines and the extension-handle menu go, and offline the bottom menu comes.</summary>
public sealed class Hole18EndScript : Behaviour
{
    /// <summary>The tee.</summary>
    public GameObject? Tee;

    /// <summary>The lines drawn on the green.</summary>
    public GameObject? GreenLines;

    /// <summary>The hand menu's bottom menu of the round's end, with the way back to the clubhouse.</summary>
    [WiredTo("NewMenuBottom18Parent")] public GameObject? BottomMenu;

    /// <summary>The extension-handle menu.</summary>
    [WiredTo("GolfExtensionMenu")] public GameObject? ExtensionMenu;

    protected override void OnEnabled()
    {
        Tee?.SwitchOff();
        GreenLines?.SwitchOff();
        ExtensionMenu?.SwitchOff();
        if (StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) != 1) BottomMenu?.SwitchOn();
    }
}
