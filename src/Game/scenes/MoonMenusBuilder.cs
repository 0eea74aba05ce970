using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The moon course's own objects on the playing rig: the controller <c>VodoZevirController</c> (hidden until the
/// course starts), the course's panel over the view (hole, distance to the target) in place of the course hole
/// board, the start menu with its Yes and the end menu with the final score, the moon board and the way home, standing in the view
/// down the line, and the moon-gravity button on the hand menu. The ball gets its gravity switch.
/// </summary>
internal sealed class MoonMenusBuilder
{
    private static readonly Colour Backing = Colour.FromBytes(16, 22, 30, 215);

    // The hub's hole board parts that tell of a course hole (its heading, wind, pin and height) and of the round's
    // standing on the card: the moon course has none of them, and its own panel stands where they do.
    private static readonly string[] CourseBoardParts =
    {
        "HoleBoardPanel", "TextHoleNumber", "WindLabel", "PinLabel", "HeightLabel", "WindValue", "WindArrow",
        "WindSpeed1", "WindSpeed2", "WindSpeed3", "WindSpeed4", "WindSpeed5", "TextNear", "ElevationDistText", "ELUp", "ELDown",
        "StandingValueLabel", "StandingValue",
    };

    private readonly GameContext _context;
    private readonly SceneKit _kit;
    private readonly (GameObject Highlight, GameObject Select) _sounds;

    /// <summary>A builder for one game instance.</summary>
    public MoonMenusBuilder(GameContext context)
    {
        _context = context;
        _kit = new SceneKit(context);
        _sounds = _kit.MenuSounds(null, new GameSounds());
    }

    /// <summary>Builds the moon course's objects on the rig of the scene; holes is the parent of its nine holes.</summary>
    public void Build(GameObject holes)
    {
        GameObject head = Named("CenterEyeAnchor"), aim = Named("Location"), top = Named("TopMenu"), ball = Named("GolfballReal");
        ball.Add(new MoonGravity());
        GameObject panel = BuildPanel(head);
        GameObject controller = _kit.Add(null, "VodoZevirController");
        controller.Add(new VodoZevirControlScript
        {
            VodoZevirHoles = holes, ShotTextValue = Named("ShotValue"), VodoZevirMenu = panel,
            TextNearVodoZevir = panel.Transform.Find("TextNearVodoZevir")!.GameObject, HoleTextValue = panel.Transform.Find("HoleTextValue")!.GameObject,
        });
        controller.SwitchOff();
        // The groups of the range's hitting spots and targets, which the themed ranges fill and the moon course hides.
        _kit.Add(null, "Locations");
        _kit.Add(null, "Targets");

        BuildStartMenu(aim, panel, controller);
        BuildEndMenu(aim, controller.GetComponent<VodoZevirControlScript>()!);
        BuildGravityButton(top);
        // Until the course starts the hand menu shows neither its top nor its middle, as the start menu asks for a choice
        // first. Its page area is the video screen's, which the start shows; the course has no holes to score or skip.
        top.SwitchOff();
        Named("MiddleMenu").SwitchOff();
        Named("ControlsMenu").SwitchOff();
        Named("NewMenuBottomAllHoles").SwitchOff();
    }

    // Over the view's top right, where the course hole board stands on a course: the hole and the distance to its target.
    private GameObject BuildPanel(GameObject head)
    {
        var hidden = _kit.Add(head, "CourseHoleBoard");
        foreach (string part in CourseBoardParts) head.Transform.FindDeep(part)!.SetParent(hidden.Transform, keepWorld: false);
        hidden.SwitchOff();

        var panel = _kit.Add(head, "VodoZevirMenu");
        panel.Add(new ScreenPanel { Corner = new Vector2(0.685f, 0.045f), Size = new Vector2(0.3f, 0.165f), Colour = Backing });
        _kit.Overlay(panel, "MoonCourseTitle", "MOON COURSE", new Vector2(0.835f, 0.08f), 26f);
        _kit.Overlay(panel, "HoleLabel", "Target", new Vector2(0.7f, 0.13f), 26f, TextAlignment.Left);
        _kit.Overlay(panel, "HoleTextValue", "1", new Vector2(0.8f, 0.13f), 26f, TextAlignment.Left);
        _kit.Overlay(panel, "HoleOfNine", "of 9", new Vector2(0.84f, 0.13f), 26f, TextAlignment.Left);
        _kit.Overlay(panel, "DistanceLabel", "To target", new Vector2(0.7f, 0.18f), 26f, TextAlignment.Left);
        _kit.Overlay(panel, "TextNearVodoZevir", "", new Vector2(0.8f, 0.18f), 26f, TextAlignment.Left);
        panel.SwitchOff();
        return panel;
    }

    // A notice over the upper middle of the view, with a button standing in the view down the line from the ball below
    // it, large enough to read and click from the golfer's eyes as from behind the ball (the way home after a round stands so).
    private (GameObject Root, Board Board) Notice(GameObject aim, string name, float height)
    {
        var root = _kit.Add(aim, name, new Vector3(0f, 0.9f, 3.4f));
        root.Transform.LocalScale = new Vector3(4f);
        root.Add(new ScreenPanel { Corner = new Vector2(0.27f, 0.1f), Size = new Vector2(0.46f, height), Colour = Backing });
        return (root, new Board(_kit, root, Looks.Menu, WideButton, _sounds));
    }

    private static readonly Vector2 WideButton = new(0.9f, 0.12f);

    private GameObject Line(GameObject root, string name, string text, float fromTop, float lineHeight = 26f) =>
        _kit.Overlay(root, name, text, new Vector2(0.5f, fromTop), lineHeight);

    private void BuildStartMenu(GameObject aim, GameObject panel, GameObject controller)
    {
        (GameObject root, Board start) = Notice(aim, "VodoZevirStartMenu", 0.25f);
        Line(root, "MoonStartTitle", "THE MOON COURSE", 0.14f, 34f);
        Line(root, "MoonStartWords", "Nine targets, played in turn with the pitching wedge.\nStrike a target with the ball to move on to the next:\nyour strokes over the nine are your score.\nThe moon's gravity is a button on the hand menu (M).", 0.26f);
        start.Button(new BoardButton("YesMoonPlay", "Play the moon course") { Lit = "ButtonON", Plain = "ButtonOFF" }, Vector3.Zero,
            new GolfButtonYesMoonPlay { VodoZevirMenu = panel, VodoZevirController = controller, VodoZevirStartMenu = root });
        HandMenuLayout.PutOnLayer(root);
    }

    private void BuildEndMenu(GameObject aim, VodoZevirControlScript controller)
    {
        (GameObject root, Board end) = Notice(aim, "VodoZevirEndMenu", 0.16f);
        Line(root, "MoonEndTitle", "MOON COURSE COMPLETE", 0.14f, 34f);
        Line(root, "MoonEndLabel", "Your score, in strokes:", 0.2f).GetComponent<ScreenText>()!.Anchor = new Vector2(0.46f, 0.2f);
        controller.VodoZevirFinalScore = _kit.Overlay(root, "VodoZevirFinalScore", "0", new Vector2(0.64f, 0.2f), 30f, TextAlignment.Left);
        end.Button(new BoardButton("MoonHome", "Back to the clubhouse") { Lit = "ButtonON", Plain = "ButtonOFF" }, new Vector3(0f, -0.12f, 0f), new GolfButtonYes());
        // The moon board under the score, between the notice and the way home: read afresh each time the menu shows.
        var board = _kit.Add(root, "MoonLeaderboard", new Vector3(0f, 1.1f, 0f));
        board.Transform.LocalScale = new Vector3(1.04f);
        LeaderboardViewBuilder.Build(new Board(_kit, board, Looks.Menu, WideButton, _sounds), "Moon", new GolfGetLeaderboardMoon(), "Moon course · Best rounds", 0f);
        controller.VodoZevirEndMenu = root;
        HandMenuLayout.PutOnLayer(root);
        root.SwitchOff();
    }

    // On the hand menu's top, in the middle page's place (the moon course has no middle page): the label offers the
    // other gravity, the pop-up says what the button does.
    private void BuildGravityButton(GameObject top) =>
        HandMenuLayout.PutOnLayer(MoonGravityButtonBuilder.Build(_kit, top, new Vector3(0f, 0.43f, 0f), _sounds, new Vector3(0.66f, 0f, 0f)));

    private GameObject Named(string name) => _context.Named(name);
}
