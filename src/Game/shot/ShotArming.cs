using Golf.Platform.Core;
using Golf.Platform.Headset;

namespace Golf.Game.Shot;

/// <summary>What every arming of a shot shares: the arming button, the headset's levels and the hand menu's in-shot layout.</summary>
public static class ShotArming
{
    /// <summary>The processor and graphics level while a shot or putt is armed.</summary>
    public const int ArmedLevel = 4;

    /// <summary>The arming button of each controller: the index trigger, or the hand grip when useHandTrigger is 1.</summary>
    public static (ControllerButton Left, ControllerButton Right) Buttons(HeadsetDevice headset, int useHandTrigger) =>
        useHandTrigger == 1 ? (headset.Left.Grip, headset.Right.Grip) : (headset.Left.IndexTrigger, headset.Right.IndexTrigger);

    /// <summary>Sets the headset's processor and graphics levels together to <see cref="ArmedLevel"/>.</summary>
    public static void RaiseLevels(HeadsetDevice headset) => headset.ProcessorLevel = headset.GraphicsLevel = ArmedLevel;

    /// <summary>Hides the hand menu's controls, score and home pages and shows its video, top and middle parts.</summary>
    public static void ShowShotMenu(GameObject? controls, GameObject? score, GameObject? home, GameObject? video, GameObject? top, GameObject? middle)
    {
        controls?.SwitchOff();
        score?.SwitchOff();
        home?.SwitchOff();
        video?.SwitchOn();
        top?.SwitchOn();
        middle?.SwitchOn();
    }
}
