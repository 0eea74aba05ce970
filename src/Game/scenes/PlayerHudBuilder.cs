using System.Numerics;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The parts of a playing scene that tell the golfer whose turn it is and let them arm a swing from the
/// hand menu: the two-player banner in the middle of the view (which player is to play, and the prompt
/// to hand the headset over) and the player marks under the hole's heading; the hand menu's Ready
/// button (<c>ReadyToHit</c>), its circular power meter, the face and path needles, the full-swing hint
/// and the club-angle switch's help texts; and the ball's contact shadow on the ground.
/// </summary>
internal sealed class PlayerHudBuilder
{
    private readonly SceneKit _kit;

    /// <summary>A builder for one game instance.</summary>
    public PlayerHudBuilder(GameContext context) => _kit = new SceneKit(context);

    /// <summary>Adds the banner and marks to the head's board, the Ready button to the hand menu and the shadow under the ball.</summary>
    public void Build(GameObject board, GameObject handMenu, GameObject hitPlane, GameObject ball)
    {
        BuildBanners(board);
        BuildReadyButton(handMenu, hitPlane);
        BuildShotDisplays(handMenu);
        BuildShadow(ball);
    }

    // The circular meter beside the power bar, the face and path needles, the hint the club choice shows off
    // the green, and the help texts of the two club-angle modes, each shown while the pointer is on the switch.
    private void BuildShotDisplays(GameObject handMenu)
    {
        Transform menu = handMenu.Transform;
        GameObject middle = menu.FindDeep("MiddleMenu")!.GameObject;
        _kit.Add(middle, "NewPower", new Vector3(0.3f, 0.05f, 0f)).Add(new RadialFill { InnerRadius = 0.035f, OuterRadius = 0.05f, FillColour = Colour.FromBytes(250, 220, 60) });
        _kit.Text(middle, "TriggerPressed", "Swing through the ball", new Vector3(0f, -0.25f, 0f), new Vector2(0.9f, 0.08f), Looks.Readout);
        // The face needle stands upright and the path needle lies across it for a square face swung along the aim;
        // each leans by its angle after a swing.
        SceneKit.Visual(_kit.Add(menu.FindDeep("ClubAngleBar")!.GameObject, "ClubAngleNeedle"), Shapes.Box(new Vector3(0.006f, 0.16f, 0.002f)), Colour.FromBytes(255, 255, 255));
        SceneKit.Visual(_kit.Add(menu.FindDeep("SwingPathIndicator")!.GameObject, "SwingPathNeedle", new Vector3(0f, 0f, -0.002f)), Shapes.Box(new Vector3(0.006f, 0.16f, 0.002f)), Colour.FromBytes(80, 200, 255));
        GameObject angle = menu.FindDeep("ButtonClubAngle")!.GameObject;
        foreach ((string name, string words) in new[] { ("PopUpTextProfessional", "Aim arrow: the shot leaves along the arrow"), ("PopUpTextProPlus", "Club face: the face and path curve the shot") })
            _kit.Text(angle, name, words, new Vector3(0f, 0.09f, 0f), new Vector2(0.5f, 0.08f), Looks.Menu.Plain).SwitchOff();
    }

    // The banner stands over the middle of the view for the few seconds the round shows it; the marks stay
    // under the hole's heading while their player is to play.
    private void BuildBanners(GameObject board)
    {
        Banner(board, "Player1Text", "Player 1", 0.4f, 44f);
        Banner(board, "Player2Text", "Player 2", 0.4f, 44f);
        Banner(board, "ChangeHeadsetText", "Hand the controls to the next player", 0.47f, 30f);
        Banner(board, "Player1TextHUD", "Player 1", 0.28f, 24f, x: 0.82f);
        Banner(board, "Player2TextHUD", "Player 2", 0.28f, 24f, x: 0.82f);
    }

    private void Banner(GameObject board, string name, string text, float fromTop, float lineHeight, float x = 0.5f)
    {
        _kit.Overlay(board, name, text, new Vector2(x, fromTop), lineHeight).SwitchOff();
    }

    // Ready arms a full swing from the pointer, as holding the trigger at address does; leaving it withdraws the permission.
    private void BuildReadyButton(GameObject handMenu, GameObject hitPlane)
    {
        Transform menu = handMenu.Transform;
        GameObject Part(string name) => menu.FindDeep(name)!.GameObject;
        var ready = new GolfReadyToHit
        {
            HitPlane = hitPlane, ControlsMenu = Part("ControlsMenu"), Score = Part("ScoreMenu"), Home = Part("HomeMenu"),
            Top = Part("TopMenu"), Middle = Part("MiddleMenu"), VideoParent = Part("VideoScreenParent"),
            PracticeCube = hitPlane.Transform.Root.FindDeep("PracticeCube")?.GameObject,
        };
        GameObject button = _kit.Button(Part("ControlsMenu"), "ReadyToHit", "ReadyToHitON", "ReadyToHitOFF", "Ready", new Vector3(0f, -0.18f, 0f), new Vector2(0.3f, 0.08f), Looks.Menu).Button;
        SceneKit.Bind(button, null, ready.ButtonHighLightOFF, ready.ButtonPressed);
        button.Add(ready);
    }

    // A dark disc on the ground under the ball that shrinks as the ball rises off it.
    private void BuildShadow(GameObject ball)
    {
        GameObject shadow = _kit.Add(null, "GolfBallShadow");
        shadow.Add(new MeshRenderer { Mesh = Shapes.Cylinder(GolfBallBody.Radius * 1.1f, 0.001f), Material = new Material(Colour.FromBytes(20, 30, 20, 110)) { Transparent = true } });
        ball.Add(new GolfBallShadowScript { ShadowObject = shadow, ClubDeck = ball, Mask = CourseLayers.GroundMask | CourseLayers.GreenMask });
    }
}
