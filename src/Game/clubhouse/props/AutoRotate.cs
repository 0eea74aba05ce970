using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Clubhouse.Props;

/// <summary>Turns its object about its own up axis every frame by <see cref="RotationSpeed"/> degrees per second of game time.</summary>
public sealed class AutoRotate : Behaviour
{
    /// <summary>Turn, degrees per second.</summary>
    public float RotationSpeed = 45f;

    protected override void OnFrame()
    {
        // The yaw is the last of the local angles, so it adds as a turn about the parent's up axis.
        Transform.LocalRotation = Rotations.AngleAxis(RotationSpeed * Context.Clock.DeltaTime, Vector3.UnitY) * Transform.LocalRotation;
    }
}
