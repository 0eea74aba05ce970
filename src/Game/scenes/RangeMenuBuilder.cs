/*
 * Builds the range menu as a tree of plates and buttons under the "MenuOrigin" object and returns
 * the parts that other behaviours work with. Build goes from the caption through the spots and the
 * target game to the top panel, and each helper lays out one group. The helpers share a pattern:
 * they make the behaviour, build the buttons whose handlers call it, store the lit and plain
 * plates in it, and add it to an object of the menu. Scene objects that a behaviour works on are
 * fetched by name through the context, so those names tie this code to the rest of the scene.
 */
using System.Globalization;
using System.Numerics;
using Golf.Game.Practice;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>The range's shot hub and the parts of the range menu that the range scene's own behaviours are given.</summary>
internal sealed record RangeMenu(
    BallHit Hub, GameObject PropButton, GameObject TextCourseName, GameObject Top, GameObject StartGame, GameObject YourScoreValue, GameObject HighScoreValue,
    GameObject WindDirButton, GameObject WindDirOff, GameObject WindStrButton, GameObject WindStrOff,
    GameObject? MoonGravityButton, GameObject? MoonGravityOff, GameObject? ChooseEscapes, GolfButtonEscapesSelector? Selector);

/// <summary>
/// The range menu, which a headset player wears on the hand and the desktop shows over the right of the view: the
/// caption, the six hitting spots and the props button, the target game's start and panels, and the top panel with
/// the wind side and strength and, in the escape scene, the escape menu's opener, the moon-gravity button and the
/// escape menu itself (hidden until opened).
/// </summary>
internal sealed class RangeMenuBuilder
{
    /// <summary>
    /// Width and height before the panel's scale is applied. With rows 0.11 apart, a height of 0.09
    /// leaves a gap of 0.02 between neighbouring buttons.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(0.56f, 0.09f);
    private const float Row = 0.11f;
    /// <summary>
    /// Indexed by spot number, which starts at 1, so entry 0 only fills the place. A further spot
    /// needs a further label here, or the loop in BuildSpots runs past the end.
    /// </summary>
    private static readonly string[] SpotLabels = { "", "Tee 1", "Tee 2", "Tee 3", "Tee 4", "Bunker", "Putting green" };
    private static readonly PlateStyle Dim = Looks.Menu.Plain with { Ink = Colour.FromBytes(130, 130, 130) };

    private readonly GameContext _context;
    private readonly SceneKit _kit;
    /// <summary>
    /// One pair of sounds, shared by the buttons of every group.
    /// </summary>
    private readonly (GameObject Highlight, GameObject Select) _sounds;

    /// <summary>A builder for one game instance.</summary>
    public RangeMenuBuilder(GameContext context)
    {
        _context = context;
        _kit = new SceneKit(context);
        // Needs _kit, so it has to follow the assignment above. The sounds are made with the
        // builder and not in Build.
        _sounds = _kit.MenuSounds(null, new GameSounds());
    }

    /// <summary>Builds the menu for the hub's rig with this caption; with escapes, the escape row and menu too.</summary>
    public RangeMenu Build(BallHit hub, string caption, bool escapes)
    {
        // Worn on the hand with the hand menu: it goes and comes back with the hand menu's origin.
        var root = _kit.Add(Named("MenuOrigin"), "RangeMenu");
        root.Add(new ViewAnchor { ViewPoint = new Vector2(0.87f, 0.5f), Distance = HandMenuLayout.Distance });
        var panel = _kit.Add(root, "RangeMenuPanel");
        // The scale sits on the panel, so the positions and sizes below are in menu units and keep
        // their proportions if the scale changes.
        panel.Transform.LocalScale = new Vector3(HandMenuLayout.Scale);
        var board = new Board(_kit, panel, Looks.Menu, ButtonSize, _sounds);
        GameObject title = board.Text("TextCourseName", caption, new Vector3(0f, 0.62f, 0f), ButtonSize, Looks.Menu.Lit with { LineHeight = 0.06f });

        GolfClubPractiseArea spots = BuildSpots(board, hub);
        (GameObject start, GameObject score, GameObject best) = BuildTargetGame(board, hub);

        // The top panel's rows hang under a page of their own, so they can be hidden together
        // while the caption, spots and target game stay.
        Board top = board.Page("Top", Vector3.Zero);
        // The height of the next free row, lowered by Row after each one. With escapes the opener
        // is at -0.34, the wind side at -0.45, the strength at -0.56 and moon gravity at -0.67;
        // without them the wind rows move up to -0.34 and -0.45.
        float y = -0.34f;
        GameObject? chooseEscapes = null, gravityButton = null, gravityOff = null;
        GolfButtonEscapesSelector? selector = null;
        if (escapes)
        {
            // A child of the panel and not of the top page, so hiding the top page leaves the
            // escape menu free to show. Its first row is also at -0.34, so the two would overlap
            // if both were visible.
            chooseEscapes = _kit.Add(panel, "ChooseEscapes");
            selector = BuildEscapeMenu(new Board(_kit, chooseEscapes, Looks.Menu, ButtonSize, _sounds), hub);
            chooseEscapes.SwitchOff();
            BuildEscapeOpener(top, y, top.Root, chooseEscapes);
            y -= Row;
        }
        (GameObject dirButton, GameObject dirOff) = BuildWindSide(top, y);
        y -= Row;
        (GameObject strButton, GameObject strOff) = BuildWindStrength(top, y);
        y -= Row;
        // A second test of the same flag, because the gravity row comes below the wind rows and y
        // must have passed them first.
        if (escapes)
        {
            gravityButton = MoonGravityButtonBuilder.Build(_kit, top.Root, new Vector3(0f, y, 0f), _sounds, new Vector3(-0.7f, 0f, 0f));
            gravityButton.Name = "MoonGravityButton";
            gravityOff = Unavailable(top, "MoonGravityOff", "Moon gravity", y);
        }
        (spots.Top, spots.ChooseEscapes) = (top.Root, chooseEscapes);
        // Called once every row and the escape menu hang under the panel; build new plates above
        // this line.
        HandMenuLayout.PutOnLayer(panel);
        // Most of these arguments share one type, so a swapped pair would still compile: keep them
        // in the record's order. The last four are null without escapes. The props button is
        // reached through spots.GameObject, because BuildSpots added the behaviour to that button.
        return new RangeMenu(hub, spots.GameObject, title, top.Root, start, score, best, dirButton, dirOff, strButton, strOff, gravityButton, gravityOff, chooseEscapes, selector);
    }

    // The six spot buttons in a column and the props button below them; the behaviour sits on the props button.
    private GolfClubPractiseArea BuildSpots(Board board, BallHit hub)
    {
        // Made before the buttons because their handlers capture it; its plates are filled in as
        // each button is built. Top and ChooseEscapes are set later by Build, since those objects
        // do not exist yet.
        var spots = new GolfClubPractiseArea
        {
            Props = 1, PlaySoundHighLight = _sounds.Highlight, PlaySoundSelect = _sounds.Select,
            VideoScreenParent = Named("VideoScreenParent"), ReadyToHit = Named("ReadyToHit"),
        };
        for (int n = 1; n <= GolfClubPractiseArea.Spots; n++)
        {
            // The handlers run after the loop has ended and would all see the final n, which is 7
            // with six spots. The copy gives each button its own number.
            int spot = n;
            string number = n.ToString(CultureInfo.InvariantCulture);
            ButtonParts parts = board.Button(new BoardButton("PractiseArea" + number, SpotLabels[n])
            {
                Lit = $"MenuButtonPractiseArea{number}On", Plain = $"MenuButtonPractiseArea{number}Off",
                Handlers = new ButtonHandlers(() => spots.PractiseAreaHighLight(spot), () => spots.PractiseAreaHighlightOFF(spot), () => spots.PractiseAreaPressed(spot)),
            }, new Vector3(0f, 0.5f - (n - 1) * Row, 0f));
            (spots.MenuButtonPractiseAreaOn[n], spots.MenuButtonPractiseAreaOff[n]) = (parts.Lit, parts.Plain);
        }
        // Row 6 comes straight after the six spots, at 0.5 - 0.66 = -0.16. The 6 is written out,
        // so another number of spots means moving this button too.
        ButtonParts props = board.Button(new BoardButton("PractiseProps", "Props")
        {
            Lit = "MenuButtonPractisePropsOnOn", Plain = "MenuButtonPractisePropsOnOff",
            Handlers = new ButtonHandlers(spots.PractisePropsHighLight, spots.PractisePropsHighlightOFF, spots.PractisePropsPressed),
        }, new Vector3(0f, 0.5f - 6 * Row, 0f));
        // The props stand at the start, so the button starts with its lit look: props shown.
        MenuButton.Swap(props.Plain, props.Lit);
        (spots.MenuButtonPractisePropsOnOn, spots.MenuButtonPractisePropsOnOff) = (props.Lit, props.Plain);
        // It is 0.03 larger than the button each way and lies slightly behind it, so only a rim of
        // 0.015 shows round the edge.
        spots.MenuHover = _kit.Text(props.Button, "MenuHover", "", new Vector3(0f, 0f, 0.004f), ButtonSize + new Vector2(0.03f, 0.03f), Looks.Menu.Lit);
        spots.MenuHover.SwitchOff();
        spots.PopUpText = PopUp(props.Button, "PropsPopUpText", "Shows or hides the props");
        spots.HitPlane = hub.GameObject;
        props.Button.Add(spots);
        return spots;
    }

    // The start button of the target game and its three panels, left of the spots.
    private (GameObject Start, GameObject Score, GameObject Best) BuildTargetGame(Board board, BallHit hub)
    {
        // The column's centre. A button 0.56 wide reaches from -0.92 to -0.36 here, which leaves
        // 0.08 before the spots' left edge at -0.28.
        const float x = -0.64f;
        var game = new GolfStartGame1 { HitPlane = hub.GameObject, PlaySound = _kit.Sound(null, "TargetGameStart", new GameSounds().TargetHit) };
        ButtonParts start = board.Button(new BoardButton("GolfStartGame", "Target game"), new Vector3(x, 0.5f, 0f));
        // Bound after the button is built, unlike the other groups, because these handlers use the
        // lit and plain plates directly and those exist only now.
        SceneKit.Bind(start.Button, () => MenuButton.HighLight(start.Lit, start.Plain, _sounds.Highlight), () => MenuButton.HighLightOff(start.Lit, start.Plain), game.GolfStartGame);
        start.Button.Add(game);
        // Lays a label and its value side by side and returns only the value plate, the one whose
        // text changes. The label covers -0.92 to -0.56 and the value -0.54 to -0.36, so together
        // they are as wide as the start button above.
        GameObject Value(string label, string name, string text, float y)
        {
            board.Text(name + "Label", label, new Vector3(x - 0.1f, y, 0f), new Vector2(0.36f, 0.08f), Looks.Readout);
            return board.Text(name, text, new Vector3(x + 0.19f, y, 0f), new Vector2(0.18f, 0.08f), Looks.Readout);
        }
        game.ShotsRemainingValue = Value("Shots", "ShotsRemainingValue", "30", 0.5f - Row);
        game.YourScoreValue = Value("Score", "YourScoreValue", "0", 0.5f - 2 * Row);
        // Not given to the game behaviour here, unlike the other two values; it leaves through the
        // RangeMenu as HighScoreValue.
        GameObject best = Value("Best", "HighScoreValue", "0", 0.5f - 3 * Row);
        return (game.GameObject, game.YourScoreValue, best);
    }

    /// <summary>
    /// The button between the top panel and the escape menu. Its behaviour receives both panels, so
    /// the escape menu must be built before this is called.
    /// </summary>
    private void BuildEscapeOpener(Board top, float y, GameObject topRoot, GameObject chooseEscapes)
    {
        var opener = new RangeEscapesChooseScript { ReadyToHit = Named("ReadyToHit"), VideoScreen = Named("VideoScreenParent"), ChooseMenu = chooseEscapes, Top = topRoot };
        ButtonParts parts = top.Button(new BoardButton("RangeEscapesChoose", "Escapes")
        {
            Lit = "RangeEscapesChooseON", Plain = "RangeEscapesChooseOFF",
            Handlers = new ButtonHandlers(opener.ButtonHighLight, opener.ButtonHighLightOFF, opener.ButtonPressed),
        }, new Vector3(0f, y, 0f));
        (opener.ButtonON, opener.ButtonOFF, opener.PlaySoundHighLight, opener.PlaySoundSelect) = (parts.Lit, parts.Plain, _sounds.Highlight, _sounds.Select);
        opener.PopUpText = PopUp(parts.Button, "EscapesPopUpText", "Changes the surroundings");
        parts.Button.Add(opener);
    }

    // The side button shows the side the wind blows from; its unavailable look stands behind it.
    private (GameObject Button, GameObject Off) BuildWindSide(Board top, float y)
    {
        // A child of the top panel and not of the button, so it stays visible when the button is
        // switched off.
        GameObject off = Unavailable(top, "WindDirOff", "Wind side", y);
        var side = new GolfButtonWindDirection { Wind = Named("WindDirection"), PlaySoundHighLight = _sounds.Highlight, PlaySoundSelect = _sounds.Select };
        // The button has no caption of its own, as the two word plates below carry the text.
        ButtonParts parts = top.Button(new BoardButton("WindDirButton", "") { Object = "WindDirButton", Lit = "WindDirON", Plain = "WindDirOFF",
            Handlers = new ButtonHandlers(side.ButtonHighLight, side.ButtonHighLightOFF, side.ButtonPressed) }, new Vector3(0f, y, 0f));
        (side.WindDirON, side.WindDirOFF) = (parts.Lit, parts.Plain);
        // The range starts with its wind against the golfer (side 1), so the "against" words show.
        side.WindDirLeftWord = Words(parts.Button, "WindDirLeftWord", "Wind: against");
        side.WindDirRightWord = Words(parts.Button, "WindDirRightWord", "Wind: behind");
        // Both word plates stand at the same place, so only one may show at a time.
        side.WindDirRightWord.SwitchOff();
        side.PopUpText = PopUp(parts.Button, "WindDirPopUpText", "Turns the wind round");
        parts.Button.Add(side);
        return (parts.Button, off);
    }

    /// <summary>
    /// Built like the wind side, but with six word plates for levels 0 to 5. Only levels 1 to 5
    /// have a "WindSpeed" object in the scene; level 0 has words alone.
    /// </summary>
    private (GameObject Button, GameObject Off) BuildWindStrength(Board top, float y)
    {
        GameObject off = Unavailable(top, "WindStrOff", "Wind strength", y);
        var strength = new GolfButtonWindStrength { PlaySoundHighLight = _sounds.Highlight, PlaySoundSelect = _sounds.Select };
        ButtonParts parts = top.Button(new BoardButton("WindStrButton", "") { Object = "WindStrButton", Lit = "WindButtonHighlightON", Plain = "WindButtonHighlightOFF",
            Handlers = new ButtonHandlers(strength.ButtonHighLight, strength.ButtonHighLightOFF, strength.ButtonPressed) }, new Vector3(0f, y, 0f));
        (strength.WindButtonHighlightON, strength.WindButtonHighlightOFF) = (parts.Lit, parts.Plain);
        // The index is the level: level 3 makes "WindSpeedThreeON", which reads "Wind strength:
        // 3". ToArray matters because Select is lazy, and each further pass over it would build
        // another set of plates.
        GameObject[] levels = Enumerable.Range(0, 6).Select(level => Words(parts.Button, "WindSpeed" + new[] { "Zero", "One", "Two", "Three", "Four", "Five" }[level] + "ON",
            "Wind strength: " + level.ToString(CultureInfo.InvariantCulture))).ToArray();
        // The range starts at strength 1.
        for (int level = 0; level < levels.Length; level++) levels[level].Switch(level == 1);
        (strength.WindSpeedZeroON, strength.WindSpeedOneON, strength.WindSpeedTwoON, strength.WindSpeedThreeON, strength.WindSpeedFourON, strength.WindSpeedFiveON) =
            (levels[0], levels[1], levels[2], levels[3], levels[4], levels[5]);
        (strength.Wind1, strength.Wind2, strength.Wind3, strength.Wind4, strength.Wind5) =
            (Named("WindSpeed1"), Named("WindSpeed2"), Named("WindSpeed3"), Named("WindSpeed4"), Named("WindSpeed5"));
        strength.PopUpText = PopUp(parts.Button, "WindStrPopUpText", "Steps the wind's strength");
        parts.Button.Add(strength);
        return (parts.Button, off);
    }

    // The six escapes of the range, one under another where the top panel stands.
    private GolfButtonEscapesSelector BuildEscapeMenu(Board menu, BallHit hub)
    {
        var selector = new GolfButtonEscapesSelector
        {
            HitPlane = hub.GameObject, GolfBall = Named("GolfballReal"), MainFadeSphere = Named("MainFadeSphere"), ReadyToHit = Named("ReadyToHit"),
            VideoScreenParent = Named("VideoScreenParent"), ChooseEscapes = menu.Root, PlaySoundHighLight = _sounds.Highlight, PlaySoundSelect = _sounds.Select,
        };
        // Escapes are numbered from 1, and the same number picks the entry in RangeEscapes.All,
        // the selector's three array slots and the row, from -0.34 for the first to -0.89 for the
        // sixth.
        for (int n = 1; n <= RangeEscapes.InRange; n++)
        {
            // Copied for the handlers for the same reason as the spot number in BuildSpots.
            int escape = n;
            RangeEscape shown = RangeEscapes.All[n]!;
            // Keeps the first letter and lowers the rest, so a label "CLIFF TOP" would read "Cliff
            // top". The label must have at least one character.
            string name = shown.Environment, label = shown.Label[0] + shown.Label[1..].ToLowerInvariant();
            ButtonParts parts = menu.Button(new BoardButton("GolfCourseEscape" + name, label)
            {
                Handlers = new ButtonHandlers(() => selector.ButtonHighLight(escape), () => selector.ButtonHighLightOFF(escape), () => selector.ButtonPressed(escape)),
            }, new Vector3(0f, -0.34f - (n - 1) * Row, 0f));
            (selector.ButtonGolfCourseEscape[n], selector.ButtonONGolfCourseEscape[n], selector.ButtonOFFGolfCourseEscape[n]) = (parts.Button, parts.Lit, parts.Plain);
        }
        menu.Root.Add(selector);
        return selector;
    }

    // A button's unavailable look: a dim plate standing just behind the button's place, seen when the button is hidden.
    private GameObject Unavailable(Board top, string name, string label, float y) => top.Text(name, label, new Vector3(0f, y, 0.01f), ButtonSize, Dim);

    /// <summary>
    /// Text laid just in front of a button's face with a clear background, so the lit or plain
    /// plate behind it still shows through.
    /// </summary>
    private GameObject Words(GameObject button, string name, string text) =>
        _kit.Text(button, name, text, new Vector3(0f, 0f, -0.004f), ButtonSize, Looks.Menu.Plain with { Background = Colour.Clear });

    /// <summary>
    /// A hint to the left of its button, hidden until the behaviour shows it. Centred at -0.72 and
    /// 0.8 wide, it ends at -0.32, just short of the button's edge at -0.28. As a child of the
    /// button it disappears along with it.
    /// </summary>
    private GameObject PopUp(GameObject button, string name, string text)
    {
        GameObject popUp = _kit.Text(button, name, text, new Vector3(-0.72f, 0f, -0.01f), new Vector2(0.8f, 0.08f), Looks.Readout);
        popUp.SwitchOff();
        return popUp;
    }

    private GameObject Named(string name) => _context.Named(name);
}
