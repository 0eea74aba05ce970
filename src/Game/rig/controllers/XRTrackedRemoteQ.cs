using Golf.Platform.Core;
using Golf.Platform.Headset;

namespace Golf.Game.Rig.Controllers;

/// <summary>
/// Shows the touch controller model of the club hand and hides the other, on the first frame and on
/// every change of the watched controller's connection, on the standalone headsets only.
/// </summary>
public sealed class XRTrackedRemoteQ : Behaviour
{
    /// <summary>The touch controller model of each hand.</summary>
    public GameObject? m_modelHeadsetTouchStandaloneLeftController, m_modelHeadsetTouchStandaloneRightController;

    /// <summary>The controller whose connection is watched.</summary>
    public Hand m_controller = Hand.Right;

    /// <summary>Set once when the scene starts, from the headset type.</summary>
    public ControllerType activeControllerType = ControllerType.Tethered;

    /// <summary>The last connection state seen.</summary>
    public bool m_prevControllerConnected;

    /// <summary>True once a connection state has been seen.</summary>
    public bool m_prevControllerConnectedCached;

    protected override void OnStarted() => activeControllerType = HeadsetControllerTypes.For(Context.Headset.Type, activeControllerType);

    protected override void OnFrame()
    {
        bool connected = Context.Headset.Of(m_controller).Connected;
        if (!ConnectionWatch.Changed(connected, ref m_prevControllerConnected, ref m_prevControllerConnectedCached)) return;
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
