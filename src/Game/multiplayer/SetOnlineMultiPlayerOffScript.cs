using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Multiplayer;

/// <summary>
/// In the scene the game opens on: when it starts, the keys of the last run's online play and arrival are cleared, so
/// the game starts offline with no seat or spectator and no names in the seats, and the first clubhouse arrival rides
/// the elevator.
/// </summary>
public sealed class SetOnlineMultiPlayerOffScript : Behaviour
{
    /// <inheritdoc />
    protected override void OnStarted()
    {
        PreferenceStore prefs = Context.Prefs;
        foreach (IntKey key in new[] { StoredKeys.OnlineMultiPlayer, StoredKeys.MultiSpawnPoint, StoredKeys.Observer, StoredKeys.WasDrivingRange, StoredKeys.Elevator })
            key.Set(prefs, 0);
        for (int seat = 1; seat <= 4; seat++) StoredKeys.PlayerName(seat).Set(prefs, string.Empty);
    }
}
