using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Round;

/// <summary>
/// The home button of the round-complete card. When it is shown it sets the card up: the playing controls
/// go, "round complete" shows and the round's card is copied onto the end card. A press goes back to the
/// clubhouse under the fade sphere as it stands.
/// </summary>
public sealed class GolfButtonYesHome : ReturnButton
{
    /// <summary>The round's card texts of each player (index = hole, 0 unused).</summary>
    [WiredFamily("Player1Hole{0}")] public GameObject?[] Player1Hole = new GameObject?[19];

    /// <summary>The round's card texts of player 2 (index = hole, 0 unused).</summary>
    [WiredFamily("Player2Hole{0}")] public GameObject?[] Player2Hole = new GameObject?[19];

    /// <summary>The round's card totals.</summary>
    public GameObject? Player1HoleTotal, Player2HoleTotal, Player1HoleTotal9, Player2HoleTotal9;

    /// <summary>The end card's hole texts of player 1 (index = hole, 0 unused).</summary>
    [WiredFamily("Player1Hole{0}E")] public GameObject?[] Player1HoleE = new GameObject?[19];

    /// <summary>The end card's hole texts of player 2 (index = hole, 0 unused).</summary>
    [WiredFamily("Player2Hole{0}E")] public GameObject?[] Player2HoleE = new GameObject?[19];

    /// <summary>The end card's totals.</summary>
    public GameObject? Player1HoleTotalE, Player2HoleTotalE, Player1HoleTotal9E, Player2HoleTotal9E;

    /// <summary>The end card's player rows and its caption.</summary>
    public GameObject? Player1ScoreEND, Player2ScoreEND, TextRoundComplete;

    /// <summary>Hand-menu faces hidden on the round-complete card.</summary>
    public GameObject? ButtonDextOFF, ButtonScoreOFF, ButtonOptionsOFF, ButtonFlyOFF, ButtonVideoOFF, ButtonHomeOFF;

    /// <summary>The club buttons and label hidden on the round-complete card.</summary>
    public GameObject? ClubUpButton, ClubDownButton, ClubUpButtonOFF, ClubDownButtonOFF, MenuClubBackground, TextClubSelected;

    /// <summary>The video screen and the aim arrow, hidden on the round-complete card.</summary>
    [WiredTo("VideoScreenParent")] public GameObject? VideoScreen;

    /// <summary>The aim arrow.</summary>
    public GameObject? DirectionArrow;

    /// <inheritdoc />
    protected override bool RestartsHighlightSound => true;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Hide(HUD, ButtonDextOFF, ButtonScoreOFF, ButtonOptionsOFF, ButtonFlyOFF, ButtonVideoOFF, ButtonHomeOFF);
        Hide(ClubUpButton, ClubDownButton, ClubUpButtonOFF, ClubDownButtonOFF, MenuClubBackground, TextClubSelected);
        TextRoundComplete?.SwitchOn();
        Hide(VideoScreen, DirectionArrow);
        MenuButton.Show(ButtonOFF);
        CopyCard(Player1Hole, Player1HoleE, (Player1HoleTotal9, Player1HoleTotal9E), (Player1HoleTotal, Player1HoleTotalE));
        CopyCard(Player2Hole, Player2HoleE, (Player2HoleTotal9, Player2HoleTotal9E), (Player2HoleTotal, Player2HoleTotalE));
        Show(Player1ScoreEND, Player2ScoreEND);
    }

    /// <summary>Goes back to the clubhouse once.</summary>
    public override void ButtonPressed()
    {
        if (!TakePress()) return;
        PlaySelect(restart: true);
        StartSequence(Return(fade: false), nameof(Return));
    }

    private static void CopyCard(GameObject?[] holes, GameObject?[] copies, (GameObject? From, GameObject? To) frontNine, (GameObject? From, GameObject? To) round)
    {
        for (int n = 1; n <= 9; n++) Copy(holes[n], copies[n]);
        Copy(frontNine.From, frontNine.To);
        for (int n = 10; n <= HoleTable.HoleCount; n++) Copy(holes[n], copies[n]);
        Copy(round.From, round.To);
    }

    private static void Copy(GameObject? from, GameObject? to)
    {
        if (from?.GetComponent<TextPanel>() is { } source && to?.GetComponent<TextPanel>() is { } copy) copy.Text = source.Text;
    }
}
