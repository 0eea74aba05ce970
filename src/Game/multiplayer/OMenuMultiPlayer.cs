using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The play button: this player joins rooms as a golfer, not as the spectator; saved, then back to the first page. A
/// player who had chosen to watch gets the avatar held before back, so that the golfer is not seated as the drone.
/// </summary>
public sealed class OMenuMultiPlayer : MultiMenuButton
{
    // Scene references: the first page and this button's page.
    public GameObject? MultiMenu1, ThisMenu;

    /// <summary><c>Observer</c> 0 (and the spectator's avatar 999 back to the one before), saved; the first page again.</summary>
    public void Pressed()
    {
        SelectPress();
        var prefs = Context.Prefs;
        StoredKeys.Observer.Set(prefs, 0);
        if (StoredKeys.Avatar.Get(prefs) == NetworkManager3.SpectatorAvatar)
        {
            int before = StoredKeys.PreviousAvatar.Get(prefs);
            StoredKeys.Avatar.Set(prefs, before is >= 1 and <= 11 ? before : 1);
        }
        prefs.Save();
        MultiMenu1?.SwitchOn();
        ThisMenu?.SwitchOff();
    }
}
