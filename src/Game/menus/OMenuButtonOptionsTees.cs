using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The course card's tees option, normal (<see cref="Option1Pic"/>) or beginner (<see cref="Option2Pic"/>): a press
/// switches the tees and saves the store; in a leaderboard round the tees also set the club rules (beginner tees
/// amateur, normal tees pro; the putting rules stay).
/// </summary>
public sealed class OMenuButtonOptionsTees : MenuButtonA
{
    /// <summary>The normal tees' picture.</summary>
    public GameObject? Option1Pic;

    /// <summary>The beginner tees' picture.</summary>
    public GameObject? Option2Pic;

    /// <summary>The club rules' captions.</summary>
    public GameObject? ClubsTextPro, ClubsTextAm;

    /// <summary>The leaderboard round's captions by club rules.</summary>
    public GameObject? GameTextLeaderboardPro, GameTextLeaderboardAm;

    /// <summary>The practice round's caption.</summary>
    public GameObject? PractiseText;

    /// <inheritdoc />
    protected override bool PlainWhenShown => true;

    /// <summary>The select sound unless it plays; the other tees, with the club rules in a leaderboard round; the store saved.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        bool beginner = MenuButton.IsShown(Option1Pic);
        MenuButton.ShowEither(Option2Pic, Option1Pic, beginner);
        StoredKeys.BeginnerTees.Set(Context.Prefs, beginner ? 1 : 0);
        if (StoredKeys.LeaderBoard.Get(Context.Prefs) == 1)
        {
            MenuButton.ShowEither(GameTextLeaderboardAm, GameTextLeaderboardPro, beginner);
            MenuButton.ShowEither(ClubsTextAm, ClubsTextPro, beginner);
            StoredKeys.ClubDifficulty.Set(Context.Prefs, beginner ? 0 : 1);
        }
        else
        {
            MenuButton.Hide(GameTextLeaderboardPro, GameTextLeaderboardAm);
            MenuButton.Show(PractiseText);
        }
        Context.Prefs.RequestSave();
    }
}
