using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>Keeps the online buttons (the microphone, the way back to the clubhouse) to online play: offline their object is hidden and a blank panel stands in their place.</summary>
public sealed class MultiMicEnableScript : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>What stands in the buttons' place outside online play.</summary>
    public GameObject? BlankMenu;

    protected override void OnEnabled()
    {
        // The stored key the hub's own online flag is copied from: the hand menu may wake before the hub.
        if (StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1)
        {
            BlankMenu?.SwitchOff();
            return;
        }
        BlankMenu?.SwitchOn();
        GameObject.SwitchOff();
    }
}
