using System.Numerics;
using Golf.Game.Hud;
using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// What the desktop view tells of the round beyond the hub's own texts: the club in hand and the standing in
/// the shot panel, the line after each shot, the mark where the ball first came down, the hole-out message
/// and the score card page over the view (also the round-complete card) with the way home standing in the view
/// below it, and the player's choice of where the view goes in flight. The lower left of the view stays free
/// for the hand menu.
/// </summary>
internal sealed class RoundHudBuilder
{
    private static readonly Colour Backing = Colour.FromBytes(16, 22, 30, 215);
    private static readonly Colour MarkColour = Colour.FromBytes(255, 120, 40);

    private readonly SceneKit _kit;

    /// <summary>A builder for one game instance.</summary>
    public RoundHudBuilder(GameContext context) => _kit = new SceneKit(context);

    /// <summary>Adds the texts over the view to head (the camera's object) and the rest at the scene's root; hitPlane carries the hub.</summary>
    public void Build(GameObject head, GameObject hitPlane, GameObject ball)
    {
        var hud = _kit.Add(head, "RoundHud");
        GameObject report = Line(hud, "ShotReportText", new Vector2(0.5f, 0.065f), 24f);
        hud.Add(new ShotReport { HitPlane = hitPlane, GolfBall = ball, ShotReportText = report });
        hud.Add(new RoundStatus { HitPlane = hitPlane });
        GameObject message = Line(hud, "HoleOutText", new Vector2(0.5f, 0.53f), 34f);
        hud.Add(new HoleOutMessage { HitPlane = hitPlane, HoleOutText = message });
        BuildCard(hud, hitPlane, report);
        BuildSpeedGolfClock(hud, hitPlane);

        var marks = _kit.Add(null, "LandingMarks");
        var mark = _kit.Add(marks, "FirstLandingMark");
        SceneKit.Visual(mark, Shapes.Cylinder(0.45f, 0.01f), MarkColour);
        mark.Add(new ScreenMarker { Ring = true, PointerSize = 22f, Colour = MarkColour });
        marks.Add(new LandingMark { HitPlane = hitPlane, GolfBall = ball, FirstLandingMark = mark });
        marks.Add(new BallViewChoice());
        PlaceWayHome(hitPlane.Transform.Parent!, head.Transform.Root);
    }

    // A headset player finds the round-complete card's way home on the hand; on the desktop it stands in the view
    // instead, a few metres down the line from the ball (in the aim's frame) and large enough to read and click
    // from behind the ball as from the golfer's eyes, below the card over the view.
    private static void PlaceWayHome(Transform aim, Transform rig)
    {
        Transform home = rig.FindDeep("NewMenuBottom18Parent")!;
        home.SetParent(aim, keepWorld: false);
        home.LocalPosition = new Vector3(0f, 0.8f, 3f);
        home.LocalRotation = Quaternion.Identity;
        home.LocalScale = new Vector3(6f);
    }

    // The card's page across the upper part of the view, where the shot and hole panels give way to it: a heading,
    // the rows of holes, par and strokes in columns, and the totals (texts are placed by the middle of their lines).
    private void BuildCard(GameObject hud, GameObject hitPlane, GameObject report)
    {
        var page = _kit.Add(hud, "ScoreCardPage");
        page.Add(new ScreenPanel { Corner = new Vector2(0.05f, 0.06f), Size = new Vector2(0.9f, 0.36f), Colour = Backing });
        GameObject title = _kit.Overlay(page, "ScoreCardTitle", string.Empty, new Vector2(0.5f, 0.105f), 30f);
        var columns = new GameObject?[ScoreCardView.ColumnCount];
        for (int column = 0; column < columns.Length; column++)
        {
            bool names = column == 0;
            float x = names ? 0.065f : column == 21 ? 0.915f : 0.18f + (column - 1) * 0.036f;
            columns[column] = _kit.Overlay(page, $"ScoreCardColumn{column}", string.Empty, new Vector2(x, 0.225f), 30f, names ? TextAlignment.Left : TextAlignment.Centre);
            // The nines and the total stand out from the holes.
            if (column is 10 or 20 or 21) columns[column]!.GetComponent<ScreenText>()!.Colour = Colour.FromBytes(250, 220, 60);
        }
        GameObject summary = _kit.Overlay(page, "ScoreCardSummary", string.Empty, new Vector2(0.5f, 0.365f), 26f);
        page.SwitchOff();
        hud.Add(new ScoreCardView { HitPlane = hitPlane, HoleBoard = hud.Transform.Parent!.Find("HoleBoard")!.GameObject, ShotReportText = report, ScoreCardPage = page, ScoreCardTitle = title, ScoreCardSummary = summary, ScoreCardColumn = columns });
    }

    // The speed-golf clock under the hole board, shown only in a speed-golf round.
    private void BuildSpeedGolfClock(GameObject hud, GameObject hitPlane)
    {
        var clock = _kit.Add(hud, "TimerObject");
        clock.Add(new ScreenPanel { Corner = new Vector2(0.685f, 0.27f), Size = new Vector2(0.3f, 0.055f), Colour = Backing });
        _kit.Overlay(clock, "TimerLabel", "Speed golf: time left", new Vector2(0.7f, 0.297f), 26f, TextAlignment.Left);
        GameObject time = _kit.Overlay(clock, "timeText", Round.Timer.Display(Round.Timer.StartSeconds), new Vector2(0.9f, 0.297f), 26f, TextAlignment.Left);
        clock.SwitchOff();
        hud.Add(new Round.Timer { TimerObject = clock, timeText = time, HitPlane = hitPlane });
    }

    // A line over the view on its own backing, hidden until its behaviour has something to say.
    private GameObject Line(GameObject parent, string name, Vector2 anchor, float lineHeight)
    {
        GameObject holder = _kit.Overlay(parent, name, string.Empty, anchor, lineHeight);
        ScreenText text = holder.GetComponent<ScreenText>()!;
        text.Backing = Backing;
        text.Enabled = false;
        return holder;
    }
}
