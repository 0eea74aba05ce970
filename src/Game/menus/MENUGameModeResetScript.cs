using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Each time the game-mode page is shown, gives the tournament button its available look while a tournament runs for the chosen order of the main course, its unavailable look otherwise.</summary>
public sealed class MENUGameModeResetScript : Behaviour
{
    /// <summary>The tournament button's normal look.</summary>
    public GameObject? TournamentOff;

    /// <summary>The tournament button's unavailable look.</summary>
    public GameObject? TournamentNO;

    protected override void OnEnabled()
    {
        if (StoredKeys.Tournament.Get(Context.Prefs) == 2 && OMenuNewCoursesGameModeScript.TournamentOrderChosen(Context.Prefs))
        {
            MenuButton.Show(TournamentOff);
            return;
        }
        MenuButton.Show(TournamentNO);
        MenuButton.Hide(TournamentOff);
    }
}
