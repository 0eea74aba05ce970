namespace Golf.Game.Clubhouse.FlyOver;

/// <summary>
/// The follow of <see cref="FollowFlyOver"/> on the camera rig's parent while the explorer flies: each time it is
/// switched on it first straightens its target, the jet-pack body, in its parent (local rotation to identity).
/// </summary>
public sealed class FollowJetPack : FollowFlyOver
{
    protected override void OnEnabled()
    {
        if (target is not null) target.LocalRotation = System.Numerics.Quaternion.Identity;
    }
}
