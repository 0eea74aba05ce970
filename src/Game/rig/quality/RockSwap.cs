using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Rig.Quality;

/// <summary>Dresses its object, once the scene starts, in the material of the running headset's generation.</summary>
public sealed class RockSwap : Behaviour
{
    /// <summary>The first-generation headset's material.</summary>
    public Material? Q1;

    /// <summary>The later headsets' material.</summary>
    public Material? Q2;

    protected override void OnStarted()
    {
        Material? material = HeadsetModelTest.IsFirstGeneration(Context) ? Q1 : Q2;
        if (material is not null && GameObject.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = material;
    }
}
