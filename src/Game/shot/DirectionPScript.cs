using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Game.Shot;

/// <summary>Putting aid: every frame, over a surface found by a 2 m ray straight up, looks along the putter's forward axis laid on that surface.</summary>
public sealed class DirectionPScript : Behaviour
{
    private const float RayLength = 2f;

    public GameObject? Putter;

    /// <summary>The layers the ray meets.</summary>
    public int Mask = PhysicsWorld.AllLayers;

    protected override void OnFrame()
    {
        if (Putter is null || !Context.Physics.Raycast(Transform.Position, Vectors.Up, out RaycastHit hit, RayLength, Mask)) return;
        Transform.Rotation = Rotations.LookRotation(Vectors.ProjectOnPlane(Putter.Transform.Forward, hit.Normal), hit.Normal);
    }
}
