using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Menus;

/// <summary>The hand menu's swing-analysis button: the video screen shows the swing camera, with the hands' trails and the swing guide lines, or the ball camera again.</summary>
public sealed class GolfButtonSwingAnalysis : RoundMenuButton
{
    /// <summary>The lit and plain faces.</summary>
    public GameObject? SwingON, SwingOff;

    /// <summary>The swing guide lines.</summary>
    public GameObject? guidelines;

    /// <summary>1 while the swing analysis is on; 0 (the start) while the screen shows the ball.</summary>
    public int Swing;

    /// <summary>The ball camera.</summary>
    [WiredTo("VideoBallCam")] public GameObject? BallCam;

    /// <summary>The camera on the golfer's swing.</summary>
    public GameObject? SwingCam;

    /// <summary>The hands' trails.</summary>
    public GameObject? PointerLTrace, PointerRTrace;

    /// <inheritdoc />
    protected override GameObject? Lit => SwingON;

    /// <inheritdoc />
    protected override GameObject? Plain => SwingOff;

    /// <summary>Leaving shows the face of the state: lit while the analysis is on.</summary>
    public override void ButtonHighLightOFF()
    {
        if (Swing != 0) MenuButton.Swap(SwingON, SwingOff);
        else MenuButton.Swap(SwingOff, SwingON);
    }

    /// <summary>Switches between the ball camera and the swing camera with its trails and guide lines.</summary>
    public override void ButtonPressed()
    {
        PlaySelect(restart: true);
        bool on = Swing == 0;
        MenuButton.ShowEither(SwingCam, BallCam, on);
        Trail(PointerLTrace, on);
        Trail(PointerRTrace, on);
        guidelines?.Switch(on);
        Swing = on ? 1 : 0;
    }

    private static void Trail(GameObject? holder, bool on)
    {
        if (holder?.GetComponent<TrailRenderer>() is { } trail) trail.Enabled = on;
    }
}
