using System.Globalization;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Rig.Bag;

/// <summary>The club information panel: a picture of the club in use and its feel level, redrawn by the feel panel.</summary>
public sealed class ClubInfoScript : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The text that shows the feel level.</summary>
    public GameObject? PowerLevel;

    /// <summary>The feel level of the club in use, written by the feel panel.</summary>
    public float CurrentFeel = ClubFeel.DefaultLevel;

    /// <summary>The pictures of the fourteen clubs.</summary>
    public GameObject? PICDriver, PIC3Wood, PIC5Wood, PIC3Iron, PIC4Iron, PIC5Iron, PIC6Iron, PIC7Iron, PIC8Iron, PIC9Iron,
        PICPWedge, PICSWedge, PICLWedge, PICPutter;

    /// <summary>Shows the picture of the hub's club used (1 driver to 12 sand wedge, 13 putter, 14 lob wedge) and hides the others; any other number changes nothing.</summary>
    public void GetClubInfo()
    {
        if (ShotHub.On(HitPlane) is not { } hub || hub.ClubUsed is < 1 or > 14) return;
        // In the order of the club used, 1 to 14.
        ReadOnlySpan<GameObject?> pictures =
        [
            PICDriver, PIC3Wood, PIC5Wood, PIC3Iron, PIC4Iron, PIC5Iron, PIC6Iron, PIC7Iron, PIC8Iron, PIC9Iron,
            PICPWedge, PICSWedge, PICPutter, PICLWedge,
        ];
        for (int used = 1; used <= pictures.Length; used++) pictures[used - 1]?.Switch(used == hub.ClubUsed);
    }

    /// <summary>Writes the feel level into the power text as a plain number (3 shows as "3").</summary>
    public void ShowClubPower()
    {
        if (PowerLevel?.GetComponent<TextPanel>() is { } text) text.Text = CurrentFeel.ToString(CultureInfo.InvariantCulture);
    }
}
