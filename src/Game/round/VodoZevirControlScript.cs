using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>The moon course's controller on <c>VodoZevirController</c>: turns the player to the moon hole in play.</summary>
public sealed class VodoZevirControlScript : Behaviour
{
    /// <summary>The nine moon holes (scene data); the first shown one is in play.</summary>
    public GameObject?[] MoonHoles = new GameObject?[9];

    /// <summary>The player rig, the player, the shot-direction and the hit-direction objects (scene data).</summary>
    public GameObject? PlayerRig, Player, ShotDirection, HitDirection;

    /// <summary>Turns the player rig and the player to look at the moon hole in play, at the rig's height.</summary>
    public void LookAtHole()
    {
        GameObject? hole = Array.Find(MoonHoles, h => h is { IsShown: true });
        if (hole is null || PlayerRig is null) return;
        foreach (GameObject? reset in new[] { PlayerRig, ShotDirection, HitDirection })
            if (reset is not null) reset.Transform.Rotation = System.Numerics.Quaternion.Identity;
        var target = hole.Transform.Position with { Y = PlayerRig.Transform.Position.Y };
        PlayerRig.Transform.LookAt(target);
        Player?.Transform.LookAt(target);
    }
}
