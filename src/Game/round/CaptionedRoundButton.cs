using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>A round's hand-menu button with a caption that shows while the pointer rests on it; a button may refuse to light (while the ball moves, say), caption and all.</summary>
public abstract class CaptionedRoundButton : RoundMenuButton
{
    /// <summary>The caption shown while lit.</summary>
    public GameObject? PopUpText;

    /// <summary>False while the button does not light when the pointer comes onto it.</summary>
    protected virtual bool MayLight => true;

    /// <inheritdoc />
    public override void ButtonHighLight()
    {
        if (!MayLight) return;
        PopUpText?.SwitchOn();
        base.ButtonHighLight();
    }

    /// <inheritdoc />
    public override void ButtonHighLightOFF()
    {
        PopUpText?.SwitchOff();
        base.ButtonHighLightOFF();
    }
}
