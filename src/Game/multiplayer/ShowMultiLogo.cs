using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>The loading logo the other players see while the host's course loads: shown before the player's camera, in the dark of the fade.</summary>
public sealed class ShowMultiLogo : Behaviour
{
    // The logo, its holder, and the player's camera.
    public GameObject? Parent, LoadingTextParent, XRCam;

    /// <summary>Shows the logo and brings its holder to the camera.</summary>
    public void TurnOnLogo()
    {
        Parent?.SwitchOn();
        if (LoadingTextParent is not null && XRCam is not null)
        {
            LoadingTextParent.Transform.Position = XRCam.Transform.Position;
            LoadingTextParent.Transform.Rotation = XRCam.Transform.Rotation;
        }
    }
}
