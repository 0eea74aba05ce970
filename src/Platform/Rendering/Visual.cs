using Golf.Platform.Core;

namespace Golf.Platform.Rendering;

/// <summary>A rendering component (a drawn thing, a camera, a light, the atmosphere): it takes part in drawing while it is enabled and its object is shown.</summary>
public abstract class Visual : Component
{
    private protected Visual() { }

    /// <summary>Joins the instance's drawing.</summary>
    protected internal override void Activate() => RenderWorld.Of(Context).Add(this);

    /// <summary>Leaves the instance's drawing.</summary>
    protected internal override void Deactivate() => RenderWorld.Of(Context).Remove(this);
}
