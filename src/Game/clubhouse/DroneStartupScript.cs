using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>
/// Brings out the camera drone as the clubhouse opens, from its resting place (this object): a player who has played
/// before finds it resting there; a new player sees it fly in along its introduction path.
/// </summary>
public sealed class DroneStartupScript : Behaviour
{
    /// <summary>The drone's introduction path, which flies it in as it shows.</summary>
    public GameObject? DronePath;

    /// <summary>The camera drone.</summary>
    public GameObject? Drone;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (StoredKeys.FirstTime.Get(Context.Prefs) != 0)
        {
            Drone?.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
            Drone?.SwitchOn();
            return;
        }
        Drone?.SwitchOn();
        DronePath?.SwitchOn();
    }
}
