using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Storage;
using static Golf.Game.StoredKeys;

namespace Golf.Game.Menus;

/// <summary>
/// What the course card's two arrows share: a press brings the card beside the middle one to the middle (nothing
/// but the sound at the end of the row), shows its caption, writes its keys and the skill keys by the stored club
/// rules, and sets each option button's availability and captions for that card.
/// </summary>
public abstract class CourseCardArrow : MenuButtonA
{
    /// <summary>The board carrying <see cref="OMenuCoursesResetScript"/>, which holds the card in the middle.</summary>
    public GameObject? CourseMenu;

    /// <summary>The left, middle and right card anchors.</summary>
    public GameObject? Menu1POS, Menu2POS, Menu3POS;

    /// <summary>The three cards.</summary>
    public GameObject? Course1, Course2, Course3;

    /// <summary>The caption of each card.</summary>
    public GameObject? Course1Text, Course2Text, Course3Text;

    /// <summary>The practise-a-hole button, its normal look and its unavailable look.</summary>
    public GameObject? PractiseAHoleButton, PractiseAHoleButtonOff, PractiseAHoleButtonNo;

    /// <summary>The option buttons (their boxes decide whether they can be pressed).</summary>
    public GameObject? ClubsButton, TeesButton, PlayersButton, GameMode;

    /// <summary>The option buttons' normal looks.</summary>
    public GameObject? ClubsOff, TeesOff, PlayersOff, GameModeOff;

    /// <summary>The option buttons' unavailable looks.</summary>
    public GameObject? ClubsNo, TeesNo, PlayersNo, GameModeNo;

    /// <summary>The club rules' captions on the clubs button, by the stored rules.</summary>
    public GameObject? ClubsTextPro, ClubsTextAm;

    /// <summary>The club rules' captions of the board, which follow the stored rules on a move to the normal card.</summary>
    public GameObject? ClubsProText, ClubsAmText;

    /// <summary>The tees' captions, by the stored club rules.</summary>
    public GameObject? TeesTextPro, TeesTextAm;

    /// <summary>The players' captions.</summary>
    public GameObject? Players1Text, Players2Text;

    /// <summary>The game mode's captions.</summary>
    public GameObject? GameTextPractice, GameTextLeaderboardPro, GameTextLeaderboardAm, GameModeTextLeaderboard, GameModeTextPractise;

    /// <summary>Moves the cards from the card in the middle by the arrow's way; false at the end of the row, where nothing moves.</summary>
    protected abstract bool MoveCards(int from, out int to);

    /// <summary>The select sound unless it plays; then, unless the row ends, the next card comes to the middle with its keys and options.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        OMenuCoursesResetScript? board = CourseMenu?.GetComponent<OMenuCoursesResetScript>();
        if (board is null || !MoveCards(board.CourseSelected, out int to)) return;
        MenuButton.ShowOne(to - 1, Course1Text, Course2Text, Course3Text);
        board.CourseSelected = to;
        PreferenceStore prefs = Context.Prefs;
        OMenuCoursesResetScript.WriteCardKeys(prefs, to);
        bool pro = ClubDifficulty.Get(prefs) == 1;
        SetOptions(to, pro, prefs);
        WriteSkillKeys(to, pro, prefs);
    }

    /// <summary>The three cards at the left, middle and right anchors, the middle one at its full size.</summary>
    protected void PlaceAll()
    {
        OMenuCoursesResetScript.Place(Course1, Menu1POS, middle: false);
        OMenuCoursesResetScript.Place(Course2, Menu2POS, middle: true);
        OMenuCoursesResetScript.Place(Course3, Menu3POS, middle: false);
    }

    private void SetOptions(int card, bool pro, PreferenceStore prefs)
    {
        bool moon = card == 3;
        CourseCardOption.SetAvailable(PractiseAHoleButton, PractiseAHoleButtonOff, PractiseAHoleButtonNo, available: false);
        CourseCardOption.SetAvailable(ClubsButton, ClubsOff, ClubsNo, available: false);
        MenuButton.ShowEither(ClubsTextPro, ClubsTextAm, pro);
        if (card == 2) MenuButton.ShowEither(ClubsProText, ClubsAmText, pro);
        CourseCardOption.SetAvailable(TeesButton, TeesOff, TeesNo, available: !moon);
        MenuButton.ShowEither(TeesTextPro, TeesTextAm, pro);
        CourseCardOption.SetAvailable(PlayersButton, PlayersOff, PlayersNo, available: !moon);
        if (!moon) MenuButton.ShowEither(Players1Text, Players2Text, NumberOfPlayers.Get(prefs) == 1);
        else if (!pro) MenuButton.ShowEither(Players1Text, Players2Text, true);
        CourseCardOption.SetAvailable(GameMode, GameModeOff, GameModeNo, available: !moon);
        MenuButton.ShowEither(GameTextLeaderboardPro, GameTextPractice, !moon);
        MenuButton.ShowEither(GameModeTextLeaderboard, GameModeTextPractise, !moon);
        MenuButton.Hide(GameTextLeaderboardAm);
    }

    private static void WriteSkillKeys(int card, bool pro, PreferenceStore prefs)
    {
        if (card != 3) LeaderBoard.Set(prefs, 1);
        ClubDifficulty.Set(prefs, pro ? 1 : 0);
        PuttingDifficulty.Set(prefs, pro ? 1 : 0);
        ProModePlus.Set(prefs, 0);
        // Amateur rules play from the beginner tees on the mirrored and the moon card, from the normal tees on the normal card.
        BeginnerTees.Set(prefs, !pro && card != 2 ? 1 : 0);
    }
}
