using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Rig.Controllers;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Scenes;

/// <summary>The board of a club-hand chooser on its canvas: the question, the hover and select sounds, and the Left, Right and Ready buttons; the canvas pops in when it is first shown.</summary>
internal readonly record struct HandChooserBoard(GameObject Canvas, GameObject Highlight, GameObject Select, ButtonParts Left, ButtonParts Right, ButtonParts Ready)
{
    private static readonly Vector2 ButtonSize = new(0.55f, 0.22f);

    // The board pops in from a little under its size, just past it and back, the first time it is shown.
    private const float PopFrom = 0.85f, PopPast = 1.05f;

    /// <summary>Builds the board on canvas, each button bound to the handlers of its chooser (one chooser may serve all three).</summary>
    public static HandChooserBoard Build(SceneKit kit, GameObject canvas, HandChooserButtons left, HandChooserButtons right, HandChooserButtons ready)
    {
        var board = new Board(kit, canvas, Looks.Menu, ButtonSize, kit.MenuSounds(canvas, new GameSounds(), AudioSystem.Of(kit.Context).Effects));
        canvas.Transform.LocalScale = new Vector3(PopFrom);
        canvas.Add(new ExpanderPOP { ObjectToExpand = canvas, xscale = PopPast, yscale = PopPast, zscale = PopPast, delay = 0f });
        board.Text("ChooserTitle", "Which hand holds the club?", new Vector3(0f, 0.42f, 0f), new Vector2(1.6f, 0.18f), Looks.Menu.Plain with { LineHeight = 0.09f });
        ButtonParts leftButton = board.Button(Chooser("Left", new ButtonHandlers(left.ButtonHighLightLeft, left.ButtonHighLightLeftOFF, left.ButtonLeftPressed)), new Vector3(-0.35f, 0.12f, 0f));
        ButtonParts rightButton = board.Button(Chooser("Right", new ButtonHandlers(right.ButtonHighLightRight, right.ButtonHighLightRightOFF, right.ButtonRightPressed)), new Vector3(0.35f, 0.12f, 0f));
        ButtonParts readyButton = board.Button(Chooser("Ready", new ButtonHandlers(ready.ButtonHighLightReady, ready.ButtonHighLightReadyOFF, ready.ButtonReadyPressed)), new Vector3(0f, -0.2f, 0f));
        return new HandChooserBoard(canvas, board.Sounds.Highlight, board.Sounds.Select, leftButton, rightButton, readyButton);
    }

    // The chooser's buttons keep the names its behaviours look for: ButtonLeft with LeftButtonON and LeftButtonOFF.
    private static BoardButton Chooser(string name, ButtonHandlers handlers) =>
        new(name, name) { Lit = name + "ButtonON", Plain = name + "ButtonOFF", Handlers = handlers };

    /// <summary>Gives a chooser the board's sounds, faces and canvas.</summary>
    public void Fill(HandChooserButtons chooser)
    {
        chooser.ChooseControllerCanvas = Canvas;
        chooser.PlaySoundHighLight = Highlight;
        chooser.PlaySoundSelect = Select;
        chooser.LeftButtonON = Left.Lit;
        chooser.LeftButtonOFF = Left.Plain;
        chooser.RightButtonON = Right.Lit;
        chooser.RightButtonOFF = Right.Plain;
        chooser.ReadyButtonON = Ready.Lit;
        chooser.ReadyButtonOFF = Ready.Plain;
    }
}
