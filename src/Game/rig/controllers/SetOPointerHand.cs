using Golf.Platform.Core;

namespace Golf.Game.Rig.Controllers;

/// <summary>The rig of the older single-controller headset, set when enabled: the grip and pointer of the hand holding that controller, its clubhouse models, and no club rigs.</summary>
public sealed class SetOPointerHand : Behaviour
{
    /// <summary>The older controller's model in each hand.</summary>
    public GameObject? FakeLegacyRight, FakeLegacyLeft;

    /// <summary>The grip offsets and club pointers of each hand.</summary>
    public GameObject? GolfOffsetR, GolfOffsetL, GolfClubPointerR, GolfClubPointerL;

    /// <summary>The club rigs of each controller.</summary>
    public GameObject? ClubsL, ClubsR;

    /// <summary>The older controller's clubhouse models.</summary>
    public GameObject? ClubHouseLegacyControllerR, ClubHouseLegacyControllerL;

    protected override void OnEnabled()
    {
        if (FakeLegacyRight is { IsShown: true })
        {
            GolfOffsetR?.SwitchOn();
            GolfClubPointerR?.SwitchOn();
            GolfOffsetL?.SwitchOff();
        }
        else if (FakeLegacyLeft is { IsShown: true })
        {
            GolfOffsetL?.SwitchOn();
            GolfClubPointerL?.SwitchOn();
            GolfOffsetR?.SwitchOff();
        }
        ClubsL?.SwitchOff();
        ClubsR?.SwitchOff();
        ClubHouseLegacyControllerR?.SwitchOn();
        ClubHouseLegacyControllerL?.SwitchOn();
    }
}
