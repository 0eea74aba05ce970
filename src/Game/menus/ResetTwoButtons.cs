using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Brings two buttons back unlit each time its object is shown: their lit pictures hidden, their plain ones shown.</summary>
public abstract class ResetTwoButtons : Behaviour
{
    /// <summary>The first button's lit and plain pictures.</summary>
    public GameObject? Button1On, Button1Off;

    /// <summary>The second button's lit and plain pictures.</summary>
    public GameObject? Button2On, Button2Off;

    protected override void OnEnabled()
    {
        Button1On?.SwitchOff();
        Button1Off?.SwitchOn();
        Button2On?.SwitchOff();
        Button2Off?.SwitchOn();
    }
}
