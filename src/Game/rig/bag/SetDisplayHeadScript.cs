using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Rig.Bag;

/// <summary>Dresses the display club head in the stored skin once the scene starts: 1 to 9 the standard skins, 1001 to 1010 the reward skins; any other number keeps its material.</summary>
public sealed class SetDisplayHeadScript : Behaviour
{
    private const int FirstRewardSkin = 1001;

    /// <summary>The stored <c>ClubMat</c> (default 1).</summary>
    public int ClubMatChosen;

    /// <summary>The standard skins 1 to 9, in order.</summary>
    public Material?[] DriverMat = new Material?[9];

    /// <summary>The reward skins 1001 to 1010, in order.</summary>
    public Material?[] DriverMatR = new Material?[10];

    protected override void OnStarted()
    {
        ClubMatChosen = StoredKeys.ClubMat.Get(Context.Prefs);
        Material? skin = ClubMatChosen switch
        {
            >= 1 and <= 9 => DriverMat[ClubMatChosen - 1],
            >= FirstRewardSkin and < FirstRewardSkin + 10 => DriverMatR[ClubMatChosen - FirstRewardSkin],
            _ => null,
        };
        if (skin is not null && GameObject.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = skin;
    }
}
