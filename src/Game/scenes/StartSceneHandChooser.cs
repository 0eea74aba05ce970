using System.Numerics;
using Golf.Game.Rig;
using Golf.Game.Sound;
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
        var menus = new MenuPanels(context);
        var sounds = new GameSounds();

        var canvas = menus.Add(null, "ChooseControllerCanvas", new Vector3(0f, 1.45f, -4f));
        canvas.SwitchOff();
        menus.Text(canvas, "ChooserTitle", "Which hand holds the club?", new Vector3(0f, 0.42f, 0f), new Vector2(1.6f, 0.18f), 0.09f);
        (GameObject highlight, GameObject select) = menus.Sounds(canvas, sounds);
        var step = menus.Add(null, "StartupStep");
        var ready = new VrChooseControllerScript1 { MainButtonController = 1 };
        var left = new VrChooseControllerScript1();
        var right = new VrChooseControllerScript1();
        var size = new Vector2(0.55f, 0.22f);
        (GameObject leftButton, GameObject leftOn, GameObject leftOff) = menus.Button(canvas, "ButtonLeft", "LeftButtonON", "LeftButtonOFF", "Left", new Vector3(-0.35f, 0.12f, 0f), size,
            left.ButtonHighLightLeft, left.ButtonHighLightLeftOFF, left.ButtonLeftPressed);
        (GameObject rightButton, GameObject rightOn, GameObject rightOff) = menus.Button(canvas, "ButtonRight", "RightButtonON", "RightButtonOFF", "Right", new Vector3(0.35f, 0.12f, 0f), size,
            right.ButtonHighLightRight, right.ButtonHighLightRightOFF, right.ButtonRightPressed);
        (GameObject readyButton, GameObject readyOn, GameObject readyOff) = menus.Button(canvas, "ButtonReady", "ReadyButtonON", "ReadyButtonOFF", "Ready", new Vector3(0f, -0.2f, 0f), size,
            ready.ButtonHighLightReady, ready.ButtonHighLightReadyOFF, ready.ButtonReadyPressed);
        foreach ((GameObject button, VrChooseControllerScript1 chooser) in new[] { (leftButton, left), (rightButton, right), (readyButton, ready) })
        {
            chooser.ButtonReady = readyButton;
            chooser.StartupStep = step;
            chooser.ChooseControllerCanvas = canvas;
            chooser.PlaySoundHighLight = highlight;
            chooser.PlaySoundSelect = select;
            chooser.LeftButtonON = leftOn;
            chooser.LeftButtonOFF = leftOff;
            chooser.RightButtonON = rightOn;
            chooser.RightButtonOFF = rightOff;
            chooser.ReadyButtonON = readyOn;
            chooser.ReadyButtonOFF = readyOff;
            button.Add(chooser);
        }

        step.Add(new StartupStepScript { StartLoader = startLoader, ChooserCanvas = canvas });
    }
}
