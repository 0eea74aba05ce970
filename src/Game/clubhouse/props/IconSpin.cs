using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Clubhouse.Props;

/// <summary>Spins an icon about its own up axis by <see cref="mRotationSpeed"/> degrees every drawn frame, not per second: it spins faster at a higher frame rate.</summary>
public sealed class IconSpin : Behaviour
{
    /// <summary>Turn per drawn frame, degrees.</summary>
    public float mRotationSpeed = 0.5f;

    protected override void OnFrame()
    {
        // The yaw is the last of the local angles, so it adds as a turn about the parent's up axis.
        Transform.LocalRotation = Rotations.AngleAxis(mRotationSpeed, Vector3.UnitY) * Transform.LocalRotation;
    }
}
