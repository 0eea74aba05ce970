using System.Globalization;
using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The round's objects of a playing scene. At the scene's root, so that they stay shown through every hole
/// change: the round's hole-out handler on <c>SkipHoleScript</c> with the crowd's sounds and the skip's
/// fade-out, and the menu sounds. On the hand menu: the Score, hole-map and Skip buttons, the hole maps,
/// the score page with its card of two nines and its page arrow, the skip and return questions with their Yes and No buttons, and the round-complete card
/// and return button that the hub shows after the last hole. References whose objects have names of their
/// own are wired by name with the scene; the faces and pages are set here.
/// </summary>
public sealed class RoundMenusBuilder
{

    // A card cell, metres: eleven columns (label, nine holes, total) make the card 1.1 m wide.
    private const float CellWidth = 0.1f, CellHeight = 0.07f, LabelWidth = 0.18f;

    private static readonly Vector2 ButtonSize = new(0.3f, 0.08f), ArrowSize = new(0.1f, 0.08f);

    private readonly SceneKit _kit;
    private readonly GameSounds _sounds;
    private (GameObject Highlight, GameObject Select) _menuSounds;

    /// <summary>A builder for one game instance, with the sound clips of the playing scene.</summary>
    public RoundMenusBuilder(GameContext context, GameSounds sounds)
    {
        _kit = new SceneKit(context);
        _sounds = sounds;
    }

    /// <summary>Builds the round's objects; the hand-menu parts go under menuOrigin, beside its <c>TopMenu</c>, <c>MiddleMenu</c>, <c>ScoreMenu</c>, <c>HomeMenu</c> and <c>VideoScreenParent</c>.</summary>
    public void Build(GameObject menuOrigin)
    {
        BuildRoundObjects();
        var menu = new HandMenu(
            menuOrigin, Find(menuOrigin, "TopMenu"), Find(menuOrigin, "MiddleMenu"), Find(menuOrigin, "ScoreMenu"),
            Find(menuOrigin, "HomeMenu"), Find(menuOrigin, "VideoScreenParent"));
        BuildHoleMaps(menuOrigin);
        ScorePage page = BuildScorePage(menu.Score);
        GolfButtonSkip2 skip = BuildButtons(menu, page);
        BuildSkipQuestion(menu, skip);
        BuildReturnQuestion(menu);
        BuildRoundComplete(menuOrigin);
        RoundStatsPageBuilder.Build(_kit, menuOrigin, _menuSounds);
    }

    private readonly record struct HandMenu(GameObject Origin, GameObject Top, GameObject Middle, GameObject Score, GameObject Home, GameObject Video);

    private readonly record struct ScorePage(GameObject Page, GolfButtonScoreNext Arrow);

    private void BuildRoundObjects()
    {
        var round = _kit.Add(null, "SkipHoleScript");
        round.Add(new AudioSource { Clip = _sounds.CrowdClap });
        round.Add(new GolfClapSound());
        _kit.Sound(round, "BirdieSound", _sounds.Cheer);
        _kit.Sound(round, "EagleSound", _sounds.BigCheer);
        var fadeOut = _kit.Add(round, "NewHoleFadeOut");
        fadeOut.Add(new NewHoleFadeOutScript());
        fadeOut.SwitchOff();

        _menuSounds = _kit.MenuSounds(null, _sounds);
    }

    private void BuildHoleMaps(GameObject menuOrigin)
    {
        var maps = _kit.Add(menuOrigin, "HoleMaps", HandMenuPagesBuilder.MapLine);
        for (int hole = 1; hole <= HoleTable.HoleCount; hole++)
            Plate(maps, $"Hole{hole}Map", $"Hole {Number(hole)}   Par {Number(HoleTable.Par(hole))}", Vector3.Zero, 0.5f).SwitchOff();
    }

    // The score page: the card of both nines with one row per player, the totals and the page arrow.
    private ScorePage BuildScorePage(GameObject scoreMenu)
    {
        var page = _kit.Add(scoreMenu, "ScorePage", HandMenuPagesBuilder.PageArea);
        var card = _kit.Add(page, "GolfCard");
        card.Add(new ScoreCardPlayerScript());
        card.SwitchOff();
        Plate(card, "Player1Card", "Score card", new Vector3(0f, 0.3f, 0f), 0.4f);
        Plate(card, "Player2Card", "Score card - two players", new Vector3(0f, 0.3f, 0f), 0.5f);
        Plate(card, "MenuScoreText", "Even", new Vector3(0.4f, 0.3f, 0f), 0.18f);
        Plate(card, "TextScoreHole", "0", new Vector3(-0.4f, 0.3f, 0f), CellWidth);
        var last = _kit.Add(card, "LastHole", new Vector3(0f, -0.24f, 0f));
        Plate(last, "TextLastHoleScore", "0", new Vector3(-0.1f, 0f, 0f), CellWidth);
        Plate(last, "TextLastHolePar", "0", Vector3.Zero, CellWidth);
        Plate(last, "TextCurrentScore", "0", new Vector3(0.1f, 0f, 0f), CellWidth);
        Plate(last, "TextScoreTotal", "0", new Vector3(0.2f, 0f, 0f), CellWidth);

        BuildNine(card, "ScoreFront9", first: 1, "Out");
        BuildNine(card, "ScoreBack9", first: 10, "Total").SwitchOff();
        BuildRow(card, "P1Front9Text", 1, first: 1, "Player1HoleTotal9");
        BuildRow(card, "P1Back9Text", 1, first: 10, "Player1HoleTotal").SwitchOff();
        var second = _kit.Add(card, "Player2Score");
        BuildRow(second, "P2Front9Text", 2, first: 1, "Player2HoleTotal9");
        BuildRow(second, "P2Back9Text", 2, first: 10, "Player2HoleTotal").SwitchOff();

        var totals = _kit.Add(page, "RoundTotals", new Vector3(0f, -0.32f, 0f));
        GameObject p1 = Plate(totals, "TotalScoreP1", "0", new Vector3(-0.1f, 0f, 0f), CellWidth);
        GameObject p2 = Plate(totals, "TotalScoreP2", "0", new Vector3(0.1f, 0f, 0f), CellWidth);

        var arrowObject = _kit.Button(page, "ButtonScoreNext", new Vector3(0.62f, -0.3f, 0f), ArrowSize, Looks.RoundCard);
        var arrow = arrowObject.Add(new GolfButtonScoreNext
        {
            ButtonNextON = _kit.Face(arrowObject, "ButtonNextON", ">", ArrowSize, Looks.RoundCard, lit: true, shown: false),
            ButtonNextOFF = _kit.Face(arrowObject, "ButtonNextOFF", ">", ArrowSize, Looks.RoundCard, lit: false),
            ButtonBackON = _kit.Face(arrowObject, "ButtonBackON", "<", ArrowSize, Looks.RoundCard, lit: true, shown: false),
            ButtonBackOFF = _kit.Face(arrowObject, "ButtonBackOFF", "<", ArrowSize, Looks.RoundCard, lit: false, shown: false),
        });
        SceneKit.Bind(arrowObject, arrow.ButtonHighLight, arrow.ButtonHighLightOFF, arrow.ButtonPressed);

        page.Add(new EnableCard());
        page.Add(new ScoreResetButtonsScript { MenuScoreNextOFF = arrow.ButtonNextOFF, MenuScoreNextON = arrow.ButtonNextON, MenuScoreBackOFF = arrow.ButtonBackOFF, MenuScoreBackON = arrow.ButtonBackON });
        page.Add(new GetTotalScoreScript { TotalScore1 = p1, TotalScore2 = p2 });
        page.SwitchOff();
        return new ScorePage(page, arrow);
    }

    // A nine's header: the hole numbers and their pars.
    private GameObject BuildNine(GameObject card, string name, int first, string totalLabel)
    {
        var page = _kit.Add(card, name);
        Cell(page, "HoleLabel", "Hole", 0, 0.18f);
        Cell(page, "ParLabel", "Par", 0, 0.12f);
        int pars = 0;
        for (int hole = first; hole < first + 9; hole++)
        {
            Cell(page, $"Hole{hole}Number", Number(hole), hole - first + 1, 0.18f);
            Cell(page, $"Hole{hole}Par", Number(HoleTable.Par(hole)), hole - first + 1, 0.12f);
            pars += HoleTable.Par(hole);
        }
        Cell(page, "TotalLabel", totalLabel, 10, 0.18f);
        Cell(page, "ParTotal", Number(first == 1 ? pars : HoleTable.TotalPar), 10, 0.12f);
        return page;
    }

    // A player's row of one nine: the nine hole texts and the nine's total.
    private GameObject BuildRow(GameObject parent, string name, int player, int first, string totalName)
    {
        float y = 0.12f - 0.07f * player;
        var row = _kit.Add(parent, name);
        Cell(row, $"Player{player}Label", $"P{player}", 0, y);
        for (int hole = first; hole < first + 9; hole++) Cell(row, $"Player{player}Hole{hole}", "0", hole - first + 1, y);
        Cell(row, totalName, "0", 10, y);
        return row;
    }

    // The Score, hole-map and Skip buttons along the bottom of the hand menu; the hub hides the row when the
    // round is complete, where the round-complete card's Yes takes its place.
    private GolfButtonSkip2 BuildButtons(HandMenu menu, ScorePage page)
    {
        var row = _kit.Add(menu.Origin, "NewMenuBottomAllHoles", HandMenuLayout.BottomRow);
        ButtonParts skip = RoundButton(row, "ButtonSkip", "Skip hole", new Vector3(0.33f, 0f, 0f));

        ButtonParts score = RoundButton(row, "ButtonScore", "Score", new Vector3(-0.33f, 0f, 0f));
        On(row).Answer(score, new GolfButtonScoreSheet
        {
            PopUpText = Caption(score.Button, "Show the score card"),
            Home = menu.Home, Skip = skip.Button, NewScore = page.Page, VideoScreen = menu.Video,
            ScoreNext = page.Arrow.ButtonNextOFF, ScoreBack = page.Arrow.ButtonBackOFF, ScoreNextButton = page.Arrow.GameObject,
        });

        RoundButton(row, "ButtonMap", "Hole map", Vector3.Zero, new GolfButtonSkip { ScoreNextButton = page.Arrow.GameObject });

        GolfButtonSkip2 skipButton = On(row).Answer(skip, new GolfButtonSkip2
        {
            ButtonBlank = _kit.Face(skip.Button, "ButtonBlank", "", ButtonSize, Looks.RoundCard, lit: false, shown: false),
            PopUpText = Caption(skip.Button, "Give up this hole"),
            Top = menu.Top, Middle = menu.Middle, Score = page.Page, Home = menu.Home, VideoScreen = menu.Video,
        });
        // A button hidden while lit is sent no exit: the row shows its score button plain and no caption each time it opens.
        row.Add(new TopResetScript2 { ScoreOff = score.Plain, ScoreOn = score.Lit, PopUpScore = Find(score.Button, "PopUpText"), PopUpSkip = skipButton.PopUpText });
        return skipButton;
    }

    private void BuildSkipQuestion(HandMenu menu, GolfButtonSkip2 skip)
    {
        var question = _kit.Add(menu.Origin, "MenuOptionSkipTitle", HandMenuPagesBuilder.PageArea);
        Plate(question, "SkipQuestion", "Skip this hole?", new Vector3(0f, 0.1f, 0f), 0.4f);
        ButtonParts yes = RoundButton(question, "SkipYes", "Yes", new Vector3(-0.17f, -0.05f, 0f));
        On(question).Answer(yes, new GolfButtonYesSkip
        {
            SkipButtonYesON = yes.Lit, SkipButtonYesOFF = yes.Plain,
            Video = menu.Video, Top = menu.Top, Middle = menu.Middle, MenuTitleSkip = question,
        });
        ButtonParts no = RoundButton(question, "SkipNo", "No", new Vector3(0.17f, -0.05f, 0f));
        On(question).Answer(no, new GolfButtonNoSkip
        {
            SkipButtonON = skip.ButtonON, SkipButtonOFF = skip.ButtonOFF,
            Video = menu.Video, Top = menu.Top, Middle = menu.Middle, MenuOptionsClubHouseTitle = question,
        });
        question.Add(new SkipResetButtonsScript { MenuSkipYesOFF = yes.Plain, MenuSkipYesON = yes.Lit, MenuSkipNoOFF = no.Plain, MenuSkipNoON = no.Lit });
        skip.MenuOptionSkipTitle = question;
        question.SwitchOff();
    }

    private void BuildReturnQuestion(HandMenu menu)
    {
        var question = _kit.Add(menu.Origin, "MenuOptionsClubHouseTitle", HandMenuPagesBuilder.PageArea);
        Plate(question, "ReturnQuestion", "Back to the clubhouse?", new Vector3(0f, 0.1f, 0f), 0.4f);
        RoundButton(question, "ReturnSave", "Save and go", new Vector3(-0.33f, -0.05f, 0f), new GolfButtonYesSaveGameScript());
        RoundButton(question, "ReturnYes", "Go", new Vector3(0f, -0.05f, 0f), new GolfButtonYes());
        RoundButton(question, "ReturnNo", "Stay", new Vector3(0.33f, -0.05f, 0f),
            new GolfButtonNo { Video = menu.Video, Top = menu.Top, Middle = menu.Middle, MenuOptionsClubHouseTitle = question });
        question.SwitchOff();
    }

    // Shown by the hub after the last hole: the card copied for the end, and the ways home.
    private void BuildRoundComplete(GameObject menuOrigin)
    {
        var end = _kit.Add(menuOrigin, "ScoreMenuClubHouse", HandMenuPagesBuilder.PageArea);
        Plate(end, "TextRoundComplete", "ROUND COMPLETE", new Vector3(0f, 0.3f, 0f), 0.4f).SwitchOff();
        for (int player = 1; player <= 2; player++)
        {
            var row = _kit.Add(end, $"Player{player}ScoreEND", new Vector3(0f, 0.2f - 0.15f * player, 0f));
            Cell(row, $"Player{player}EndLabel", $"P{player}", 0, 0f);
            for (int hole = 1; hole <= HoleTable.HoleCount; hole++)
                Cell(row, $"Player{player}Hole{hole}E", "0", (hole - 1) % 9 + 1, hole <= 9 ? 0.035f : -0.035f);
            Cell(row, $"Player{player}HoleTotal9E", "0", 10, 0.035f);
            Cell(row, $"Player{player}HoleTotalE", "0", 10, -0.035f);
            row.SwitchOff();
        }
        var final = _kit.Add(end, "FinalScoreP1", new Vector3(0f, -0.3f, 0f));
        GameObject p1 = Plate(final, "FinalTotalP1", "0", new Vector3(-0.1f, 0f, 0f), CellWidth);
        GameObject p2 = Plate(final, "FinalTotalP2", "0", new Vector3(0.1f, 0f, 0f), CellWidth);
        final.Add(new GetTotalScoreScript { TotalScoreP1 = p1, TotalScoreP2 = p2, TotalScore1 = p1, TotalScore2 = p2 });
        end.Add(new GetFinalScoreScript());
        RoundButton(end, "ButtonHomeEnd", "Clubhouse", new Vector3(0.5f, -0.3f, 0f), new GolfButtonYesHome());
        end.SwitchOff();

        var bottom = _kit.Add(menuOrigin, "NewMenuBottom18Parent", HandMenuLayout.BottomRow);
        // As wide as its words.
        On(bottom).Button(Round("ButtonYes18", "Back to the clubhouse") with { Size = new Vector2(0.8f, ButtonSize.Y) }, Vector3.Zero, new GolfButtonYes18());
        bottom.SwitchOff();
    }

    // A button of the round's pages, its lit face ButtonON hidden and its plain face ButtonOFF shown, answered by behaviour.
    private T RoundButton<T>(GameObject page, string name, string label, Vector3 at, T behaviour) where T : RoundMenuButton =>
        On(page).Button(Round(name, label), at, behaviour);

    // The same button made before its behaviour, whose fields need the button's own objects (see Board.Answer).
    private ButtonParts RoundButton(GameObject page, string name, string label, Vector3 at) => On(page).Button(Round(name, label), at);

    private Board On(GameObject page) => new(_kit, page, Looks.RoundCard, ButtonSize, _menuSounds);

    private static BoardButton Round(string name, string label) => new(name, label) { Object = name, Lit = "ButtonON", Plain = "ButtonOFF" };

    private GameObject Caption(GameObject button, string words)
    {
        GameObject caption = Plate(button, "PopUpText", words, new Vector3(0f, -0.1f, 0f), 0.9f);
        caption.SwitchOff();
        return caption;
    }

    // The first column, of row labels, is wider than a hole's and reaches further left.
    private GameObject Cell(GameObject parent, string name, string text, int column, float y) =>
        column == 0
            ? Plate(parent, name, text, new Vector3(-5f * CellWidth - (LabelWidth - CellWidth) / 2f, y, 0f), LabelWidth)
            : Plate(parent, name, text, new Vector3((column - 5) * CellWidth, y, 0f), CellWidth);

    // A plate of the card, width metres wide and a cell high.
    private GameObject Plate(GameObject parent, string name, string text, Vector3 at, float width) =>
        _kit.Text(parent, name, text, at, new Vector2(width, CellHeight), Looks.RoundCard.Plain);

    private static GameObject Find(GameObject root, string name) => root.Transform.FindDeep(name)!.GameObject;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
