using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Rig.Quality;

/// <summary>Gives the terrain its first-generation material on that headset.</summary>
public sealed class Q1TerrainScript : Behaviour
{
    /// <summary>The terrain.</summary>
    public GameObject? Terrain;

    /// <summary>The first-generation headset's terrain material.</summary>
    public Material? Vr1;

    protected override void OnEnabled()
    {
        if (HeadsetModelTest.IsFirstGeneration(Context) && Vr1 is not null && Terrain?.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = Vr1;
    }
}
