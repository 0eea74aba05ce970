using Golf.Platform.Core;

namespace Golf.Game.Stats;

/// <summary>The round's reward counters on the object <c>Rewards</c>, counted by the hub during a round and restored from a saved game.</summary>
public sealed class Rewards : Behaviour
{
    public int HoleInOne;
    public int EagleCount;
    public int BirdieCount;
    public int ChipIn;
    public int HoleParTotalTotal;
}
