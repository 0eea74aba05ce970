using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Clubhouse;

/// <summary>The camera drone's follower: once enabled, every frame it glides towards the object it follows, in place and in turn.</summary>
public sealed class DroneFollowScript : Behaviour
{
    /// <summary>How fast it closes in: the share of the way covered each frame is frame time × this.</summary>
    public float followspeed = 0.5f;

    /// <summary>What the drone follows.</summary>
    public GameObject? ObjectToFollow;

    /// <summary>1 once enabled: the drone follows.</summary>
    public int StartFollow;

    /// <inheritdoc />
    protected override void OnEnabled() => StartFollow = 1;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (StartFollow != 1 || ObjectToFollow is null) return;
        Transform target = ObjectToFollow.Transform;
        if (Transform.Position == target.Position) return;
        float dt = Context.Clock.DeltaTime;
        Transform.Position = Vectors.Slerp(Transform.Position, target.Position, dt * followspeed);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, target.Rotation, followspeed * dt);
    }
}
