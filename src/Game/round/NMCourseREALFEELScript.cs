using Golf.Game.Rig;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>The in-round feel panel on <c>ButtonNewFeel</c>.</summary>
public sealed class NMCourseREALFEELScript : Behaviour
{
    /// <summary>The shot hub (scene data).</summary>
    public GameObject? HitPlane;

    /// <summary>The stored feel level last shown.</summary>
    public float CurrentFeel = ClubFeel.DefaultLevel;

    /// <summary>The club information panel (with its <see cref="ClubInfoScript"/>), redrawn with the level.</summary>
    public GameObject? ClubInfo;

    /// <summary>Reads the stored feel level of the club in hand, sets the hub's feel factor from it, redraws the club information and saves the store.</summary>
    public void REALFEELUpdate()
    {
        if (HitPlane?.GetComponent<BallHit>() is not { } hub || Clubs.ByCurrentClub(hub.CurrentClub) is not { } club) return;
        CurrentFeel = Context.Prefs.GetFloat(ClubFeel.Key(club), ClubFeel.DefaultLevel);
        if (ClubFeel.Factor(CurrentFeel, hub.ClubUsed == 13) is { } factor) hub.REALFEEL = factor;
        if (ClubInfo?.GetComponent<ClubInfoScript>() is { } info)
        {
            info.CurrentFeel = CurrentFeel;
            info.ShowClubPower();
            info.GetClubInfo();
        }
        Context.Prefs.Save();
    }
}
