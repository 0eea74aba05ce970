using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The hand menu's video-screen switch: the ball camera or the satellite view of the hole.</summary>
public sealed class GolfButtonSatellite : Behaviour
{
    public GameObject? HitPlane;
    public GameObject? ControlsMenu;
    public GameObject? SatPlayer;
    public GameObject? VideoBallScreen;
    public GameObject? VideoBallCam;
    public GameObject? VideoSatScreen;
    public GameObject?[] VideoSatCamHole = new GameObject?[19];

    /// <summary>Shows the ball camera.</summary>
    public void SetVidOn()
    {
        ControlsMenu?.SwitchOff();
        if (ShotHub.On(HitPlane) is { } hub) hub.BallSatCam = 0;
        SatPlayer?.SwitchOff();
        VideoBallScreen?.SwitchOn();
        VideoBallCam?.SwitchOn();
        VideoSatScreen?.SwitchOff();
        for (int hole = 1; hole <= 18; hole++) VideoSatCamHole[hole]?.SwitchOff();
    }

    /// <summary>Shows the satellite view of the hole.</summary>
    public void SetCamOn2()
    {
        ControlsMenu?.SwitchOff();
        if (ShotHub.On(HitPlane) is { } hub) hub.BallSatCam = 1;
        SatPlayer?.SwitchOn();
        VideoSatScreen?.SwitchOn();
        VideoBallScreen?.SwitchOff();
        VideoBallCam?.SwitchOff();
        for (int hole = 1; hole <= 18; hole++) VideoSatCamHole[hole]?.SwitchOn();
    }
}
