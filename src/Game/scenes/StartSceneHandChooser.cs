using System.Numerics;
using Golf.Game.Rig.Controllers;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Scenes;

/// <summary>
/// The start scene's start-up step and its club-hand chooser (Left, Right and Ready) in front of the view;
/// once a hand is stored the step starts the start loader, which takes the player to the clubhouse.
/// </summary>
internal static class StartSceneHandChooser
{
    /// <summary>Builds the step and the chooser (hidden) for the start scene, the step leading into startLoader.</summary>
    public static void Build(GameContext context, GameObject startLoader)
    {
        var kit = new SceneKit(context);
        var canvas = kit.Add(null, "ChooseControllerCanvas", new Vector3(0f, 1.45f, -4f));
        canvas.SwitchOff();
        var ready = new VrChooseControllerScript1 { MainButtonController = 1 };
        var left = new VrChooseControllerScript1();
        var right = new VrChooseControllerScript1();
        var board = HandChooserBoard.Build(kit, canvas, left, right, ready);
        var step = kit.Add(null, "StartupStep");
        foreach ((GameObject button, VrChooseControllerScript1 chooser) in new[] { (board.Left.Button, left), (board.Right.Button, right), (board.Ready.Button, ready) })
        {
            board.Fill(chooser);
            chooser.ButtonReady = board.Ready.Button;
            chooser.StartupStep = step;
            button.Add(chooser);
        }

        step.Add(new StartupStepScript { StartLoader = startLoader, ChooserCanvas = canvas });
    }
}
