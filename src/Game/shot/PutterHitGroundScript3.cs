using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Game.Shot;

/// <summary>Putting aid that tilts its object onto the surface its up axis points at.</summary>
public sealed class PutterHitGroundScript3 : Behaviour
{
    private const float RayLength = 2f;

    /// <summary>The layers the ray meets.</summary>
    public int Mask = PhysicsWorld.AllLayers;

    /// <summary>Casts a 2 m ray along the object's up axis and, on a hit, tilts the object so its up axis lies along the surface normal.</summary>
    public void NewPuttingHit()
    {
        if (!Context.Physics.Raycast(Transform.Position, Transform.Up, out RaycastHit hit, RayLength, Mask)) return;
        Transform.Rotation = Rotations.FromToRotation(Transform.Up, hit.Normal) * Transform.Rotation;
    }
}
