using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The trigger volume on the way into the model room: a player walking through it while the room is hidden shows
/// the room, hides the building and forbids teleporting, as the tablet's model-room button does.
/// </summary>
public sealed class CLModelExperienceSwitchScript : Behaviour
{
    /// <summary>The clubhouse building and the model room.</summary>
    public GameObject? ClubHouse, CLExperience;

    /// <summary>The player rig, carrying <see cref="GolfCHWalkScript1"/>.</summary>
    public GameObject? Player;

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Player" || CLExperience is null || CLExperience.IsOn) return;
        CLExperience.SwitchOn();
        ClubHouse?.SwitchOff();
        GolfCHWalkScript1.SetTeleport(Player, 1);
    }
}
