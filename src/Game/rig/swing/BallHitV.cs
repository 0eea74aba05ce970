using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Game.Rig.Swing;

/// <summary>The vertical hit plane of the swing analysis: a club head passing through it sets the dynamic-loft marker to the speed tracker's rotation and turns the angle-of-attack marker along the swing path.</summary>
public sealed class BallHitV : Behaviour
{
    /// <summary>The dynamic-loft marker.</summary>
    public GameObject? ProMode2DynLoftObject;

    /// <summary>The speed tracker's visual, whose rotation the loft marker takes.</summary>
    public GameObject? SpeedTrackerVisual;

    /// <summary>The angle-of-attack marker.</summary>
    public GameObject? ProMode2AoAObject;

    /// <summary>The swing-path tracker.</summary>
    public GameObject? PTracker;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.GameObject.Name.Contains("GolfHead", StringComparison.Ordinal)) return;
        if (ProMode2DynLoftObject is not null && SpeedTrackerVisual is not null) ProMode2DynLoftObject.Transform.Rotation = SpeedTrackerVisual.Transform.Rotation;
        if (ProMode2AoAObject is not null && PTracker?.GetComponent<ZephPathTrackerScript>() is { } path)
            ProMode2AoAObject.Transform.Rotation = Rotations.LookRotation(path.Difference, Vectors.Up);
    }
}
