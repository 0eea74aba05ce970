using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Game.Stats;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse's statistics area, the main menu's Statistics page: the lifetime page (the last round, putts per
/// hole, bars of birdies, pars and bogeys per hole), the chart of the last ten rounds with each round's total and
/// difference from par under its point, the reset with its question, and the golf log's best round.
/// </summary>
internal static class StatisticsPagesBuilder
{
    private static readonly PlateStyle Title = Looks.Menu.Plain with { LineHeight = 0.085f };
    private static readonly PlateStyle Label = Looks.Menu.Plain with { LineHeight = 0.055f };
    private static readonly PlateStyle Value = new(Colour.FromBytes(24, 36, 48), 0.055f);
    private static readonly PlateStyle Slot = new(Colour.FromBytes(24, 36, 48), 0.045f);
    private static readonly PlateStyle ChartBack = new(Colour.FromBytes(18, 26, 36), 0.05f);
    private static readonly Colour BarFill = Colour.FromBytes(90, 210, 110), LineColour = Colour.FromBytes(250, 200, 60);

    private const float BarLength = 0.6f, ChartWidth = 1.2f, ChartHeight = 0.28f, ChartX = 0.55f;

    /// <summary>
    /// Builds the statistics area as a page of board named name, its title at top: hidden, with a Close button, unless
    /// it stands on a board of its own (closable false), where it shows; the names of its parts begin with prefix.
    /// </summary>
    public static GameObject Build(Board board, string name, float top, string prefix = "", bool closable = true)
    {
        Board area = board.Page(name, Vector3.Zero, shown: !closable);
        area.Text(name + "Title", "Statistics", new Vector3(0f, top - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        Board lifetime = area.Page(prefix + "GlobalStats", Vector3.Zero);
        Board question = area.Page(prefix + "ResetStatsMenu", Vector3.Zero, shown: false);
        Board golfLog = area.Page(prefix + "GolfLogMenu", Vector3.Zero, shown: false);
        BuildLifetime(lifetime, top, prefix);
        BuildChart(lifetime, top, prefix);
        BuildGolfLog(golfLog, lifetime, top, prefix);

        GameObject reset = board.Kit.Add(area.Root, prefix + "ResetStats");
        reset.SwitchOff();
        reset.Add(new RESETGLOBALSTATS { ResetStats = reset });
        // Their own select sounds, so that a press soon after the main menu's is not dropped while the board's still plays.
        GameObject select = board.Kit.Sound(area.Root, prefix + "ResetStatsOpenSelect", new GameSounds().MenuSelect, AudioSystem.Of(board.Kit.Context).Effects);
        GameObject logSelect = board.Kit.Sound(area.Root, prefix + "GolfLogOpenSelect", new GameSounds().MenuSelect, AudioSystem.Of(board.Kit.Context).Effects);
        lifetime.Button(new BoardButton(prefix + "ResetStatsOpen", "Reset statistics"), new Vector3(-0.65f, -0.32f, 0f),
            new LoadNextMenuScript { MenuToLoad = question.Root, MenuToUnload = lifetime.Root, PlaySoundSelect = select });
        lifetime.Button(new BoardButton(prefix + "GolfLogOpen", "Golf log"), new Vector3(0f, -0.32f, 0f), new LoadNextMenuScript { MenuToLoad = golfLog.Root, MenuToUnload = lifetime.Root, PlaySoundSelect = logSelect });
        if (closable) lifetime.Button(new BoardButton(name + "Close", "Close"), new Vector3(0.65f, -0.32f, 0f), new OMenuButtonCloseMenu { MenuToClose = area.Root });

        question.Text(prefix + "ResetStatsQuestion", "Clear all your statistics and the last ten rounds?", new Vector3(0f, 0.15f, 0f), new Vector2(2.4f, 0.1f), Label);
        question.Button(new BoardButton(prefix + "ResetStatsYes", "Yes, clear them"), new Vector3(-0.35f, 0f, 0f),
            new ResetStatsButton { Yes = true, RESETGLOBALSTATS = reset, MenuToLoad = lifetime.Root, MenuToUnload = question.Root });
        question.Button(new BoardButton(prefix + "ResetStatsNo", "No, keep them"), new Vector3(0.35f, 0f, 0f),
            new ResetStatsButton { RESETGLOBALSTATS = reset, MenuToLoad = lifetime.Root, MenuToUnload = question.Root });
        return area.Root;
    }

    // The figures down the left: the last round and putts per hole as texts, the averages per hole as bars.
    private static void BuildLifetime(Board page, float top, string prefix)
    {
        var script = new GetGlobalSTATSScript();
        float y = top - 0.2f;
        const float step = 0.1f;
        page.Text(prefix + "LabelLastRound", "Last round", new Vector3(-1.05f, y, 0f), new Vector2(0.5f, 0.07f), Label);
        script.GLOBALLASTROUNDSCORE = page.Text(prefix + "GLOBALLASTROUNDSCORE", "", new Vector3(-0.62f, y, 0f), new Vector2(0.2f, 0.07f), Value);
        script.GLOBALLASTROUNDOVERUNDER = page.Text(prefix + "GLOBALLASTROUNDOVERUNDER", "", new Vector3(-0.4f, y, 0f), new Vector2(0.2f, 0.07f), Value);
        y -= step;
        page.Text(prefix + "LabelPutts", "Putts per hole", new Vector3(-1.05f, y, 0f), new Vector2(0.5f, 0.07f), Label);
        script.GLOBALPUTTS = page.Text(prefix + "GLOBALPUTTS", "", new Vector3(-0.62f, y, 0f), new Vector2(0.2f, 0.07f), Value);
        foreach ((string key, string label) in new[] { ("GLOBALBIRDIE", "Birdies"), ("GLOBALPAR", "Pars"), ("GLOBALBOGIE", "Bogeys") })
        {
            y -= step;
            page.Text(prefix + "Label" + key, label, new Vector3(-1.05f, y, 0f), new Vector2(0.5f, 0.07f), Label);
            GameObject bar = Bar(page, prefix + key, new Vector3(-0.5f, y, -0.01f));
            if (key == "GLOBALBIRDIE") script.GLOBALBIRDIE = bar;
            else if (key == "GLOBALPAR") script.GLOBALPAR = bar;
            else script.GLOBALBOGIE = bar;
        }
        page.Text(prefix + "LabelBarsPerHole", "bars: share of the 18 holes, on average a round", new Vector3(-0.75f, y - 0.08f, 0f), new Vector2(1.1f, 0.05f), Label with { LineHeight = 0.04f });
        for (int slot = 1; slot <= LifetimeStatistics.HistorySlots; slot++)
        {
            float x = ChartX - ChartWidth / 2f + ChartWidth * (slot - 1) / (LifetimeStatistics.HistorySlots - 1);
            float below = ChartMiddle(top) - ChartHeight / 2f - 0.09f;
            script.RoundValue[slot - 1] = page.Text(prefix + $"Round{slot}Value", "", new Vector3(x, below, 0f), new Vector2(0.11f, 0.06f), Slot);
            script.RoundValueO[slot - 1] = page.Text(prefix + $"Round{slot}ValueO", "", new Vector3(x, below - 0.065f, 0f), new Vector2(0.11f, 0.06f), Slot);
        }
        page.Root.Add(script);
    }

    // The chart of the last ten rounds on the right, on its own backing, above the slots' texts.
    private static void BuildChart(Board page, float top, string prefix)
    {
        float middle = ChartMiddle(top);
        page.Text(prefix + "ChartCaption", "Last ten rounds", new Vector3(ChartX, top - 0.15f, 0f), new Vector2(0.8f, 0.06f), Label);
        page.Text(prefix + "ChartBack", "", new Vector3(ChartX, middle, 0f), new Vector2(ChartWidth + 0.12f, ChartHeight + 0.08f), ChartBack);
        GameObject chart = page.Kit.Add(page.Root, prefix + "Chart", new Vector3(ChartX, middle, -0.01f));
        chart.Add(new LineRenderer { StartWidth = 0.012f, EndWidth = 0.012f, MinimumPixelWidth = 2f, StartColour = LineColour, EndColour = LineColour });
        chart.Add(new LineChart { Size = new Vector2(ChartWidth, ChartHeight) });
        page.Root.Add(new GetGlobalSTATSChartScript { Chart = chart });
    }

    // The golf log: its caption, which only answers the pointer, over the best round's holes and their strokes, and the way back.
    private static void BuildGolfLog(Board page, Board lifetime, float top, string prefix)
    {
        const float first = -1.06f, step = 0.118f, labels = 0.06f, values = -0.02f;
        page.Button(new BoardButton(prefix + "CHGolfLog", "Golf log: best round") { Size = new Vector2(0.9f, 0.1f) }, new Vector3(0f, top - 0.22f, 0f), new ButtonCHGolfLog());
        var card = new GolfGetBestScores();
        for (int n = 1; n <= 19; n++)
        {
            var at = new Vector3(first + (n - 1) * step, labels, 0f);
            page.Text(prefix + $"BestHoleLabel{n}", n <= 18 ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : "Total", at, new Vector2(0.11f, 0.06f), Label);
            GameObject value = page.Text(prefix + (n <= 18 ? $"Hole{n}" : "HoleTotal"), "", at with { Y = values }, new Vector2(0.11f, 0.07f), Value);
            if (n <= 18) card.Hole[n - 1] = value;
            else card.HoleTotal = value;
        }
        card.HoleNotPlayed = page.Text(prefix + "HoleNotPlayed", "No best round on record yet", new Vector3(first + 9 * step, values, -0.01f), new Vector2(1.4f, 0.07f), Value);
        page.Root.Add(card);
        page.Button(new BoardButton(prefix + "GolfLogBack", "Back"), new Vector3(0f, -0.32f, 0f), new LoadNextMenuScript { MenuToLoad = lifetime.Root, MenuToUnload = page.Root });
    }

    // The chart's middle, under its caption.
    private static float ChartMiddle(float top) => top - 0.26f - ChartHeight / 2f;

    private static GameObject Bar(Board page, string name, Vector3 at)
    {
        GameObject bar = page.Kit.Add(page.Root, name, at);
        bar.Add(new ProgressBar { Length = BarLength, Thickness = new Vector2(0.05f, 0.01f), FillColour = BarFill });
        return bar;
    }
}
