using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The two answers of the tournament question: each starts a saved new round of all holes, counting for the running tournament or not.</summary>
public sealed class OMenuButtonTournamentPlayScript : MenuButtonA
{
    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <summary>The round counts for the tournament.</summary>
    public override void ButtonPressed() => Play(tournamentNoScore: 0);

    /// <summary>The round does not count for the tournament.</summary>
    public void ButtonPressedNotOK() => Play(tournamentNoScore: 1);

    private void Play(int tournamentNoScore)
    {
        SelectPress();
        StoredKeys.TournamentNoScore.Set(Context.Prefs, tournamentNoScore);
        StoredKeys.PlayAllHoles.Set(Context.Prefs, 1);
        StoredKeys.SaveGame.Set(Context.Prefs, 0);
        StoredKeys.LoadLastGame.Set(Context.Prefs, 0);
        Context.Prefs.RequestSave();
        MenuButton.Show(LoadCourse);
    }
}
