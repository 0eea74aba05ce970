using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>The trigger volume outside the elevator: the first time the player walks through it after the ride, the doors close behind them.</summary>
public sealed class CloseElevatorScript : Behaviour
{
    /// <summary>1 once the doors have been closed, or when they must not be (a direct arrival); 0 while armed.</summary>
    public int ElevatorClosed;

    /// <summary>The object carrying the <see cref="ElevatorScript"/>.</summary>
    public GameObject? Elevator;

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Player" || ElevatorClosed != 0 || StoredKeys.Elevator.Get(Context.Prefs) == 1) return;
        ElevatorClosed = 1;
        Elevator?.GetComponent<ElevatorScript>()?.CloseElevator();
        GameObject.SwitchOff();
    }
}
