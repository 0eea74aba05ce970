using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Rig.Pointers;

// The scenes know the behaviour by this all-lower-case name.
#pragma warning disable CS8981
/// <summary>Shows both pointers, and the reticle ring on each, whenever its object is shown.</summary>
public sealed class enablepointers : Behaviour
{
    /// <summary>The left pointer object, carrying a reticle ring.</summary>
    public GameObject? LeftPointer;

    /// <summary>The right pointer object, carrying a reticle ring.</summary>
    public GameObject? RightPointer;

    protected override void OnEnabled()
    {
        foreach (GameObject? pointer in new[] { LeftPointer, RightPointer })
        {
            if (pointer is null) continue;
            pointer.SwitchOn();
            if (pointer.GetComponent<PointerOff>()?.recticle?.GetComponent<MeshRenderer>() is { } ring) ring.Enabled = true;
        }
    }
}
#pragma warning restore CS8981
