using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Storage;
using static Golf.Game.StoredKeys;

namespace Golf.Game.Menus;

/// <summary>
/// The course card's game-mode option, practice (<see cref="Option1Pic"/>) or leaderboard (<see cref="Option2Pic"/>).
/// Shown, it sets up a leaderboard round by the stored club rules; a press switches between the two: a leaderboard
/// round takes the club rules from the tees shown and closes the practise-a-hole and clubs options, a practice round
/// opens them. Each press saves the store.
/// </summary>
public sealed class OMenuButtonOptionsMode : MenuButtonA
{
    /// <summary>The practice choice's picture.</summary>
    public GameObject? Option1Pic;

    /// <summary>The leaderboard choice's picture.</summary>
    public GameObject? Option2Pic;

    /// <summary>The practise-a-hole button, its normal look and its unavailable look.</summary>
    public GameObject? PractiseAHoleButton, PractiseAHoleButtonOff, PractiseAHoleButtonNo;

    /// <summary>The clubs button, its normal look and its unavailable look.</summary>
    public GameObject? ClubsButton, ClubsOff, ClubsNo;

    /// <summary>The club rules' captions.</summary>
    public GameObject? ClubsTextPro, ClubsTextAm;

    /// <summary>The tees' captions; the Am one shown means beginner tees.</summary>
    public GameObject? TeesTextPro, TeesTextAm;

    /// <summary>The game mode's captions.</summary>
    public GameObject? GameTextPractice, GameTextLeaderboardPro, GameTextLeaderboardAm;

    /// <summary>The select sound unless it plays; the other mode; the store saved.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        if (MenuButton.IsShown(Option2Pic)) Practice();
        else
        {
            MenuButton.ShowEither(Option2Pic, Option1Pic, true);
            LeaderBoard.Set(Context.Prefs, 1);
            CloseOptions();
            SetRules(pro: !MenuButton.IsShown(TeesTextAm));
            MenuButton.Hide(GameTextPractice);
        }
        Context.Prefs.RequestSave();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        MenuButton.ShowEither(Option2Pic, Option1Pic, true);
        bool pro = ClubDifficulty.Get(Context.Prefs) == 1;
        SetRules(pro);
        MenuButton.ShowEither(TeesTextPro, TeesTextAm, pro);
        LeaderBoard.Set(Context.Prefs, 1);
        CloseOptions();
    }

    private void Practice()
    {
        MenuButton.ShowEither(Option1Pic, Option2Pic, true);
        LeaderBoard.Set(Context.Prefs, 0);
        CourseCardOption.SetAvailable(PractiseAHoleButton, PractiseAHoleButtonOff, PractiseAHoleButtonNo, available: true);
        CourseCardOption.SetAvailable(ClubsButton, ClubsOff, ClubsNo, available: true);
        MenuButton.Show(GameTextPractice);
        MenuButton.Hide(GameTextLeaderboardPro, GameTextLeaderboardAm);
    }

    // A leaderboard round's club rules, captions and tees: pro from the normal tees, amateur from the beginner tees.
    private void SetRules(bool pro)
    {
        PreferenceStore prefs = Context.Prefs;
        MenuButton.ShowEither(ClubsTextPro, ClubsTextAm, pro);
        ClubDifficulty.Set(prefs, pro ? 1 : 0);
        PuttingDifficulty.Set(prefs, pro ? 1 : 0);
        ProModePlus.Set(prefs, 0);
        BeginnerTees.Set(prefs, pro ? 0 : 1);
        MenuButton.ShowEither(GameTextLeaderboardPro, GameTextLeaderboardAm, pro);
    }

    private void CloseOptions()
    {
        CourseCardOption.SetAvailable(PractiseAHoleButton, PractiseAHoleButtonOff, PractiseAHoleButtonNo, available: false);
        CourseCardOption.SetAvailable(ClubsButton, ClubsOff, ClubsNo, available: false);
    }
}
