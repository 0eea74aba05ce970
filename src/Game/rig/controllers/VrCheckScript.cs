using Golf.Platform.Core;
using Golf.Platform.Headset;

namespace Golf.Game.Rig.Controllers;

/// <summary>
/// Every frame shows only the club hand's controller object (stored <c>VrController</c> 1 right, 2 left);
/// with no hand stored it shows both, on the standalone headsets, on the first frame and whenever the
/// watched controller's connection changes.
/// </summary>
public sealed class VrCheckScript : Behaviour
{
    /// <summary>The controller objects of each hand.</summary>
    public GameObject? VrLeft, VrRight;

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
                bool connected = Context.Headset.Of(m_controller).Connected;
                if (ConnectionWatch.Changed(connected, ref m_prevControllerConnected, ref m_prevControllerConnectedCached)
                    && activeControllerType == ControllerType.Standalone)
                {
                    VrLeft?.SwitchOn();
                    VrRight?.SwitchOn();
                }
                break;
        }
    }
}
