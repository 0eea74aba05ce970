using Golf.Game.Clubhouse;
using Golf.Platform.Core;
using Golf.Platform.Locomotion;

namespace Golf.Game.Rig.Controllers;

/// <summary>The end of every club-hand choice in the clubhouse: the player rig's character collider, locomotion controller and clubhouse walking are switched on.</summary>
internal static class ClubhouseWalking
{
    /// <summary>Lets the player rig on xrPlayer walk and teleport.</summary>
    public static void Enable(GameObject? xrPlayer)
    {
        if (xrPlayer is null) return;
        if (xrPlayer.GetComponent<CharacterCollider>() is { } body) body.Enabled = true;
        if (xrPlayer.GetComponent<LocomotionController>() is { } walking) walking.Enabled = true;
        if (xrPlayer.GetComponent<GolfCHWalkScript1>() is { } clubhouseWalk) clubhouseWalk.Enabled = true;
    }
}
