using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Stats;

/// <summary>An answer to the statistics reset question: "yes" switches on the reset, then either answer goes back from the question to the page it came from a tenth of a second later.</summary>
public sealed class ResetStatsButton : MenuButtonA
{
    /// <summary>True for the "yes" answer, which clears the statistics.</summary>
    public bool Yes;

    /// <summary>The reset's object, switched on by "yes".</summary>
    public GameObject? RESETGLOBALSTATS;

    /// <summary>The page shown after the answer, and the question hidden.</summary>
    public GameObject? MenuToLoad, MenuToUnload;

    /// <summary>Answers the question.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        if (Yes) MenuButton.Show(RESETGLOBALSTATS);
        StartSequence(GoBack());
    }

    private IEnumerator<Wait> GoBack()
    {
        yield return Wait.Seconds(0.1f);
        MenuButton.Show(MenuToLoad);
        MenuButton.Hide(MenuToUnload);
    }
}
