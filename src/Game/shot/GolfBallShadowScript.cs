using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Shot;

/// <summary>
/// Lays a shadow on the ground under its object, tilted to the slope, and shrinks it as a reference
/// object comes near: within 0.25 m its scale is 1 − distance × <see cref="scaleFactor"/>; further away the last scale stays.
/// </summary>
public sealed class GolfBallShadowScript : Behaviour
{
    // How far down the ground is looked for, metres.
    private const float Reach = 2f;

    // Within this distance of the reference the shadow shrinks, metres.
    private const float ShrinkRange = 0.25f;

    /// <summary>The shadow object.</summary>
    public GameObject? ShadowObject;

    /// <summary>The reference object whose nearness shrinks the shadow.</summary>
    public GameObject? ClubDeck;

    /// <summary>Layer mask of the ground.</summary>
    public int Mask = PhysicsWorld.AllLayers;

    /// <summary>Shrink per metre of distance to the reference.</summary>
    public float scaleFactor;

    /// <summary>The last scale applied.</summary>
    public float scale;

    protected override void OnStarted() => scaleFactor = 3.99f;

    protected override void OnFrame()
    {
        if (ShadowObject is null || !Context.Physics.Raycast(Transform.Position, -Vector3.UnitY, out RaycastHit hit, Reach, Mask)) return;
        GroundMark.Lay(ShadowObject.Transform, hit);
        if (ClubDeck is null) return;
        float d = Vector3.Distance(ClubDeck.Transform.Position, hit.Point);
        if (d >= ShrinkRange) return;
        scale = GroundMark.Scale(d, scaleFactor);
        ShadowObject.Transform.LocalScale = new Vector3(scale);
    }
}
