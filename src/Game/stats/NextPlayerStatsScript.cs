using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Stats;

/// <summary>The round page's next-player button in a round of two: each press flips the page between player 1's and player 2's round, without touching the stored statistics.</summary>
public sealed class NextPlayerStatsScript : MenuButtonA
{
    /// <summary>The round page's object.</summary>
    public GameObject? STATS;

    /// <summary>The player the page shows, 1 or 2.</summary>
    public int CurrentPlayerShown = 1;

    /// <inheritdoc />
    protected override PressGuard Guard => PressGuard.Latch;

    /// <inheritdoc />
    protected override bool RestartsHighlightSound => true;

    /// <summary>Shows the other player's round.</summary>
    public override void ButtonPressed()
    {
        if (!SelectPress() || STATS?.GetComponent<GetStats18Script>() is not { } page) return;
        if (CurrentPlayerShown == 1)
        {
            page.ShowP2();
            CurrentPlayerShown = 2;
        }
        else
        {
            page.ShowP1();
            CurrentPlayerShown = 1;
        }
    }
}
