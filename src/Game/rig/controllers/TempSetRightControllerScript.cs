using Golf.Platform.Core;

namespace Golf.Game.Rig.Controllers;

/// <summary>In the clubhouse, when enabled: shows the club hand's first-generation controller model and clears the practice-green and chip-challenge keys (without saving).</summary>
public sealed class TempSetRightControllerScript : Behaviour
{
    /// <summary>The first-generation touch controller models.</summary>
    public GameObject? VrControllerLeft, VrControllerRight;

    protected override void OnEnabled()
    {
        var prefs = Context.Prefs;
        switch (StoredKeys.VrController.Get(prefs))
        {
            case 1:
                VrControllerRight?.SwitchOn();
                break;
            case 2:
                VrControllerLeft?.SwitchOn();
                break;
        }
        StoredKeys.PracticeGreen.Set(prefs, 0);
        StoredKeys.PelkoChipChallenge.Set(prefs, 0);
    }
}
