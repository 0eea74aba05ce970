using System.Globalization;
using System.Numerics;
using Golf.Game.Hud;
using Golf.Game.Practice;
using Golf.Game.Rig.Controllers;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// What every range scene holds whatever its surroundings: the six hitting spots (four on the tee line, a bunker and
/// a putting green with five flags) with their markers, the playing rig at spot 1 aimed down the range, the targets
/// (greens with flags and distance signs at 50 to 250 yards, a basket that swallows the ball, the target game's
/// scoring greens), the distance boards and lines, the trees and windmill the spots switch, the ball copy the shot hub
/// leaves where a range ball stops, and the range menu over the view's right (the spots, props, wind, the target game).
/// </summary>
internal sealed class RangeBuilder
{
    /// <summary>A yard, in metres.</summary>
    public const float Yard = 0.9144f;

    /// <summary>The target greens: distance from the tee line in yards, sideways offset in metres, radius in metres and the target game's points; the first green's flag is the range's own.</summary>
    public static readonly (int Yards, float Across, float Radius, int Points)[] Greens =
    {
        (40, 4f, 6f, 10), (80, -10f, 8f, 20), (120, 12f, 10f, 30), (170, -12f, 12f, 40), (220, 6f, 15f, 50),
    };

    /// <summary>The distance boards and lines across the range, yards from the tee line.</summary>
    public static readonly int[] Boards = { 50, 100, 150, 200, 250 };

    /// <summary>The ball's resting spots 1 to 6 (index 0 unused), on the ground; every spot aims down the range (+z).</summary>
    public static readonly Vector3[] SpotBalls =
    {
        Vector3.Zero, new(0f, 0f, 0f), new(-4f, 0f, 0f), new(4f, 0f, 0f), new(8f, 0f, 0f), new(-14f, 0f, 4f), new(20f, 0f, -2f),
    };

    /// <summary>Where the basket that swallows the ball stands.</summary>
    public static readonly Vector3 Basket = new(-12f, 0f, 25f);

    // The putting green round spot 6, and its five flags.
    private static readonly Vector3 PuttingGreen = new(20f, 0f, 4f);
    private const float PuttingRadius = 8f;
    private static readonly Vector3[] PuttingFlags = { new(18f, 0f, 4f), new(23f, 0f, 6f), new(20f, 0f, 9f), new(15f, 0f, 8f), new(25f, 0f, 2f) };

    private static readonly PlateStyle Sign = new(Colour.FromBytes(250, 250, 246), 1.4f) { Ink = Colour.FromBytes(20, 40, 30) };
    private static readonly Colour Green = Colour.FromBytes(110, 200, 100), Flag = Colour.FromBytes(230, 40, 40), Pole = Colour.FromBytes(245, 245, 245);

    private readonly GameContext _context;
    private readonly SceneKit _kit;

    /// <summary>A builder for one game instance.</summary>
    public RangeBuilder(GameContext context)
    {
        _context = context;
        _kit = new SceneKit(context);
    }

    /// <summary>
    /// Builds the range, its caption reading caption, with propsObjects the props the props button switches, under the sky of sky's atmosphere; returns the
    /// hub and the range menu's parts (its escape row, when escapes is true, is the escape selector's to fill).
    /// </summary>
    public RangeMenu Build(string caption, GameObject propsObjects, GameObject sky, bool escapes)
    {
        var atmosphere = new Atmosphere();
        SkyMaterial.Copy(sky.GetComponent<Atmosphere>()!, atmosphere);
        _kit.Add(null, "Atmosphere").Add(atmosphere);
        _kit.Add(null, "Sun", turn: Rotations.Euler(45f, 30f, 0f)).Add(new SunLight { Intensity = 0.85f });
        GameObject[] markers = BuildSpots();
        GameObject targets = _kit.Add(null, "Targets");
        (GameObject originalFlag, GameObject[] greens) = BuildTargets(targets);
        GameObject[] flags = BuildPuttingGreen();
        GameObject[] trees = BuildTrees();
        var windMill = _kit.Add(null, "WindMill", PuttingGreen + new Vector3(14f, 0f, 6f));
        BuildWindMill(windMill);
        windMill.SwitchOff();

        BallHit hub = new PlayingRigBuilder(_context).Build(SpotBalls[1], 0f);
        var templates = _kit.Add(null, "GolfBallTemplates");
        // A spent ball lies out on the range, seen from afar, so a coarse sphere draws it: fifty of them cost little.
        SceneKit.Visual(_kit.Add(templates, "GolfBallTemplate"), Shapes.Sphere(GolfBallBody.Radius, 8, 6), Colour.FromBytes(236, 236, 230));
        templates.SwitchOff();

        var menu = new RangeMenuBuilder(_context).Build(hub, caption, escapes);
        LeaveOutTheRound(menu.TextCourseName);
        var spots = menu.PropButton.GetComponent<GolfClubPractiseArea>()!;
        for (int n = 1; n <= GolfClubPractiseArea.Spots; n++) spots.PractiseArea[n] = markers[n];
        for (int n = 1; n <= 5; n++) (spots.PractiseFlag[n], spots.Tree[n]) = (flags[n - 1], trees[n - 1]);
        (spots.OriginalFlag, spots.WindMill, spots.PropsObjects) = (originalFlag, windMill, propsObjects);
        // The golfer is carried by the rig's root, which stands at the ball with the aim; the marker's heading is the
        // golfer's side-on one, a quarter turn right of the aim.
        spots.PractiseAreaPerson = Named("PlayerParent");
        spots.LocalPlayer = Named("LocalPlayer");
        spots.DirectionArrow = Named("DirectionArrow");
        spots.Wind = Named("WindDirection");
        foreach (GameObject green in greens)
            if (green.GetComponent<GolfAddScore>() is { } score)
                (score.YourScoreValue, score.HighScoreValue, score.GolfStartGame) = (menu.YourScoreValue, menu.HighScoreValue, menu.StartGame);
        return menu;
    }

    // A range has no holes to score, skip or move the pin of, as the moon course has none: the hand menu's round buttons
    // and pin button are left out, and the hole board's heading, which names the hole on a course, names the range.
    private void LeaveOutTheRound(GameObject caption)
    {
        Named("NewMenuBottomAllHoles").SwitchOff();
        Named("FlagParent").SwitchOff();
        GameObject holeHeading = Named("TextHoleNumber");
        holeHeading.SwitchOff();
        ScreenText shown = holeHeading.GetComponent<ScreenText>()!;
        GameObject heading = _kit.Overlay(holeHeading.Transform.Parent!.GameObject, "RangeHeading", string.Empty, shown.Anchor, shown.LineHeight);
        heading.Add(new RangeHeading { TextCourseName = caption, Heading = heading });
    }

    // Each spot: its marker (the golfer's side-on heading) and the ball's resting place, and what the ball lies on.
    private GameObject[] BuildSpots()
    {
        var spots = _kit.Add(null, "Locations");
        var markers = new GameObject[GolfClubPractiseArea.Spots + 1];
        for (int n = 1; n <= GolfClubPractiseArea.Spots; n++)
        {
            string number = n.ToString(CultureInfo.InvariantCulture);
            Vector3 centre = SpotBalls[n] + new Vector3(0f, GolfBallBody.Radius, 0f);
            markers[n] = _kit.Add(spots, "PractiseArea" + number, centre, Rotations.Euler(0f, 90f, 0f));
            _kit.Add(spots, "GolfPractiseLocation" + number, centre);
            if (n <= 4) SceneKit.Visual(_kit.Add(spots, "Mat" + number, SpotBalls[n] + new Vector3(0f, -0.002f, 0f)), Shapes.Box(new Vector3(1.6f, 0.01f, 1.6f)), Colour.FromBytes(40, 100, 50));
        }
        SceneKit.Visual(_kit.Add(spots, "BunkerSand", SpotBalls[5] + new Vector3(0f, 0.005f, 3f)), Shapes.Cylinder(5f, 0.01f, 24), Colour.FromBytes(226, 208, 150));
        return markers;
    }

    // The range's greens with their flags, distance signs and boards, the lines across the range, and the basket.
    private (GameObject OriginalFlag, GameObject[] Greens) BuildTargets(GameObject targets)
    {
        var greens = new List<GameObject>();
        GameObject? original = null;
        var lines = new Scenery(targets);
        foreach ((int yards, float across, float radius, int points) in Greens)
        {
            string name = yards.ToString(CultureInfo.InvariantCulture);
            float z = yards * Yard;
            var green = _kit.Add(targets, "Target" + name, new Vector3(across, 0f, z));
            SceneKit.Visual(_kit.Add(green, "TargetGreen" + name, new Vector3(0f, 0.02f, 0f)), Shapes.Cylinder(radius, 0.02f, 32), Green);
            SceneKit.Visual(_kit.Add(green, "TargetRing" + name, new Vector3(0f, 0.035f, 0f), Rotations.Euler(90f, 0f, 0f)), Shapes.Ring(radius * 0.45f, radius * 0.5f, 0f, 360f, 32, Colour.White), Colour.White);
            green.Layer = CourseLayers.Volumes;
            green.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(radius * 1.6f, 1f, radius * 1.6f), Center = new Vector3(0f, 0.5f, 0f) });
            green.Add(new GolfAddScore { ScoreToAdd = points });
            GameObject flag = FlagOn(green, "TargetFlag" + name, Vector3.Zero);
            // The nearest flag is the range's own: the hub measures the club choice to it, and a putt from the putting
            // green must lie within the putter's reach of it.
            if (original is null)
            {
                original = flag;
                flag.Name = "OriginalFlag";
                _kit.Add(flag, "GolfHole1Flag");
            }
            // A sign beside the green tells the last ball's distance from its flag.
            var sign = _kit.Add(green, "DistanceSign" + name, new Vector3(radius + 2f, 0f, 0f));
            SceneKit.Visual(_kit.Add(sign, "SignPost", new Vector3(0f, 1.2f, 0.05f)), Shapes.Box(new Vector3(0.15f, 2.4f, 0.1f)), Pole);
            GameObject near = _kit.Text(sign, "TextNear" + name, "", new Vector3(0f, 2.6f, 0f), new Vector2(2.6f, 1.6f), Sign);
            green.Add(new GolfDistanceTarget { ThisHole = flag, TextNear = near });
            greens.Add(green);
        }
        foreach (int yards in Boards)
        {
            string name = yards.ToString(CultureInfo.InvariantCulture);
            float z = yards * Yard;
            // A distance board at each side and a line across the range.
            foreach ((string side, float x) in new[] { ("Left", -45f), ("Right", 45f) })
            {
                var board = _kit.Add(targets, "DistanceBoard" + side + name, new Vector3(x, 0f, z));
                SceneKit.Visual(_kit.Add(board, "BoardPost", new Vector3(0f, 2f, 0.1f)), Shapes.Box(new Vector3(0.3f, 4f, 0.2f)), Pole);
                _kit.Text(board, "BoardText" + side + name, name + " yd", new Vector3(0f, 5f, 0f), new Vector2(9f, 3.2f), Sign with { LineHeight = 2.6f });
            }
            lines.Box(new Vector3(0f, 0.015f, z), new Vector3(90f, 0.02f, 0.5f), Colour.FromBytes(250, 250, 250));
        }
        lines.Finish(_kit, "DistanceLines");

        // The basket swallows a ball dropping into it and ends the shot.
        var basket = _kit.Add(targets, "TargetBasket", Basket);
        SceneKit.Visual(_kit.Add(basket, "BasketRim", new Vector3(0f, 0.6f, 0f), Rotations.Euler(90f, 0f, 0f)), Shapes.Ring(1.3f, 1.5f, 0f, 360f, 24, Colour.FromBytes(250, 160, 40)), Colour.FromBytes(250, 160, 40));
        SceneKit.Visual(_kit.Add(basket, "BasketNet", new Vector3(0f, 0.3f, 0f)), Shapes.Cylinder(1.4f, 0.6f, 24), Colour.FromBytes(250, 160, 40, 110), transparent: true);
        basket.Layer = CourseLayers.Volumes;
        basket.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2.6f, 0.8f, 2.6f), Center = new Vector3(0f, 0.4f, 0f) });
        basket.Add(new GolfPropHit());
        basket.Add(new Platform.Audio.AudioSource { Clip = new Sound.GameSounds().TargetHit });
        greens.Add(basket);
        return (original!, greens.ToArray());
    }

    // The putting spot's green (a volume that gives the ball the green's drag) and its five flags, hidden at the start.
    private GameObject[] BuildPuttingGreen()
    {
        var green = _kit.Add(null, "RangeGreen", PuttingGreen);
        SceneKit.Visual(_kit.Add(green, "RangeGreenSurface", new Vector3(0f, 0.004f, 0f)), Shapes.Cylinder(PuttingRadius, 0.008f, 32), Colour.FromBytes(120, 210, 110));
        var volume = _kit.Add(green, "RangeGreenVolume");
        volume.Layer = CourseLayers.Volumes;
        volume.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(PuttingRadius * 1.6f, 0.4f, PuttingRadius * 1.6f), Center = new Vector3(0f, 0.2f, 0f) });
        volume.Add(new RangeGreenScript());
        var flags = new GameObject[5];
        for (int n = 0; n < 5; n++)
        {
            flags[n] = FlagOn(green, "PractiseFlag" + (n + 1).ToString(CultureInfo.InvariantCulture), PuttingFlags[n] - PuttingGreen, 1.5f);
            SceneKit.Visual(_kit.Add(flags[n], "Cup", new Vector3(0f, 0.011f, 0f)), Shapes.Cylinder(0.054f, 0.004f, 16), Colour.FromBytes(30, 30, 30));
            CatchCup(flags[n]);
            flags[n].SwitchOff();
        }
        return flags;
    }

    // A flag's catch cup: the green has no hole for the ball to drop into, so the cup's trigger, which lies just under
    // the cup it belongs to, hangs from a point above the lawn that puts it where a ball rolling over the cup touches it.
    private void CatchCup(GameObject flag)
    {
        GameObject cup = _kit.Add(flag, "CatchCup", new Vector3(0f, 0.06f, 0f));
        GameObject trigger = _kit.Add(cup, "CatchCupTrigger");
        trigger.Layer = CourseLayers.Volumes;
        trigger.Add(new BoxCollider { IsTrigger = true, Size = Vector3.One });
        trigger.Add(new GolfClapPractise { BallInHole = _kit.Sound(cup, "BallInHole", new Sound.GameSounds().BallInCup) });
    }

    // Five trees behind the tee line, which the putting spot hides.
    private GameObject[] BuildTrees()
    {
        var trees = new GameObject[5];
        for (int n = 0; n < 5; n++)
        {
            trees[n] = _kit.Add(null, "Tree" + (n + 1).ToString(CultureInfo.InvariantCulture), new Vector3(-30f + n * 12f, 0f, -14f));
            SceneKit.Visual(_kit.Add(trees[n], "Trunk", new Vector3(0f, 1.5f, 0f)), Shapes.Cylinder(0.3f, 3f), Colour.FromBytes(100, 70, 44));
            SceneKit.Visual(_kit.Add(trees[n], "Crown", new Vector3(0f, 4.5f, 0f)), Shapes.Sphere(2.4f), Colour.FromBytes(52, 110, 50));
        }
        return trees;
    }

    private void BuildWindMill(GameObject mill)
    {
        SceneKit.Visual(_kit.Add(mill, "Tower", new Vector3(0f, 3f, 0f)), Shapes.Cone(1.6f, 6f), Colour.FromBytes(230, 220, 200));
        var sails = _kit.Add(mill, "Sails", new Vector3(0f, 5.5f, -1.2f));
        SceneKit.Visual(_kit.Add(sails, "SailA"), Shapes.Box(new Vector3(0.5f, 6f, 0.05f)), Colour.FromBytes(140, 90, 60));
        SceneKit.Visual(_kit.Add(sails, "SailB"), Shapes.Box(new Vector3(6f, 0.5f, 0.05f)), Colour.FromBytes(140, 90, 60));
    }

    private GameObject FlagOn(GameObject parent, string name, Vector3 at, float height = 3f)
    {
        var flag = _kit.Add(parent, name, at);
        SceneKit.Visual(_kit.Add(flag, "Pole", new Vector3(0f, height / 2f, 0f)), Shapes.Cylinder(0.03f * height / 2f, height, 8), Pole);
        SceneKit.Visual(_kit.Add(flag, "Cloth", new Vector3(0.4f * height / 3f, height - 0.3f * height / 3f, 0f)), Shapes.Box(new Vector3(0.8f, 0.5f, 0.02f) * height / 3f), Flag);
        return flag;
    }

    private GameObject Named(string name) => _context.Named(name);
}
