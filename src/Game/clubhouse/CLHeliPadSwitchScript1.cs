using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>The trigger volume on the way back from the helipad: a player walking through it brings the building back, hides the helipad's area and allows teleporting.</summary>
public sealed class CLHeliPadSwitchScript1 : Behaviour
{
    /// <summary>The clubhouse building and the helipad's area.</summary>
    public GameObject? ClubHouse, CLHeliPad;

    /// <summary>The player rig, carrying <see cref="GolfCHWalkScript1"/>.</summary>
    public GameObject? Player;

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Player") return;
        ClubHouse?.SwitchOn();
        CLHeliPad?.SwitchOff();
        GolfCHWalkScript1.SetTeleport(Player, 0);
    }
}
