using Golf.Platform.Core;

namespace Golf.Platform.Headset;

/// <summary>
/// Puts its object at a tracked part's pose: its local position and rotation become the pose in
/// tracking space, so the object belongs directly under the rig's tracking-space object. Hands move
/// before every fixed step, the head every frame.
/// </summary>
public sealed class TrackedAnchor : Component
{
    /// <summary>Which part this object follows.</summary>
    public TrackedPart Part { get; set; }

    /// <inheritdoc />
    protected internal override void Activate() => Context.Headset.Add(this);

    /// <inheritdoc />
    protected internal override void Deactivate() => Context.Headset.Remove(this);
}
