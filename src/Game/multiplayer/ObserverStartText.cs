using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Multiplayer;

/// <summary>The spectator's start-up text: shown for 4 s the first time its object is shown, never again.</summary>
public sealed class ObserverStartText : Behaviour
{
    /// <summary>1 once the text has been shown.</summary>
    public int canshow;

    /// <summary>The text.</summary>
    public GameObject? Starttext;

    protected override void OnEnabled()
    {
        if (canshow == 0) StartSequence(Show());
    }

    private IEnumerator<Wait> Show()
    {
        Starttext?.SwitchOn();
        yield return Wait.Seconds(4f);
        Starttext?.SwitchOff();
        canshow = 1;
    }
}
