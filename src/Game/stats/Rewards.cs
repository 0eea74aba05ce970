using Golf.Platform.Core;

namespace Golf.Game.Stats;

/// <summary>The round's reward counters on the object <c>Rewards</c>, counted by the hub during a round and restored from a saved game; they decide which reward clubs the round unlocks.</summary>
public sealed class Rewards : Behaviour
{
    /// <summary>Holes in one this round.</summary>
    public int HoleInOne;

    /// <summary>Eagles this round.</summary>
    public int EagleCount;

    /// <summary>Birdies this round.</summary>
    public int BirdieCount;

    /// <summary>Chip-ins this round (a hole holed with any club but the putter, counted again for a result at par or worse).</summary>
    public int ChipIn;

    /// <summary>The round's last total handed over after a hole.</summary>
    public int HoleParTotalTotal;
}
