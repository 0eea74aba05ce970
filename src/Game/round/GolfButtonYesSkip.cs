using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Round;

/// <summary>The Yes of the skip question: gives the hitting area back, scores the hole as skipped and puts the hand menu's pages back.</summary>
public sealed class GolfButtonYesSkip : RoundMenuButton
{
    /// <summary>The hitting area, whose collider comes back on.</summary>
    public GameObject? ReadyToHit;

    /// <summary>The Yes button's lit and plain faces.</summary>
    public GameObject? SkipButtonYesON, SkipButtonYesOFF;

    /// <summary>The object whose hole-out handler scores the skip (the round's own).</summary>
    public GameObject? SkipHoleScript;

    /// <summary>Pages shown again after the skip.</summary>
    public GameObject? Video, HoleMaps, Top, Middle;

    /// <summary>The skip question page, closed after the skip.</summary>
    public GameObject? MenuTitleSkip;

    /// <inheritdoc />
    protected override bool RestartsHighlightSound => true;

    /// <summary>Skips the hole (the round's handler refuses while a hole is already being scored) and closes the question.</summary>
    public override void ButtonPressed()
    {
        PlaySelect(restart: true);
        Colliders(ReadyToHit, true);
        MenuButton.Unlight(SkipButtonYesON, SkipButtonYesOFF);
        SkipHoleScript?.GetComponent<GolfClapSound>()?.SkipHole();
        StartSequence(ButtonsOff(), nameof(ButtonsOff));
    }

    /// <summary>Puts the hand menu's pages back and closes the question, then waits 3 s.</summary>
    public IEnumerator<Wait> ButtonsOff()
    {
        Show(Video, HoleMaps, Top, Middle);
        MenuTitleSkip?.SwitchOff();
        yield return Wait.Seconds(3f);
    }
}
