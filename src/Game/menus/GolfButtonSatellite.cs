using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Menus;

/// <summary>
/// The hand menu's satellite button: switches the video screen between the ball camera and the satellite view
/// of the hole, under a quarter-second lock. The hub sets the view at each hole through <see cref="SetVidOn"/>
/// and <see cref="SetCamOn2"/>.
/// </summary>
public sealed class GolfButtonSatellite : CaptionedRoundButton
{
    /// <summary>The player's marker in the satellite view.</summary>
    public GameObject? SatPlayer;

    /// <summary>0 while a press is taken; 1 for a quarter second after one.</summary>
    public int PressReady;

    /// <summary>The controls page, closed when the view is switched.</summary>
    public GameObject? ControlsMenu;

    /// <summary>The lit and plain faces.</summary>
    public GameObject? MenuSatONON, MenuSatOFFOFF;

    /// <summary>The ball camera's screen and camera.</summary>
    public GameObject? VideoBallScreen, VideoBallCam;

    /// <summary>The satellite view's screen.</summary>
    public GameObject? VideoSatScreen;

    /// <summary>The eighteen holes' satellite cameras.</summary>
    [WiredFamily("VideoSatCamHole{0}")] public GameObject?[] VideoSatCamHole = new GameObject?[19];

    /// <inheritdoc />
    protected override GameObject? Lit => MenuSatONON;

    /// <inheritdoc />
    protected override GameObject? Plain => MenuSatOFFOFF;

    /// <summary>It does not light while an online player waits behind the tee.</summary>
    protected override bool MayLight => Hub?.TeeBack != 1;

    /// <summary>The other view on the video screen.</summary>
    public override void ButtonPressed()
    {
        if (!MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) return;
        PlaySelect(restart: true);
        ControlsMenu?.SwitchOff();
        if (Hub is not { } hub) return;
        if (hub.BallSatCam == 1) BallCamera();
        else if (hub.BallSatCam == 0) Satellite(writeView: true);
    }

    /// <summary>Shows the ball camera.</summary>
    public void SetVidOn()
    {
        ControlsMenu?.SwitchOff();
        BallCamera();
    }

    /// <summary>Shows the satellite view of the hole.</summary>
    public void SetCamOn2()
    {
        ControlsMenu?.SwitchOff();
        Satellite(writeView: true);
    }

    /// <summary>Shows the satellite view without closing the controls page or noting the view on the hub.</summary>
    public void SetCamOn() => Satellite(writeView: false);

    private void BallCamera()
    {
        if (Hub is { } hub) hub.BallSatCam = 0;
        SatPlayer?.SwitchOff();
        Show(VideoBallScreen, VideoBallCam);
        VideoSatScreen?.SwitchOff();
        for (int hole = 1; hole <= 18; hole++) VideoSatCamHole[hole]?.SwitchOff();
    }

    private void Satellite(bool writeView)
    {
        if (writeView && Hub is { } hub) hub.BallSatCam = 1;
        Show(SatPlayer, VideoSatScreen);
        Hide(VideoBallScreen, VideoBallCam);
        for (int hole = 1; hole <= 18; hole++) VideoSatCamHole[hole]?.SwitchOn();
    }
}
