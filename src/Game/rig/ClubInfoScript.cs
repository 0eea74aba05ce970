using System.Globalization;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Rig;

/// <summary>The club information panel: the feel level of the club in hand as a number, and that club's picture.</summary>
public sealed class ClubInfoScript : Behaviour
{
    /// <summary>The hub's object (scene data).</summary>
    public GameObject? HitPlane;

    /// <summary>The text panel the feel level is written into.</summary>
    public GameObject? PowerLevel;

    /// <summary>The picture of each club at its hub number 1 to 14 (13 the putter); index 0 unused.</summary>
    public GameObject?[] ClubPictures = new GameObject?[15];

    /// <summary>The feel level shown; the feel panel writes it before it calls <see cref="ShowClubPower"/>.</summary>
    public float CurrentFeel;

    /// <summary>Writes <see cref="CurrentFeel"/> into <see cref="PowerLevel"/> in its shortest form ("3" for 3.0).</summary>
    public void ShowClubPower()
    {
        if (PowerLevel?.GetComponent<TextPanel>() is { } text) text.Text = CurrentFeel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the picture of the club the hub has in play and hides the others; a club number outside 1 to 14 changes nothing.</summary>
    public void GetClubInfo()
    {
        if (HitPlane?.GetComponent<BallHit>() is not { ClubUsed: >= 1 and <= 14 } hub) return;
        for (int club = 1; club < ClubPictures.Length; club++) ClubPictures[club]?.Switch(club == hub.ClubUsed);
    }
}
