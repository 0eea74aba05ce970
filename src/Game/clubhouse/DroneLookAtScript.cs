using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>Turns the drone every frame to look at the player's camera.</summary>
public sealed class DroneLookAtScript : Behaviour
{
    /// <summary>The camera looked at.</summary>
    public Transform? MainCam;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (MainCam is not null) Transform.LookAt(MainCam.Position);
    }
}
