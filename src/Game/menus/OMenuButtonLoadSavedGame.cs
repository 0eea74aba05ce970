using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Storage;
using static Golf.Game.StoredKeys;

namespace Golf.Game.Menus;

/// <summary>
/// The resume button: turns the saved round's record back into the mode keys (tournament, skill, tees,
/// leaderboard, the course and its order) and starts the course loader, which then resumes the round. A record
/// value the game never writes is read as the safe default, the main course in its normal order, and logged.
/// </summary>
public sealed class OMenuButtonLoadSavedGame : MenuButtonA
{
    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <inheritdoc />
    protected override bool PlainWhenShown => true;

    /// <summary>The select sound unless it plays; the saved round's mode keys; the loader.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        PreferenceStore prefs = Context.Prefs;
        if (TournamentSave.Get(prefs) == 1)
        {
            // A round saved for a tournament that has since ended resumes as one that does not count.
            if (Tournament.Get(prefs) == 2) TournamentNoScore.Set(prefs, 0);
            else
            {
                TournamentSave.Set(prefs, 0);
                TournamentNoScore.Set(prefs, 1);
            }
        }
        int clubs = ProAmClubsSave.Get(prefs);
        ClubDifficulty.Set(prefs, clubs == 1 ? 1 : 0);
        PuttingDifficulty.Set(prefs, clubs == 1 ? 1 : 0);
        ProModePlus.Set(prefs, 0);
        SEMIPRO.Set(prefs, clubs == 2 ? 1 : 0);
        BeginnerTees.Set(prefs, ProAmTeesSave.Get(prefs) != 1 ? 1 : 0);
        LeaderBoard.Set(prefs, LeaderBoardSave.Get(prefs) == 1 ? 1 : 0);
        LoadLastGame.Set(prefs, 1);
        PlayAllHoles.Set(prefs, 1);
        ChooseSavedCourse(prefs);
        MenuButton.Show(LoadCourse);
    }

    // The saved course and its order. Each variant is written whole, so that an order left stored by an earlier
    // choice (a mirrored card brought to the middle and not played) never takes the round to the other order.
    private void ChooseSavedCourse(PreferenceStore prefs)
    {
        int course = CourseSave.Get(prefs);
        switch (course)
        {
            case 12 or 13:
                GolfCourseChosen.Set(prefs, 12);
                OCM.Set(prefs, course == 13 ? 1 : 0);
                return;
            case 15 or 16:
                GolfCourseChosen.Set(prefs, 15);
                ILM.Set(prefs, course == 16 ? 1 : 0);
                return;
        }
        if (course != 1) Context.Log.Warning($"The saved round's course code {Described(prefs, CourseSave)} is not one the game writes; the round resumes on RidoRivad.");
        GolfCourseChosen.Set(prefs, 1);
        int order = SaveGameMirrored.Get(prefs);
        if (order is not (1 or 2)) Context.Log.Warning($"The saved round's course order {Described(prefs, SaveGameMirrored)} is not one the game writes; the round resumes in the normal order.");
        PlayNormal.Set(prefs, order == 2 ? 2 : 1);
    }

    private static string Described(PreferenceStore prefs, IntKey key) => key.IsSetIn(prefs) ? key.Get(prefs).ToString(System.Globalization.CultureInfo.InvariantCulture) : "(missing)";
}
