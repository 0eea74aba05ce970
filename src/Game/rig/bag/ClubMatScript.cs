using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Rig.Bag;

/// <summary>Dresses a wood head in the stored skin (key <c>ClubMat</c>) once, when the scene starts; an unknown skin leaves the head as built.</summary>
public sealed class ClubMatScript : Behaviour
{
    /// <summary>The object with the <see cref="ClubMaterialsHolder"/>.</summary>
    [WiredTo("ClubMats")] public GameObject? ClubMatHolder;

    /// <summary>The head's group: 1 driver, 2 5-wood, 3 3-wood.</summary>
    public int ClubType = ClubMaterialsHolder.Driver;

    protected override void OnStarted()
    {
        if (ClubMatHolder?.GetComponent<ClubMaterialsHolder>()?.Skin(ClubType, StoredKeys.ClubMat.Get(Context.Prefs)) is not { } skin) return;
        if (GameObject.GetComponent<MeshRenderer>() is { } head) head.Material = skin;
    }
}
