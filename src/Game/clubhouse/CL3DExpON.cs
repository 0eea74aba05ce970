using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The trigger volume on the way out of the model room: a player walking through it while the building is hidden
/// brings the building back, hides the model room, allows teleporting again and puts the 3D pointers away (online,
/// for the other players too).
/// </summary>
public sealed class CL3DExpON : Behaviour
{
    /// <summary>The clubhouse building and the model room.</summary>
    public GameObject? ClubHouse, CLExperience;

    /// <summary>The player rig, carrying <see cref="GolfCHWalkScript1"/>.</summary>
    public GameObject? Player;

    /// <summary>The left and right hands' 3D pointer rays.</summary>
    public GameObject? Pointer3dL, Pointer3dR;

    /// <summary>The 3D pointers' switch, carrying <see cref="OMenuPointerButton"/>.</summary>
    public GameObject? PointerButton;

    /// <summary>The object with the clubhouse's <see cref="NetworkManager3"/>, when there is one.</summary>
    public GameObject? NetworkManager;

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Player" || ClubHouse is null || ClubHouse.IsOn) return;
        CLExperience?.SwitchOff();
        ClubHouse.SwitchOn();
        GolfCHWalkScript1.SetTeleport(Player, 0);
        if (PointerButton?.GetComponent<OMenuPointerButton>() is { } button) button.PointerON = 0;
        MenuButton.Hide(Pointer3dL, Pointer3dR);
        if (StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1 && NetworkManager?.GetComponent<NetworkManager3>() is { } hub) hub.Pointer3D = 2;
    }
}
