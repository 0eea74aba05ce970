using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The course card's Play: writes the new-round keys and saves the store, then asks the tournament question when a tournament runs for this leaderboard round's order of the main course, or else starts the course loader.</summary>
public sealed class OMenuButtonCoursesPlay : MenuButtonA
{
    /// <summary>The tournament question.</summary>
    public GameObject? TournamentMenu;

    /// <summary>The course card's board, hidden while the question is asked.</summary>
    public GameObject? CoursesMenu;

    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <summary>The select sound unless it plays; the new round; the question or the loader.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        PreferenceStore prefs = Context.Prefs;
        NewRoundKeys.Write(prefs);
        prefs.RequestSave();
        if (StoredKeys.Tournament.Get(prefs) == 2 && StoredKeys.LeaderBoard.Get(prefs) == 1 && OMenuNewCoursesGameModeScript.TournamentOrderChosen(prefs))
        {
            MenuButton.Show(TournamentMenu);
            MenuButton.Hide(CoursesMenu);
            return;
        }
        MenuButton.Show(LoadCourse);
    }
}
