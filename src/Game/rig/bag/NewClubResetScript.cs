using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Rig.Bag;

/// <summary>
/// The clubhouse clubs menu's display: shows the sample of the chosen skin (exactly one of nineteen)
/// and dresses the display driver head in it; choosing a skin stores it in <c>ClubMat</c>, which the
/// heads of the next scene wear.
/// </summary>
public sealed class NewClubResetScript : Behaviour
{
    /// <summary>The skin shown: 1 to 9 standard, 1001 to 1010 reward.</summary>
    public int ClubMatChosen = 1;

    /// <summary>The samples of standard skins 1 to 9 (ClubMat[n] is ClubMat<i>n</i>; index 0 unused).</summary>
    public GameObject?[] ClubMat = new GameObject?[10];

    /// <summary>The samples of reward skins 1 to 10 (ClubMatR[n] is ClubMatR<i>n</i>; index 0 unused).</summary>
    public GameObject?[] ClubMatR = new GameObject?[11];

    /// <summary>The display driver head.</summary>
    public GameObject? DriverDisplayHead;

    /// <summary>The display head's materials of standard skins 1 to 9 (index 0 unused).</summary>
    public Material?[] DriverMat = new Material?[10];

    /// <summary>The display head's materials of reward skins 1 to 10 (index 0 unused).</summary>
    public Material?[] DriverMatR = new Material?[11];

    protected override void OnEnabled()
    {
        AllClubsOff();
        ClubMatChosen = StoredKeys.ClubMat.Get(Context.Prefs);
        if (Sample(ClubMatChosen) is { } sample)
        {
            sample.SwitchOn();
            StoredKeys.ClubMat.Set(Context.Prefs, ClubMatChosen);
        }
        Context.Prefs.Save();
    }

    /// <summary>Selects skin n (1 to 9 or 1001 to 1010): stores it and shows its sample; any other n changes nothing but saves the store.</summary>
    public void DisplayClub(int ClubNumber)
    {
        AllClubsOff();
        if (Sample(ClubNumber) is { } sample)
        {
            StoredKeys.ClubMat.Set(Context.Prefs, ClubNumber);
            sample.SwitchOn();
        }
        Context.Prefs.Save();
    }

    /// <summary>Dresses the display driver head in skin n (1 to 9 or 1001 to 1010); any other n leaves it.</summary>
    public void SetDisplayHead(int DriverMatChosen)
    {
        Material? skin = DriverMatChosen switch
        {
            >= 1 and <= 9 => DriverMat[DriverMatChosen],
            >= 1001 and <= 1010 => DriverMatR[DriverMatChosen - 1000],
            _ => null,
        };
        if (skin is not null && DriverDisplayHead?.GetComponent<MeshRenderer>() is { } head) head.Material = skin;
    }

    /// <summary>Hides all nineteen skin samples.</summary>
    public void AllClubsOff()
    {
        foreach (GameObject? sample in ClubMat) sample?.SwitchOff();
        foreach (GameObject? sample in ClubMatR) sample?.SwitchOff();
    }

    private GameObject? Sample(int skin) => skin switch
    {
        >= 1 and <= 9 => ClubMat[skin],
        >= 1001 and <= 1010 => ClubMatR[skin - 1000],
        _ => null,
    };
}
