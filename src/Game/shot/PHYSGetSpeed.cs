using Golf.Platform.Core;
using Golf.Platform.Tracking;

namespace Golf.Game.Shot;

/// <summary>The club-head speed probe: the tracked point's speed smoothed over the last eighth of a second, refreshed every frame.</summary>
public sealed class PHYSGetSpeed : Behaviour
{
    /// <summary>The transform whose speed is measured (scene data).</summary>
    public Transform? m_ToTrack;

    /// <summary>The velocity tracker, created with the behaviour.</summary>
    public VelocityTracker m_MotionData = new();

    /// <summary>The tracked point's smoothed speed in metres per second.</summary>
    public float PSpeed;

    protected override void OnStarted()
    {
        Transform tracked = m_ToTrack ?? Transform;
        m_MotionData.Reset(tracked.Position, tracked.Rotation);
    }

    protected override void OnFrame()
    {
        Transform tracked = m_ToTrack ?? Transform;
        m_MotionData.Update(tracked.Position, tracked.Rotation, Context.Clock.SmoothDeltaTime);
        PSpeed = m_MotionData.Speed;
    }

    // A copy measures its own swing, not the original's.
    protected override void OnCopied(Component original) => m_MotionData = new VelocityTracker();
}
