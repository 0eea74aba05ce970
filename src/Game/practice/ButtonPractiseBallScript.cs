using Golf.Game.Rig.Quality;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Practice;

/// <summary>
/// The hand menu's practice-ball toggle, on the practice green and on the course: a press switches practice-ball
/// mode (the ball comes back to its spot after each shot) on or off, and off the practice green the ball's look
/// follows. It stays lit while the mode is on, and is ignored in the tutorial, in a drill or the challenge, and
/// while the ball moves.
/// </summary>
public sealed class ButtonPractiseBallScript : CaptionedRoundButton
{
    /// <summary>The hover marker.</summary>
    public GameObject? MenuHover;

    /// <summary>The ball, whose look follows the mode off the practice green.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <inheritdoc />
    protected override PressGuard Guard => PressGuard.Latch;

    /// <inheritdoc />
    protected override bool MayLight => Hub is not { } hub || (hub.Tutorial == 0 && hub.GolfBallMoving != 1 && !InPracticeRun);

    private bool InPracticeRun => Hub is { DrillCircuit: 1 } or { ChipChallenge: 1 };

    /// <summary>The caption, the lit face, the marker and the hover sound.</summary>
    public override void ButtonHighLight()
    {
        if (!MayLight) return;
        base.ButtonHighLight();
        MenuButton.Show(MenuHover);
    }

    /// <summary>The caption and the marker go; the plain face comes back only while the mode is off.</summary>
    public override void ButtonHighLightOFF()
    {
        if (InPracticeRun) return;
        Hide(PopUpText, MenuHover);
        if (Hub is not { NewPractiseBallOn: not 0 }) MenuButton.Unlight(ButtonON, ButtonOFF);
    }

    /// <summary>Switches practice-ball mode, and off the practice green the ball's look with it, then aims the ball at the flag.</summary>
    public override void ButtonPressed()
    {
        if (!MayLight || Hub is not { } hub || !SelectPress()) return;
        bool on = hub.NewPractiseBallOn == 0;
        hub.NewPractiseBallOn = on ? 1 : 0;
        hub.samepos = on ? 1 : 0;
        if (hub.PracticeGreen != 1 && GolfBall?.GetComponent<MeshRenderer>() is { } ball)
        {
            bool first = HeadsetModelTest.IsFirstGeneration(Context);
            Material? look = on ? (first ? hub.GolfBallPractiseQ1 : hub.GolfBallPractise) : (first ? hub.GolfBallOriginalQ1 : hub.GolfBallOriginal);
            if (look is not null) ball.Material = look;
        }
        hub.SetBallDirectionToFlag();
    }
}
