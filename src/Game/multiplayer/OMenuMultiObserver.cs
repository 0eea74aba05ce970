using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>The watch button: this player joins rooms as the spectator, the drone avatar, keeping the avatar held before; saved, then back to the first page.</summary>
public sealed class OMenuMultiObserver : MultiMenuButton
{
    // Scene references: the first page and this button's page.
    public GameObject? MultiMenu1, ThisMenu;

    /// <summary><c>PreviousAvatar</c> the stored avatar (unless it is the drone already), <c>Avatar</c> 999, <c>Observer</c> 1, saved; the first page again.</summary>
    public void Pressed()
    {
        SelectPress();
        var prefs = Context.Prefs;
        int avatar = StoredKeys.Avatar.Get(prefs);
        // Watching twice keeps the golfer's avatar, which the play button gives back.
        if (avatar != NetworkManager3.SpectatorAvatar) StoredKeys.PreviousAvatar.Set(prefs, avatar);
        StoredKeys.Avatar.Set(prefs, NetworkManager3.SpectatorAvatar);
        StoredKeys.Observer.Set(prefs, 1);
        prefs.Save();
        MultiMenu1?.SwitchOn();
        ThisMenu?.SwitchOff();
    }
}
