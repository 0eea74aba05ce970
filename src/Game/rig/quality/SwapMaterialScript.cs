using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Rig.Quality;

/// <summary>Gives its object the first-generation material on that headset.</summary>
public sealed class SwapMaterialScript : Behaviour
{
    /// <summary>The first-generation headset's material.</summary>
    public Material? Vr1;

    protected override void OnEnabled()
    {
        if (HeadsetModelTest.IsFirstGeneration(Context) && Vr1 is not null && GameObject.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = Vr1;
    }
}
