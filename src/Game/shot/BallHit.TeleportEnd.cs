namespace Golf.Game.Shot;

// The end of a teleport: the arcs hidden and the rig back where the teleport began.
public sealed partial class BallHit
{
    /// <summary>Ends a teleport for good: teleporting switched off, the arcs hidden, the rig back where the teleport began.</summary>
    public void DisableTeleportCapability()
    {
        CanTeleport = 1;
        TeleportParentR?.SwitchOff();
        TeleportParentL?.SwitchOff();
        DisableTeleportCapabilityMidGame();
    }

    /// <summary>Ends a teleport and brings the rig back where it began, leaving teleporting allowed.</summary>
    public void DisableTeleportCapabilityMidGame()
    {
        TeleportReturnR?.SwitchOff();
        TeleportR?.SwitchOff();
        TeleportReturnL?.SwitchOff();
        TeleportL?.SwitchOff();
        if (LocalPlayerPOS is not null) LocalPlayerPOS.Transform.Position = XRPlayerPOS;
        if (XRParent is not null) XRParent.Transform.EulerAngles = XRPlayerROT;
        Teleport = 0;
        TeleportReturn = 0;
        MenuOrigin?.SwitchOn();
    }

    private void ShowTeleportParents()
    {
        TeleportParentR?.SwitchOn();
        TeleportParentL?.SwitchOn();
        MenuOrigin?.SwitchOn();
    }
}
