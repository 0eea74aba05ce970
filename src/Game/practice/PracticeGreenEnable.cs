using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Practice;

/// <summary>The practice-green drill state on <c>PracticeGreenParent</c>.</summary>
public sealed class PracticeGreenEnable : Behaviour
{
    /// <summary>Non-zero while a practice-green drill runs.</summary>
    public int DrillStatus;

    /// <summary>Balls played in the running drill.</summary>
    public int Attempts;

    /// <summary>The five drill texts that show the attempts (scene data).</summary>
    public GameObject?[] AttemptTexts = new GameObject?[5];

    /// <summary>Counts one more attempt and shows it on every drill text.</summary>
    public void IncrementAttempt()
    {
        Attempts++;
        foreach (GameObject? text in AttemptTexts)
            text?.GetComponent<TextPanel>()?.SetText($"{Attempts}");
    }
}
