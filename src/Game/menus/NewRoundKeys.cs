using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The keys a course button or the course card's Play writes for a new round: no online play, no resume, all holes, no saved round and an empty card.</summary>
public static class NewRoundKeys
{
    /// <summary>Writes, in this order: <c>Observer</c> 0, <c>OnlineMultiPlayer</c> 0, <c>LoadLastGame</c> 0, <c>PlayAllHoles</c> 1, <c>SaveGame</c> 0, then the card's four totals "0"; nothing is saved.</summary>
    public static void Write(PreferenceStore prefs)
    {
        StoredKeys.Observer.Set(prefs, 0);
        StoredKeys.OnlineMultiPlayer.Set(prefs, 0);
        StoredKeys.LoadLastGame.Set(prefs, 0);
        StoredKeys.PlayAllHoles.Set(prefs, 1);
        StoredKeys.SaveGame.Set(prefs, 0);
        StoredKeys.RoundTotal(1).Set(prefs, "0");
        StoredKeys.RoundTotal(2).Set(prefs, "0");
        StoredKeys.FrontNineTotal(1).Set(prefs, "0");
        StoredKeys.FrontNineTotal(2).Set(prefs, "0");
    }
}
