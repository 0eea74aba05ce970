using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The round's way back to the clubhouse: the view darkens, and after 2 s the loading text shows; in online play the
/// player then leaves the room, the online keys and seat names are cleared and, 2 s later, the game disconnects; 1 s
/// on (at once offline) the clubhouse loads. Once started it cannot be cancelled.
/// </summary>
public sealed class MultiReturnClubHouse : MenuButtonA
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The fade sphere of the player's view.</summary>
    public GameObject? MainFadeSphere;

    /// <summary>The loading text, and the loader that loads the clubhouse when shown.</summary>
    public GameObject? LoadingText, LoadMainMenu;

    /// <summary>The select sound (always), then the way back.</summary>
    public override void ButtonPressed()
    {
        MenuButton.Play(PlaySoundSelect);
        StartSequence(ReturnToClubHouse());
    }

    private IEnumerator<Wait> ReturnToClubHouse()
    {
        var prefs = Context.Prefs;
        StoredKeys.WasDrivingRange.Set(prefs, 0);
        StoredKeys.Elevator.Set(prefs, 1);
        MainFadeSphere?.SwitchOn();
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(2f);
        LoadingText?.SwitchOn();
        if (ShotHub.On(HitPlane) is { OnlineMultiplayer: 1 } hub)
        {
            hub.MultiExitRoom();
            StoredKeys.OnlineMultiPlayer.Set(prefs, 0);
            StoredKeys.MultiSpawnPoint.Set(prefs, 0);
            StoredKeys.Observer.Set(prefs, 0);
            for (int seat = 1; seat <= 4; seat++) StoredKeys.PlayerName(seat).Set(prefs, string.Empty);
            prefs.Save();
            yield return Wait.Seconds(2f);
            hub.MultiExitServer();
            yield return Wait.Seconds(1f);
        }
        LoadMainMenu?.SwitchOn();
    }
}
