using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Round;

/// <summary>
/// The older club feel panel: five levels for every club but the lob wedge, on the same stored keys as
/// the nine-level panel, lit on five segments; only its presses set the hub's launch factor.
/// </summary>
public sealed class REALFEELCourseScript : StepperPanel
{
    // The lob wedge, club 13, has no key on this panel.
    private const int LastKeyedClub = 12;

    /// <summary>Segments 1 to 5, each shown alone for its level.</summary>
    public GameObject? REALFEEL1, REALFEEL2, REALFEEL3, REALFEEL4, REALFEEL5;

    /// <summary>Shows the stored level of the club in hand when it is 1 to 5.</summary>
    protected override void OnEnabled()
    {
        ReadLevel();
        LightSegments();
    }

    /// <summary>Reads and lights the stored level of the club in hand and saves the store; called after an automatic club choice. The hub's factor is left alone.</summary>
    public void REALFEELUpdate()
    {
        ReadLevel();
        LightSegments();
        Context.Prefs.Save();
    }

    /// <inheritdoc />
    protected override void Pressed(int step)
    {
        PlaySelect();
        StepStored(ReadLevel(), step, ClubFeel.OlderTopLevel);
        if (ClubFeel.OlderFactor(CurrentFeel) is { } factor)
        {
            LightSegments();
            if (Hub is { } hub) hub.REALFEEL = factor;
        }
        Context.Prefs.Save();
    }

    private FloatKey? ReadLevel() =>
        ReadStored(Hub is { CurrentClub: <= LastKeyedClub } hub ? StoredKeys.RealFeelFor(hub.CurrentClub) : null);

    private void LightSegments() => Light(CurrentFeel, new[] { REALFEEL1, REALFEEL2, REALFEEL3, REALFEEL4, REALFEEL5 });
}
