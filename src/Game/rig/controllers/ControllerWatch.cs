using Golf.Platform.Core;
using Golf.Platform.Headset;

namespace Golf.Game.Rig.Controllers;

/// <summary>
/// What the rig behaviours that follow one controller's connection share: the watched hand, the controller type taken
/// from the headset when the scene starts, and the last connection state seen.
/// </summary>
public abstract class ControllerWatch : Behaviour
{
    /// <summary>The controller whose connection is watched.</summary>
    public Hand m_controller = Hand.Right;

    /// <summary>Set once when the scene starts, from the headset type.</summary>
    public ControllerType activeControllerType = ControllerType.Tethered;

    /// <summary>The last connection state seen.</summary>
    public bool m_prevControllerConnected;

    /// <summary>True once a connection state has been seen.</summary>
    public bool m_prevControllerConnectedCached;

    protected override void OnStarted() => activeControllerType = HeadsetControllerTypes.For(Context.Headset.Type, activeControllerType);

    /// <summary>True on the first look and whenever the watched controller's connection changed since the last one, which is then recorded as seen.</summary>
    protected bool ConnectionChanged()
    {
        bool connected = Context.Headset.Of(m_controller).Connected;
        if (m_prevControllerConnectedCached && connected == m_prevControllerConnected) return false;
        m_prevControllerConnected = connected;
        m_prevControllerConnectedCached = true;
        return true;
    }
}
