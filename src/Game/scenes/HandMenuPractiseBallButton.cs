using System.Numerics;
using Golf.Game.Practice;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The hand menu's practice-ball toggle, at the foot of the column of page buttons, with its caption and hover
/// marker, and the ball's looks it switches between: white, and a practice ball's orange.
/// </summary>
internal static class HandMenuPractiseBallButton
{
    private static readonly Vector2 Size = new(0.44f, 0.08f);
    private static readonly Colour PractiseBall = Colour.FromBytes(255, 150, 40);

    // Below the column's last page button, which stands 0.7 m under its top.
    private static readonly Vector3 InColumn = new(0f, -0.8f, 0f);

    /// <summary>Builds the toggle in the expander's page column, for the hub's ball.</summary>
    public static void Build(GameObject expander, BallHit hub, GameSounds sounds)
    {
        var kit = new SceneKit(expander.Context);
        GameObject column = expander.Transform.FindDeep("PageButtons")!.GameObject;
        var board = new Board(kit, column, Looks.Menu, Size, kit.MenuSounds(column, sounds));
        ButtonParts button = board.Button(new BoardButton("PractiseBall", "Practice ball"), InColumn);
        GameObject hover = kit.Text(button.Button, "PractiseBallHover", ">", new Vector3(-0.2f, 0f, 0f), new Vector2(0.04f, 0.08f), Looks.Menu.Lit);
        hover.SwitchOff();
        GameObject caption = kit.Text(button.Button, "PractiseBallPopUpText", "Each ball comes back", new Vector3(0.65f, 0f, 0f), new Vector2(0.82f, 0.07f), Looks.Readout);
        caption.SwitchOff();
        board.Answer(button, new ButtonPractiseBallScript { HitPlane = hub.GameObject, MenuHover = hover, PopUpText = caption });
        // Built after the menu's other boxes were put on its layer: like them it takes the pointer and touches nothing else.
        HandMenuLayout.PutOnLayer(button.Button);

        // Both headset generations draw the ball alike.
        hub.GolfBallOriginal = new Material(Colour.White);
        hub.GolfBallOriginalQ1 = new Material(Colour.White);
        hub.GolfBallPractise = new Material(PractiseBall);
        hub.GolfBallPractiseQ1 = new Material(PractiseBall);
    }
}
