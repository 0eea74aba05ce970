using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Menus;

/// <summary>
/// The prompt at Stop, each time its object is shown (the training screens' last page): this prompt and the previous
/// one hidden, and 1 s later the right button taken away for good with its unavailable look; <see cref="delay"/> − 1 s
/// after that the prompt at Stop shows.
/// </summary>
public sealed class ClickStopScript : Behaviour
{
    /// <summary>The wait before the right button is taken away, in seconds.</summary>
    public const float FirstWait = 1f;

    /// <summary>Seconds from the showing to the prompt, counted as the summary says.</summary>
    public float delay;

    /// <summary>The prompt at Stop, and the previous prompt (at the right button).</summary>
    public GameObject? ClickObject, ClickObjectPrev;

    /// <summary>The right button, and its lit, plain and unavailable looks.</summary>
    public GameObject? RightButton, SphereOn, SphereOff, SphereNo;

    protected override void OnEnabled()
    {
        ClickObject?.SwitchOff();
        ClickObjectPrev?.SwitchOff();
        StartSequence(WaitTime1(), nameof(WaitTime1));
    }

    private IEnumerator<Wait> WaitTime1()
    {
        yield return Wait.Seconds(FirstWait);
        RightButton?.SwitchOff();
        SphereNo?.SwitchOn();
        SphereOff?.SwitchOff();
        SphereOn?.SwitchOff();
        yield return Wait.Seconds(delay - 1f);
        ClickObject?.SwitchOn();
    }
}
