using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>A flag sign that turns about the vertical every frame to face the player, staying upright.</summary>
public sealed class FlagDirectionScript : Behaviour
{
    /// <summary>The object to face: the player's head.</summary>
    [WiredTo("CenterEyeAnchor")] public GameObject? Player;

    protected override void OnFrame()
    {
        if (Player is null) return;
        Vector3 toPlayer = Player.Transform.Position - Transform.Position;
        if (toPlayer == Vector3.Zero) return;
        float yaw = Rotations.ToEuler(Rotations.LookRotation(toPlayer, Vector3.UnitY)).Y;
        Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
    }
}
