using System.Globalization;
using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The round's scoring objects of a playing scene: the round's hole-out handler on <c>SkipHoleScript</c>
/// (at the scene's root, so it stays shown through every hole change) with the crowd's sounds, and the score
/// card on the hand menu's <c>ScoreMenu</c>: a front-nine and a back-nine page, a row of hole texts per
/// player, the totals, the standing and the single-value score texts.
/// </summary>
public sealed class RoundMenusBuilder
{
    // A card cell, metres: eleven columns (label, nine holes, total) make the card a metre wide.
    private const float CellWidth = 0.09f, CellHeight = 0.06f;

    private readonly GameContext _context;
    private readonly GameSounds _sounds;

    /// <summary>A builder for one game instance, with the sound clips of the playing scene.</summary>
    public RoundMenusBuilder(GameContext context, GameSounds sounds)
    {
        _context = context;
        _sounds = sounds;
    }

    /// <summary>Builds the round's objects; the card goes under the hand menu's <c>ScoreMenu</c> below menuOrigin.</summary>
    public void Build(GameObject menuOrigin)
    {
        var round = new GameObject(_context, "SkipHoleScript");
        round.Add(new AudioSource { Clip = _sounds.CrowdClap });
        round.Add(new GolfClapSound());
        new GameObject(_context, "BirdieSound", round.Transform).Add(new AudioSource { Clip = _sounds.Cheer });
        new GameObject(_context, "EagleSound", round.Transform).Add(new AudioSource { Clip = _sounds.BigCheer });

        GameObject scoreMenu = menuOrigin.Transform.FindDeep("ScoreMenu")!.GameObject;
        BuildCard(scoreMenu);
    }

    private void BuildCard(GameObject scoreMenu)
    {
        var card = Add(scoreMenu, "GolfCard", new Vector3(0f, 0.75f, 0f));
        Text(card, "MenuScoreText", "Even", new Vector3(0f, 0.22f, 0f), 0.3f);
        Text(card, "TextScoreHole", "0", new Vector3(-0.4f, 0.22f, 0f), CellWidth);
        Text(card, "TextScoreTotal", "0", new Vector3(0.4f, 0.22f, 0f), CellWidth);
        var last = Add(card, "LastHole", new Vector3(0f, -0.22f, 0f));
        Text(last, "TextLastHoleScore", "0", new Vector3(-0.1f, 0f, 0f), CellWidth);
        Text(last, "TextLastHolePar", "0", new Vector3(0f, 0f, 0f), CellWidth);
        Text(last, "TextCurrentScore", "0", new Vector3(0.1f, 0f, 0f), CellWidth);

        BuildPage(card, "ScoreFront9", first: 1, "Out");
        BuildPage(card, "ScoreBack9", first: 10, "Total").SwitchOff();
        for (int player = 1; player <= 2; player++)
        {
            float y = -0.06f * player;
            BuildRow(card, $"P{player}Front9Text", player, first: 1, $"Player{player}HoleTotal9", y);
            BuildRow(card, $"P{player}Back9Text", player, first: 10, $"Player{player}HoleTotal", y).SwitchOff();
        }
    }

    // A page's header: the hole numbers and their pars.
    private GameObject BuildPage(GameObject card, string name, int first, string totalLabel)
    {
        var page = Add(card, name);
        Cell(page, "HoleLabel", "Hole", 0, 0.06f);
        Cell(page, "ParLabel", "Par", 0, 0f);
        int pars = 0;
        for (int hole = first; hole < first + 9; hole++)
        {
            Cell(page, $"Hole{hole}Number", Number(hole), hole - first + 1, 0.06f);
            Cell(page, $"Hole{hole}Par", Number(HoleTable.Par(hole)), hole - first + 1, 0f);
            pars += HoleTable.Par(hole);
        }
        Cell(page, "TotalLabel", totalLabel, 10, 0.06f);
        Cell(page, "ParTotal", Number(first == 1 ? pars : HoleTable.TotalPar), 10, 0f);
        return page;
    }

    // A player's row of one page: the nine hole texts and the page's total.
    private GameObject BuildRow(GameObject card, string name, int player, int first, string totalName, float y)
    {
        var row = Add(card, name);
        Cell(row, $"Player{player}Label", $"P{player}", 0, y);
        for (int hole = first; hole < first + 9; hole++) Cell(row, $"Player{player}Hole{hole}", "0", hole - first + 1, y);
        Cell(row, totalName, "0", 10, y);
        return row;
    }

    private void Cell(GameObject parent, string name, string text, int column, float y) =>
        Text(parent, name, text, new Vector3((column - 5) * CellWidth, y, 0f), CellWidth);

    private GameObject Text(GameObject parent, string name, string text, Vector3 at, float width)
    {
        var holder = Add(parent, name, at);
        holder.Add(new TextPanel
        {
            Text = text,
            Colour = Colour.White,
            Background = Colour.FromBytes(20, 40, 30, 200),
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

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
