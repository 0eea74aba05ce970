using System.Globalization;
using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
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

    // A card cell, metres: eleven columns (label, nine holes, total) make the card a metre wide.
    private const float CellWidth = 0.09f, CellHeight = 0.06f;

    private static readonly Colour Plain = Colour.FromBytes(20, 40, 30, 200), Lit = Colour.FromBytes(40, 120, 70, 230);

    private readonly GameContext _context;
    private readonly GameSounds _sounds;

    /// <summary>A builder for one game instance, with the sound clips of the playing scene.</summary>
    public RoundMenusBuilder(GameContext context, GameSounds sounds)
    {
        _context = context;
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
    }

    private readonly record struct HandMenu(GameObject Origin, GameObject Top, GameObject Middle, GameObject Score, GameObject Home, GameObject Video);

    private readonly record struct ScorePage(GameObject Page, GolfButtonScoreNext Arrow);

    private void BuildRoundObjects()
    {
        var round = new GameObject(_context, "SkipHoleScript");
        round.Add(new AudioSource { Clip = _sounds.CrowdClap });
        round.Add(new GolfClapSound());
        new GameObject(_context, "BirdieSound", round.Transform).Add(new AudioSource { Clip = _sounds.Cheer });
        new GameObject(_context, "EagleSound", round.Transform).Add(new AudioSource { Clip = _sounds.BigCheer });
        var fadeOut = new GameObject(_context, "NewHoleFadeOut", round.Transform);
        fadeOut.Add(new NewHoleFadeOutScript());
        fadeOut.SwitchOff();

        new GameObject(_context, "PlaySoundHighLight").Add(new AudioSource { Clip = _sounds.MenuHighlight });
        new GameObject(_context, "PlaySoundSelect").Add(new AudioSource { Clip = _sounds.MenuSelect });
    }

    private void BuildHoleMaps(GameObject menuOrigin)
    {
        var maps = Add(menuOrigin, "HoleMaps", new Vector3(0f, 0.9f, 0f));
        for (int hole = 1; hole <= HoleTable.HoleCount; hole++)
            Text(maps, $"Hole{hole}Map", $"Hole {Number(hole)}   Par {Number(HoleTable.Par(hole))}", Vector3.Zero, 0.5f).SwitchOff();
    }

    // The score page: the card of both nines with one row per player, the totals and the page arrow.
    private ScorePage BuildScorePage(GameObject scoreMenu)
    {
        var page = Add(scoreMenu, "ScorePage", new Vector3(0f, 0.9f, 0f));
        var card = Add(page, "GolfCard");
        card.Add(new ScoreCardPlayerScript());
        card.SwitchOff();
        Text(card, "Player1Card", "Score card", new Vector3(0f, 0.3f, 0f), 0.4f);
        Text(card, "Player2Card", "Score card - two players", new Vector3(0f, 0.3f, 0f), 0.5f);
        Text(card, "MenuScoreText", "Even", new Vector3(0.4f, 0.3f, 0f), 0.18f);
        Text(card, "TextScoreHole", "0", new Vector3(-0.4f, 0.3f, 0f), CellWidth);
        var last = Add(card, "LastHole", new Vector3(0f, -0.24f, 0f));
        Text(last, "TextLastHoleScore", "0", new Vector3(-0.1f, 0f, 0f), CellWidth);
        Text(last, "TextLastHolePar", "0", Vector3.Zero, CellWidth);
        Text(last, "TextCurrentScore", "0", new Vector3(0.1f, 0f, 0f), CellWidth);
        Text(last, "TextScoreTotal", "0", new Vector3(0.2f, 0f, 0f), CellWidth);

        BuildNine(card, "ScoreFront9", first: 1, "Out");
        BuildNine(card, "ScoreBack9", first: 10, "Total").SwitchOff();
        BuildRow(card, "P1Front9Text", 1, first: 1, "Player1HoleTotal9");
        BuildRow(card, "P1Back9Text", 1, first: 10, "Player1HoleTotal").SwitchOff();
        var second = Add(card, "Player2Score");
        BuildRow(second, "P2Front9Text", 2, first: 1, "Player2HoleTotal9");
        BuildRow(second, "P2Back9Text", 2, first: 10, "Player2HoleTotal").SwitchOff();

        var totals = Add(page, "RoundTotals", new Vector3(0f, -0.32f, 0f));
        GameObject p1 = Text(totals, "TotalScoreP1", "0", new Vector3(-0.1f, 0f, 0f), CellWidth);
        GameObject p2 = Text(totals, "TotalScoreP2", "0", new Vector3(0.1f, 0f, 0f), CellWidth);

        var arrowObject = Add(page, "ButtonScoreNext", new Vector3(0.55f, 0f, 0f));
        Clickable(arrowObject);
        var arrow = arrowObject.Add(new GolfButtonScoreNext
        {
            ButtonNextON = Face(arrowObject, "ButtonNextON", ">", Lit, shown: false),
            ButtonNextOFF = Face(arrowObject, "ButtonNextOFF", ">", Plain, shown: true),
            ButtonBackON = Face(arrowObject, "ButtonBackON", "<", Lit, shown: false),
            ButtonBackOFF = Face(arrowObject, "ButtonBackOFF", "<", Plain, shown: false),
        });
        Bind(arrowObject, arrow.ButtonHighLight, arrow.ButtonHighLightOFF, arrow.ButtonPressed);

        page.Add(new EnableCard());
        page.Add(new ScoreResetButtonsScript { MenuScoreNextOFF = arrow.ButtonNextOFF, MenuScoreNextON = arrow.ButtonNextON, MenuScoreBackOFF = arrow.ButtonBackOFF, MenuScoreBackON = arrow.ButtonBackON });
        page.Add(new GetTotalScoreScript { TotalScore1 = p1, TotalScore2 = p2 });
        page.SwitchOff();
        return new ScorePage(page, arrow);
    }

    // A nine's header: the hole numbers and their pars.
    private GameObject BuildNine(GameObject card, string name, int first, string totalLabel)
    {
        var page = Add(card, name);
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
        var row = Add(parent, name);
        Cell(row, $"Player{player}Label", $"P{player}", 0, y);
        for (int hole = first; hole < first + 9; hole++) Cell(row, $"Player{player}Hole{hole}", "0", hole - first + 1, y);
        Cell(row, totalName, "0", 10, y);
        return row;
    }

    // The Score, hole-map and Skip buttons along the bottom of the hand menu; the hub hides the row when the
    // round is complete, where the round-complete card's Yes takes its place.
    private GolfButtonSkip2 BuildButtons(HandMenu menu, ScorePage page)
    {
        var row = Add(menu.Origin, "NewMenuBottomAllHoles", new Vector3(0f, -0.45f, 0f));
        GameObject skipObject = Button(row, "ButtonSkip", "Skip hole", new Vector3(0.25f, 0f, 0f), out GameObject skipOn, out GameObject skipOff);

        GameObject scoreObject = Button(row, "ButtonScore", "Score", new Vector3(-0.25f, 0f, 0f), out GameObject on, out GameObject off);
        Bound(scoreObject, new GolfButtonScoreSheet
        {
            ButtonON = on, ButtonOFF = off, PopUpText = Caption(scoreObject, "Show the score card"),
            Home = menu.Home, Skip = skipObject, NewScore = page.Page, VideoScreen = menu.Video,
            ScoreNext = page.Arrow.ButtonNextOFF, ScoreBack = page.Arrow.ButtonBackOFF, ScoreNextButton = page.Arrow.GameObject,
        });

        GameObject mapObject = Button(row, "ButtonMap", "Hole map", Vector3.Zero, out on, out off);
        Bound(mapObject, new GolfButtonSkip { ButtonON = on, ButtonOFF = off, ScoreNextButton = page.Arrow.GameObject });

        return Bound(skipObject, new GolfButtonSkip2
        {
            ButtonON = skipOn, ButtonOFF = skipOff, ButtonBlank = Face(skipObject, "ButtonBlank", "", Plain, shown: false),
            PopUpText = Caption(skipObject, "Give up this hole"),
            Top = menu.Top, Middle = menu.Middle, Score = page.Page, Home = menu.Home, VideoScreen = menu.Video,
        });
    }

    private void BuildSkipQuestion(HandMenu menu, GolfButtonSkip2 skip)
    {
        var question = Add(menu.Origin, "MenuOptionSkipTitle", new Vector3(0f, 0.9f, 0f));
        Text(question, "SkipQuestion", "Skip this hole?", new Vector3(0f, 0.1f, 0f), 0.4f);
        GameObject yes = Button(question, "SkipYes", "Yes", new Vector3(-0.12f, -0.05f, 0f), out GameObject on, out GameObject off);
        Bound(yes, new GolfButtonYesSkip
        {
            ButtonON = on, ButtonOFF = off, SkipButtonYesON = on, SkipButtonYesOFF = off,
            Video = menu.Video, Top = menu.Top, Middle = menu.Middle, MenuTitleSkip = question,
        });
        GameObject no = Button(question, "SkipNo", "No", new Vector3(0.12f, -0.05f, 0f), out on, out off);
        Bound(no, new GolfButtonNoSkip
        {
            ButtonON = on, ButtonOFF = off, SkipButtonON = skip.ButtonON, SkipButtonOFF = skip.ButtonOFF,
            Video = menu.Video, Top = menu.Top, Middle = menu.Middle, MenuOptionsClubHouseTitle = question,
        });
        skip.MenuOptionSkipTitle = question;
        question.SwitchOff();
    }

    private void BuildReturnQuestion(HandMenu menu)
    {
        var question = Add(menu.Origin, "MenuOptionsClubHouseTitle", new Vector3(0f, 0.9f, 0f));
        Text(question, "ReturnQuestion", "Back to the clubhouse?", new Vector3(0f, 0.1f, 0f), 0.4f);
        GameObject save = Button(question, "ReturnSave", "Save and go", new Vector3(-0.25f, -0.05f, 0f), out GameObject on, out GameObject off);
        Bound(save, new GolfButtonYesSaveGameScript { ButtonON = on, ButtonOFF = off });
        GameObject yes = Button(question, "ReturnYes", "Go", new Vector3(0f, -0.05f, 0f), out on, out off);
        Bound(yes, new GolfButtonYes { ButtonON = on, ButtonOFF = off });
        GameObject no = Button(question, "ReturnNo", "Stay", new Vector3(0.25f, -0.05f, 0f), out on, out off);
        Bound(no, new GolfButtonNo { ButtonON = on, ButtonOFF = off, Video = menu.Video, Top = menu.Top, Middle = menu.Middle, MenuOptionsClubHouseTitle = question });
        question.SwitchOff();
    }

    // Shown by the hub after the last hole: the card copied for the end, and the ways home.
    private void BuildRoundComplete(GameObject menuOrigin)
    {
        var end = Add(menuOrigin, "ScoreMenuClubHouse", new Vector3(0f, 0.9f, 0f));
        Text(end, "TextRoundComplete", "ROUND COMPLETE", new Vector3(0f, 0.3f, 0f), 0.4f).SwitchOff();
        for (int player = 1; player <= 2; player++)
        {
            var row = Add(end, $"Player{player}ScoreEND", new Vector3(0f, 0.2f - 0.15f * player, 0f));
            Cell(row, $"Player{player}EndLabel", $"P{player}", 0, 0f);
            for (int hole = 1; hole <= HoleTable.HoleCount; hole++)
                Cell(row, $"Player{player}Hole{hole}E", "0", (hole - 1) % 9 + 1, hole <= 9 ? 0.035f : -0.035f);
            Cell(row, $"Player{player}HoleTotal9E", "0", 10, 0.035f);
            Cell(row, $"Player{player}HoleTotalE", "0", 10, -0.035f);
            row.SwitchOff();
        }
        var final = Add(end, "FinalScoreP1", new Vector3(0f, -0.3f, 0f));
        GameObject p1 = Text(final, "FinalTotalP1", "0", new Vector3(-0.1f, 0f, 0f), CellWidth);
        GameObject p2 = Text(final, "FinalTotalP2", "0", new Vector3(0.1f, 0f, 0f), CellWidth);
        final.Add(new GetTotalScoreScript { TotalScoreP1 = p1, TotalScoreP2 = p2, TotalScore1 = p1, TotalScore2 = p2 });
        end.Add(new GetFinalScoreScript());
        GameObject home = Button(end, "ButtonHomeEnd", "Clubhouse", new Vector3(0.5f, -0.3f, 0f), out GameObject on, out GameObject off);
        Bound(home, new GolfButtonYesHome { ButtonON = on, ButtonOFF = off });
        end.SwitchOff();

        var bottom = Add(menuOrigin, "NewMenuBottom18Parent", new Vector3(0f, -0.45f, 0f));
        GameObject yes = Button(bottom, "ButtonYes18", "Back to the clubhouse", Vector3.Zero, out on, out off);
        Bound(yes, new GolfButtonYes18 { ButtonON = on, ButtonOFF = off });
        bottom.SwitchOff();
    }

    // A button: a collider the pointer stops on, its plain face shown and its lit face hidden.
    private GameObject Button(GameObject parent, string name, string label, Vector3 at, out GameObject on, out GameObject off)
    {
        var button = Add(parent, name, at);
        Clickable(button);
        on = Face(button, "ButtonON", label, Lit, shown: false);
        off = Face(button, "ButtonOFF", label, Plain, shown: true);
        return button;
    }

    private static void Clickable(GameObject button)
    {
        button.Add(new BoxCollider { Size = new Vector3(0.2f, CellHeight, 0.01f) });
        button.Add(new PointerTarget());
    }

    private GameObject Face(GameObject button, string name, string label, Colour colour, bool shown)
    {
        GameObject face = Text(button, name, label, Vector3.Zero, 0.2f, colour);
        face.Switch(shown);
        return face;
    }

    private GameObject Caption(GameObject button, string words)
    {
        GameObject caption = Text(button, "PopUpText", words, new Vector3(0f, 0.08f, 0f), 0.3f);
        caption.SwitchOff();
        return caption;
    }

    private static T Bound<T>(GameObject button, T behaviour) where T : RoundMenuButton
    {
        button.Add(behaviour);
        Bind(button, behaviour.ButtonHighLight, behaviour.ButtonHighLightOFF, behaviour.ButtonPressed);
        return behaviour;
    }

    private static void Bind(GameObject button, Action highlight, Action highlightOff, Action pressed)
    {
        PointerTarget target = button.GetComponent<PointerTarget>()!;
        target.Entered += highlight;
        target.Exited += highlightOff;
        target.Clicked += pressed;
    }

    private void Cell(GameObject parent, string name, string text, int column, float y) =>
        Text(parent, name, text, new Vector3((column - 5) * CellWidth, y, 0f), CellWidth);

    private GameObject Text(GameObject parent, string name, string text, Vector3 at, float width, Colour? background = null)
    {
        var holder = Add(parent, name, at);
        holder.Add(new TextPanel
        {
            Text = text,
            Colour = Colour.White,
            Background = background ?? Plain,
            LineHeight = 0.04f,
            Size = new Vector2(width, CellHeight),
        });
        return holder;
    }

    private GameObject Add(GameObject parent, string name, Vector3? localPosition = null)
    {
        var created = new GameObject(_context, name, parent.Transform);
        if (localPosition is { } position) created.Transform.LocalPosition = position;
        return created;
    }

    private static GameObject Find(GameObject root, string name) => root.Transform.FindDeep(name)!.GameObject;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
