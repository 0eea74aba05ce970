using Golf.Game.Rig.Bag;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Round;

/// <summary>
/// The in-round club feel panel on <c>ButtonNewFeel</c>: nine levels per club, stored under the club's
/// <c>REALFEEL</c> key, lit on nine segments, shown on the club information panel and applied to the
/// hub's launch factor. Its buttons rest while the ball moves.
/// </summary>
public sealed class NMCourseREALFEELScript : StepperPanel
{
    /// <summary>The text shown while either button is lit.</summary>
    public GameObject? PopUpTextFEEL;

    /// <summary>The object carrying the club information panel.</summary>
    public GameObject? ClubInfo;

    /// <summary>The lit objects of segments 1 to 9.</summary>
    public GameObject? REALFEEL1ON, REALFEEL2ON, REALFEEL3ON, REALFEEL4ON, REALFEEL5ON, REALFEEL6ON, REALFEEL7ON, REALFEEL8ON, REALFEEL9ON;

    /// <summary>The plain objects of segments 1 to 9.</summary>
    public GameObject? REALFEEL1OFF, REALFEEL2OFF, REALFEEL3OFF, REALFEEL4OFF, REALFEEL5OFF, REALFEEL6OFF, REALFEEL7OFF, REALFEEL8OFF, REALFEEL9OFF;

    /// <inheritdoc />
    protected override bool Resting => Hub is { GolfBallMoving: 1 };

    /// <inheritdoc />
    protected override GameObject? PopUp => PopUpTextFEEL;

    /// <summary>Shows the stored level of the club in hand; the hub's factor and the store are left alone.</summary>
    protected override void OnEnabled()
    {
        ReadLevel();
        LightSegments();
        ShowOnClubInfo(withPicture: false);
    }

    /// <summary>Reads the stored level of the club in hand, lights it, sets the hub's launch factor, shows the level and the club on the club information panel and saves the store; called after a club change.</summary>
    public void REALFEELUpdate()
    {
        ReadLevel();
        LightSegments();
        ApplyFactor();
        ShowOnClubInfo(withPicture: true);
        Context.Prefs.Save();
    }

    /// <inheritdoc />
    protected override void Pressed(int step)
    {
        PlaySelect();
        StepStored(ReadLevel(), step, ClubFeel.TopLevel);
        LightSegments();
        ApplyFactor();
        ShowOnClubInfo(withPicture: false);
        Context.Prefs.Save();
    }

    // A club number outside the bag reads nothing and keeps the last level.
    private FloatKey? ReadLevel() => ReadStored(Hub is { } hub ? StoredKeys.RealFeelFor(hub.CurrentClub) : null);

    // The putter's column follows the club the hub will report, which the club buttons set together with the club in hand.
    private void ApplyFactor()
    {
        if (Hub is { } hub && ClubFeel.Factor(CurrentFeel, putter: hub.ClubUsed == 13) is { } factor) hub.REALFEEL = factor;
    }

    private void ShowOnClubInfo(bool withPicture)
    {
        if (ClubInfo?.GetComponent<ClubInfoScript>() is not { } info) return;
        info.CurrentFeel = CurrentFeel;
        info.ShowClubPower();
        if (withPicture) info.GetClubInfo();
    }

    private void LightSegments() => Light(CurrentFeel,
        new[] { REALFEEL1ON, REALFEEL2ON, REALFEEL3ON, REALFEEL4ON, REALFEEL5ON, REALFEEL6ON, REALFEEL7ON, REALFEEL8ON, REALFEEL9ON },
        new[] { REALFEEL1OFF, REALFEEL2OFF, REALFEEL3OFF, REALFEEL4OFF, REALFEEL5OFF, REALFEEL6OFF, REALFEEL7OFF, REALFEEL8OFF, REALFEEL9OFF });
}
