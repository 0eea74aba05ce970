using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Rig.View;

/// <summary>After every frame's work, turns its object from the helmet's rotation toward the tracker's, smoothly.</summary>
public sealed class HelmetFollowRotation : Behaviour
{
    /// <summary>The helmet.</summary>
    public Transform? Helmet;

    /// <summary>The tracker the helmet follows.</summary>
    public Transform? Player1Tracker;

    /// <summary>How fast the rotation catches up, per second.</summary>
    public float followspeed;

    protected override void OnAfterFrame()
    {
        if (Helmet is null || Player1Tracker is null) return;
        Transform.Rotation = Rotations.Slerp(Helmet.Rotation, Player1Tracker.Rotation, followspeed * Context.Clock.DeltaTime);
    }
}
