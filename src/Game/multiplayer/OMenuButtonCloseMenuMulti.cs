using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The online menus' close button: leaves any room (keeping the place for its time) and disconnects, stores this
/// player as offline with no seat and not watching, takes the player back to the clubhouse's usual place, facing the desk, and closes
/// the online menus, the bottom menu showing again.
/// </summary>
public sealed class OMenuButtonCloseMenuMulti : MenuButtonA
{
    /// <summary>The player rig.</summary>
    [WiredTo("XRPlayer")] public GameObject? MyPlayer;

    // Scene references: the hub's object, the player's usual place, the bottom menu and the online menus.
    public GameObject? NetworkManager, SpawnPointOrig, BottomMenu, MenuToClose;

    /// <inheritdoc />
    protected override bool PlainWhenShown => true;

    /// <summary>Disconnects, clears the online keys, and closes the online menus with the player at the usual place.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        NetworkManager?.GetComponent<NetworkManager3>()?.DisconnectFromServer();
        var prefs = Context.Prefs;
        StoredKeys.OnlineMultiPlayer.Set(prefs, 0);
        StoredKeys.MultiSpawnPoint.Set(prefs, 0);
        StoredKeys.Observer.Set(prefs, 0);
        prefs.Save();
        ClubHouseMove.PutAt(MyPlayer, SpawnPointOrig);
        BottomMenu?.SwitchOn();
        MenuToClose?.SwitchOff();
    }
}
