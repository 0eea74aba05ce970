using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Menus;

/// <summary>
/// A timed prompt at the next button to press, each time its object is shown: the prompt hidden, and 0.2 s later the
/// button taken away with its unavailable look; <see cref="delay"/> − 1 s after that the button comes back in its
/// plain look with the prompt beside it. On the training screens each page carries one, its delay set so the button
/// comes back as the page's voice-over ends.
/// </summary>
public sealed class ClickRightScript : Behaviour
{
    /// <summary>The wait before the button is taken away, in seconds.</summary>
    public const float FirstWait = 0.2f;

    /// <summary>Seconds from the showing to the prompt, counted as the summary says.</summary>
    public float delay;

    /// <summary>The prompt.</summary>
    public GameObject? ClickObject;

    /// <summary>The button, and its lit, plain and unavailable looks.</summary>
    public GameObject? RightButton, SphereOn, SphereOff, SphereNo;

    protected override void OnEnabled()
    {
        ClickObject?.SwitchOff();
        StartSequence(WaitTime1(), nameof(WaitTime1));
    }

    private IEnumerator<Wait> WaitTime1()
    {
        yield return Wait.Seconds(FirstWait);
        RightButton?.SwitchOff();
        SphereNo?.SwitchOn();
        SphereOn?.SwitchOff();
        SphereOff?.SwitchOff();
        yield return Wait.Seconds(delay - 1f);
        ClickObject?.SwitchOn();
        RightButton?.SwitchOn();
        SphereNo?.SwitchOff();
        SphereOff?.SwitchOn();
    }
}
