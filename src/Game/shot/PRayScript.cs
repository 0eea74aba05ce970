using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Game.Shot;

/// <summary>Putting aid: every frame a 2 m ray down its object's axis puts the marker on the surface below, tilted to lie on it.</summary>
public sealed class PRayScript : Behaviour
{
    private const float RayLength = 2f;

    /// <summary>The layers the ray meets.</summary>
    public int Mask = PhysicsWorld.AllLayers;

    /// <summary>The marker placed at the hit.</summary>
    public GameObject? PHit;

    protected override void OnFrame()
    {
        if (PHit is null || !Context.Physics.Raycast(Transform.Position, -Transform.Up, out RaycastHit hit, RayLength, Mask)) return;
        PHit.Transform.Position = hit.Point;
        PHit.Transform.Rotation = Rotations.FromToRotation(PHit.Transform.Up, hit.Normal) * PHit.Transform.Rotation;
    }
}
