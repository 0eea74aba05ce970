using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>An arming button of the hand menu: arms a full swing from the pointer, off the green and with the ball at rest.</summary>
public sealed class GolfReadyToHit : Behaviour
{
    public GameObject? HitPlane, PracticeCube, Score, Home, Top, Middle, VideoParent, ControlsMenu;

    private BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>Arms the shot and switches the hand menu to its in-shot layout.</summary>
    public void ButtonPressed()
    {
        if (Hub is not { } hub || hub.BallOnGreen == 1 || hub.GolfBallMoving != 0) return;
        ShotArming.ShowShotMenu(ControlsMenu, Score, Home, VideoParent, Top, Middle);
        hub.canhitball2 = 1;
        hub.practiceswing = 1;
        PracticeCube?.SwitchOff();
        hub.canpractice = 0;
        ShotArming.RaiseLevels(Context.Headset);
    }

    /// <summary>The pointer left the button: the full-swing permission is withdrawn.</summary>
    public void ButtonHighLightOFF()
    {
        if (Hub is { } hub) hub.canhitball2 = 0;
    }
}
