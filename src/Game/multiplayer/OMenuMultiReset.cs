using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The online menus' root: each time it is shown the headset pause goes (online play never pauses), the round's keys
/// go back to one player on all eighteen holes of RidoRivad in its normal order with nothing joined yet (unsaved), and
/// the first page shows with every other page hidden.
/// </summary>
public sealed class OMenuMultiReset : Behaviour
{
    /// <summary>The headset pause.</summary>
    [WiredTo("Pauser")] public GameObject? PauseGame;

    // Scene references: the pages: the first, the room-name keyboard, the room page and the further pages.
    public GameObject? MultiMenu1, MultiMenu2, MultiMenu3, MultiMenu4, MultiMenu5, MultiMenu6;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        PauseGame?.SwitchOff();
        var prefs = Context.Prefs;
        StoredKeys.GolfCourseChosen.Set(prefs, 1);
        StoredKeys.OCM.Set(prefs, 0);
        StoredKeys.ILM.Set(prefs, 0);
        StoredKeys.NumberOfPlayers.Set(prefs, 1);
        StoredKeys.PlayAllHoles.Set(prefs, 1);
        StoredKeys.MultiPersonAlreadyJoined.Set(prefs, 0);
        StoredKeys.MultiBallAlreadyJoined.Set(prefs, 0);
        StoredKeys.MultiClubsAlreadyJoined.Set(prefs, 0);
        MultiMenu1?.SwitchOn();
        foreach (GameObject? page in new[] { MultiMenu2, MultiMenu3, MultiMenu4, MultiMenu5, MultiMenu6 }) page?.SwitchOff();
    }
}
