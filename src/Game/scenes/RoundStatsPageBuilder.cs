using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The round's statistics page on the hand menu, <c>StatsMenu</c>, which the hub shows after the last hole: the
/// game and tees, the player, score, difference from par, putts per hole, water, bunker and practice balls, bars
/// for birdies, pars, bogeys and chip-ins, and the next-player button of a round of two. The page's shot engine
/// is wired by name with the scene.
/// </summary>
internal static class RoundStatsPageBuilder
{
    private static readonly Vector2 Cell = new(0.32f, 0.06f), Caption = new(0.4f, 0.06f), BarCaption = new(0.28f, 0.06f);
    private static readonly Colour BarFill = Colour.FromBytes(90, 210, 110);

    /// <summary>Builds the hidden page under menuOrigin above the page area, its button with the menu sounds given.</summary>
    public static void Build(SceneKit kit, GameObject menuOrigin, (GameObject Highlight, GameObject Select) sounds)
    {
        // At the lower right of the view, clear of the round-complete card over the top and of the way home on the ground.
        GameObject page = kit.Add(menuOrigin, "StatsMenu", HandMenuPagesBuilder.PageArea + new Vector3(2.8f, -1.05f, 0f));
        page.Transform.LocalScale = new Vector3(0.85f);
        PlateStyle look = Looks.RoundCard.Plain;
        var script = new GetStats18Script();
        float y = 0.2f;
        Row("GameMode", "Game", out script.GameMode, out script.GameModeTees);
        Row("Player", "Player", out script.STATSPlayerValue, out script.STATSScoreValue);
        Row("OverUnder", "To par", out script.STATSOverUnderPARValue, out _);
        Row("Putts", "Putts a hole", out script.STATSAVGPuttValue, out _);
        Row("Hazards", "Water, sand", out script.STATSWaterValue, out script.STATSBunkerValue);
        Row("Practise", "Practice balls", out script.STATSPractiseBalls, out _);
        script.PowerBarBirdie = Bar("PowerBarBirdie", "Birdies", -0.45f);
        script.PowerBarPAR = Bar("PowerBarPAR", "Pars", -0.15f);
        script.PowerBarBogie = Bar("PowerBarBogie", "Bogeys", 0.15f);
        script.PowerBarChipIn = Bar("PowerBarChipIn", "Chip-ins", 0.45f);
        var board = new Board(kit, page, Looks.RoundCard, new Vector2(0.3f, 0.08f), sounds);
        var next = board.Button(new BoardButton("OtherPlayerButton", "Next player") { Object = "OtherPlayerButton", Lit = "ButtonON", Plain = "ButtonOFF" },
            new Vector3(0.56f, 0.2f, 0f), new NextPlayerStatsScript { STATS = page });
        next.GameObject.SwitchOff();
        script.OtherPlayerButton = next.GameObject;
        page.Add(script);
        page.SwitchOff();

        void Row(string name, string caption, out GameObject? first, out GameObject? second)
        {
            kit.Text(page, "STATSLabel" + name, caption, new Vector3(-0.5f, y, 0f), Caption, look);
            first = kit.Text(page, "STATS" + name + "A", "", new Vector3(-0.12f, y, 0f), Cell, look);
            second = kit.Text(page, "STATS" + name + "B", "", new Vector3(0.22f, y, 0f), Cell, look);
            y -= 0.07f;
        }

        GameObject Bar(string name, string caption, float x)
        {
            kit.Text(page, name + "Label", caption, new Vector3(x, y - 0.02f, 0f), BarCaption, look);
            GameObject bar = kit.Add(page, name, new Vector3(x, y - 0.09f, -0.01f));
            bar.Add(new ProgressBar { Length = 0.26f, Thickness = new Vector2(0.04f, 0.01f), FillColour = BarFill });
            return bar;
        }
    }
}
