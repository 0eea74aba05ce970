using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>The trigger volume on the helipad: a player walking in shows the helipad's area, hides the building and forbids teleporting.</summary>
public sealed class CLHeliPadSwitchScript : Behaviour
{
    /// <summary>The clubhouse building and the helipad's area.</summary>
    public GameObject? ClubHouse, CLHeliPad;

    /// <summary>The player rig, carrying <see cref="GolfCHWalkScript1"/>.</summary>
    public GameObject? Player;

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Player") return;
        CLHeliPad?.SwitchOn();
        ClubHouse?.SwitchOff();
        GolfCHWalkScript1.SetTeleport(Player, 1);
    }
}
