using Golf.Platform.Core;
using Golf.Platform.Headset;

namespace Golf.Game.Rig.Controllers;

/// <summary>
/// Shows the touch controller model of the club hand and hides the other, on the first frame and on
/// every change of the watched controller's connection, on the standalone headsets only.
/// </summary>
public sealed class XRTrackedRemoteQ : ControllerWatch
{
    /// <summary>The touch controller model of each hand.</summary>
    public GameObject? m_modelHeadsetTouchStandaloneLeftController, m_modelHeadsetTouchStandaloneRightController;

    protected override void OnFrame()
    {
        if (!ConnectionChanged()) return;
        if (activeControllerType != ControllerType.Standalone) return;
        switch (StoredKeys.VrController.Get(Context.Prefs))
        {
            case 1:
                m_modelHeadsetTouchStandaloneLeftController?.SwitchOff();
                m_modelHeadsetTouchStandaloneRightController?.SwitchOn();
                break;
            case 2:
                m_modelHeadsetTouchStandaloneRightController?.SwitchOff();
                m_modelHeadsetTouchStandaloneLeftController?.SwitchOn();
                break;
        }
    }
}
