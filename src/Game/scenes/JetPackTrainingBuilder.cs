using System.Numerics;
using Golf.Game.Clubhouse.FlyOver;
using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The practice area's jet-pack training: a pad left of the hitting spots with the jet pack on it, seen through its own
/// camera while it flies; the range menu's "Jet pack" button starts the training and the back button ends it, the
/// golfer then back where the scene started them.
/// </summary>
internal static class JetPackTrainingBuilder
{
    /// <summary>The pad's place on the practice area, metres.</summary>
    public static readonly Vector3 PadAt = new(-14f, 0f, 2f);

    /// <summary>Builds the training into the practice area, with the range menu's button on its top panel.</summary>
    public static void Build(GameContext context, RangeMenu menu)
    {
        var kit = new SceneKit(context);
        var sounds = new GameSounds();
        GameObject hitPlane = menu.Hub.GameObject;
        GameObject golfer = context.Named("PlayerParent");

        var pad = kit.Add(null, "JetPackTrainingPad", PadAt);
        var lander = kit.Add(pad, "JetPackLander", new Vector3(0f, 0.02f, 0f), Rotations.Euler(90f, 0f, 0f));
        SceneKit.Visual(lander, Shapes.Ring(1.6f, 1.8f, 0f, 360f, 48, Colour.FromBytes(255, 200, 40)), Colour.FromBytes(255, 200, 40));
        lander.SwitchOff();
        GameObject body = new JetPackBuilder(context, sounds).Build(pad, null, hitPlane);
        body.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        // Where the golfer comes back: where the scene started them.
        var back = kit.Add(null, "JetPackTrainingReturn", golfer.Transform.Position, golfer.Transform.Rotation);

        var board = new Board(kit, menu.Top, Looks.Menu, new Vector2(0.56f, 0.09f), kit.MenuSounds(null, sounds));
        ButtonParts parts = board.Button(new BoardButton("JetPackTraining", "Jet pack") { Object = "JetPackTrainingButton" }, new Vector3(0f, -0.56f, 0f));
        board.Answer(parts, new GolfButtonFlyOver1 { JetPackBody = body, JetPackLander = lander }, "Insp");
        HandMenuLayout.PutOnLayer(parts.Button);

        var cancel = kit.Add(null, "FlyOverCancelTraining");
        cancel.Add(new FlyoverCancelScriptTraining { JetPackBody = body, JetPackLander = lander, PractiseAreaPerson = golfer, LocationToMoveTo = back, MenuToOpen = menu.Top });
        context.Named("XRPlatformMenuBackCourse").GetComponent<XRPlatformMenuBackCourse>()!.FlyOverCancelTraining = cancel;
    }
}
