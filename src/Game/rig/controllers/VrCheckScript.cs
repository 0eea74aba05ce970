using Golf.Platform.Core;
using Golf.Platform.Headset;

namespace Golf.Game.Rig.Controllers;

/// <summary>
/// Every frame shows only the club hand's controller object (stored <c>VrController</c> 1 right, 2 left);
/// with no hand stored it shows both, on the standalone headsets, on the first frame and whenever the
/// watched controller's connection changes.
/// </summary>
public sealed class VrCheckScript : ControllerWatch
{
    /// <summary>The controller objects of each hand.</summary>
    public GameObject? VrLeft, VrRight;

    protected override void OnFrame()
    {
        switch (StoredKeys.VrController.Get(Context.Prefs))
        {
            case 1:
                VrLeft?.SwitchOff();
                VrRight?.SwitchOn();
                break;
            case 2:
                VrRight?.SwitchOff();
                VrLeft?.SwitchOn();
                break;
            case 0:
                if (ConnectionChanged() && activeControllerType == ControllerType.Standalone)
                {
                    VrLeft?.SwitchOn();
                    VrRight?.SwitchOn();
                }
                break;
        }
    }
}
