using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Rig.Bag;

/// <summary>
/// The skin materials of the three wood heads, nineteen per head: the nine standard skins and the ten
/// reward skins of the driver, the 3-wood and the 5-wood. Each array is indexed by the number in the
/// material's name (DRMat[4] is DRMat4, W5MatR[10] is W5MatR10); index 0 is unused.
/// </summary>
public sealed class ClubMaterialsHolder : Component
{
    /// <summary>The heads' group numbers, as a head's <see cref="ClubMatScript.ClubType"/> gives them.</summary>
    public const int Driver = 1, Wood5 = 2, Wood3 = 3;

    /// <summary>The driver's standard skins 1 to 9 and reward skins 1 to 10.</summary>
    public Material?[] DRMat = new Material?[10], DRMatR = new Material?[11];

    /// <summary>The 3-wood's standard skins 1 to 9 and reward skins 1 to 10.</summary>
    public Material?[] W3Mat = new Material?[10], W3MatR = new Material?[11];

    /// <summary>The 5-wood's standard skins 1 to 9 and reward skins 1 to 10.</summary>
    public Material?[] W5Mat = new Material?[10], W5MatR = new Material?[11];

    /// <summary>
    /// The material of a skin number (0 or 1 standard skin 1, 2 to 9 standard skins, 1001 to 1010 reward
    /// skins 1 to 10) for a head group (1 driver, 2 5-wood, 3 3-wood); null for any other number or group.
    /// </summary>
    public Material? Skin(int clubType, int skin)
    {
        (Material?[] standard, Material?[] reward)? group = clubType switch
        {
            Driver => (DRMat, DRMatR),
            Wood5 => (W5Mat, W5MatR),
            Wood3 => (W3Mat, W3MatR),
            _ => null,
        };
        if (group is not { } materials) return null;
        return skin switch
        {
            0 => materials.standard[1],
            >= 1 and <= 9 => materials.standard[skin],
            >= 1001 and <= 1010 => materials.reward[skin - 1000],
            _ => null,
        };
    }
}
