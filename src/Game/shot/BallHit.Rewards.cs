using Golf.Game.Stats;

namespace Golf.Game.Shot;

// The counters of the end-of-round rewards.
public sealed partial class BallHit
{
    /// <summary>Counts a hole in one for the end-of-round rewards.</summary>
    public void RewardsUpdateHoleInOne() => CountReward(r => r.HoleInOne++);

    /// <summary>Counts an eagle for the end-of-round rewards.</summary>
    public void RewardsUpdateEagle() => CountReward(r => r.EagleCount++);

    /// <summary>Counts a birdie for the end-of-round rewards.</summary>
    public void RewardsUpdateBirdie() => CountReward(r => r.BirdieCount++);

    /// <summary>Counts a chip-in for the end-of-round rewards.</summary>
    public void RewardsUpdateChipIn() => CountReward(r => r.ChipIn++);

    /// <summary>Records the round's total score for the end-of-round rewards.</summary>
    public void RewardsUpdateTotalScore(int Score) => CountReward(r => r.HoleParTotalTotal = Score);

    private void CountReward(Action<Rewards> count)
    {
        if (Rewards?.GetComponent<Rewards>() is { } rewards) count(rewards);
    }
}
