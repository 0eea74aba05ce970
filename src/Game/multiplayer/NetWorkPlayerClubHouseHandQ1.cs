using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Game.Multiplayer;

/// <summary>
/// A player's clubhouse hand, one copy on every client of the room. The owner's copy follows its player's controller
/// (its model hidden from the owner) and tells the other copies when the player's 3D pointer was toggled or switched
/// off; those calls are taken only from the hand's owner.
/// </summary>
public sealed class NetWorkPlayerClubHouseHandQ1 : Behaviour
{
    /// <summary>1 the right hand, otherwise the left (set per template).</summary>
    public int WhichHand = 1;

    // The template's parts.
    public GameObject? handVr1, Pointer3D;

    private NetworkObject? _networked;

    /// <summary>This client's controller of the same hand, found when the copy wakes.</summary>
    public GameObject? playerLocalHand { get; private set; }

    /// <summary>The clubhouse hub's object, found when the copy wakes.</summary>
    public GameObject? NetworkManager { get; private set; }

    /// <inheritdoc />
    protected override void OnWoken()
    {
        _networked = GameObject.GetComponent<NetworkObject>();
        playerLocalHand = Context.Find(WhichHand == 1 ? "RightcontrollerAnchor" : "LeftControllerAnchor");
        NetworkManager = Context.Find("NetworkManager");
        if (_networked is { IsMine: true }) handVr1?.SwitchOff();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_networked is not { IsMine: true }) return;
        if (playerLocalHand is { } hand)
        {
            Transform.Position = hand.Transform.Position;
            Transform.Rotation = hand.Transform.Rotation;
        }
        if (NetworkManager?.GetComponent<NetworkManager3>() is not { } hub) return;
        if (hub.Pointer3D == 1)
        {
            hub.Pointer3D = 0;
            _networked.Call(nameof(Swap3DPointer), RemoteTarget.Others);
        }
        if (hub.Pointer3D == 2)
        {
            hub.Pointer3D = 0;
            _networked.Call(nameof(DisablePointer), RemoteTarget.Others);
        }
    }

    /// <summary>The owner toggled the 3D pointer: this copy's pointer switches to the other state.</summary>
    [RemoteCall]
    public void Swap3DPointer()
    {
        if (FromOwner(nameof(Swap3DPointer))) Pointer3D?.Switch(!Pointer3D.IsOn);
    }

    /// <summary>The owner's 3D pointer went off: so does this copy's.</summary>
    [RemoteCall]
    public void DisablePointer()
    {
        if (FromOwner(nameof(DisablePointer))) Pointer3D?.SwitchOff();
    }

    private bool FromOwner(string call)
    {
        if (_networked is { CallFromOwner: true }) return true;
        Context.Log.Warning($"The call {call} from player {_networked?.CallSender} through another player's hand was dropped.");
        return false;
    }
}
