using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Rig.Quality;

/// <summary>Gives a tinted surface the first-generation material on that headset.</summary>
public sealed class LowerTint : Behaviour
{
    /// <summary>The first-generation headset's tinted material.</summary>
    public Material? Q1Mat;

    protected override void OnEnabled()
    {
        if (HeadsetModelTest.IsFirstGeneration(Context) && Q1Mat is not null && GameObject.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = Q1Mat;
    }
}
