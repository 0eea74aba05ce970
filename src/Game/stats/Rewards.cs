using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Stats;

/// <summary>
/// The round's reward counters on the object <c>Rewards</c>, counted by the hub during a round and restored from a
/// saved game. The scene shows the object when the round ends: a leaderboard round then unlocks the reward club
/// skins <c>ClubR1</c> to <c>ClubR9</c> whose conditions it met, plays the object's sound and shows the unlock
/// message when it unlocked one, clears the saved counters and saves the store. A round that handed over no total
/// (0) unlocks nothing.
/// </summary>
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

    /// <summary>Player 1's running total in strokes, handed over after each hole; 0 until a hole of this scene was scored.</summary>
    public int HoleParTotalTotal;

    /// <summary>The round's par.</summary>
    public int HoleParTotal = 72;

    /// <summary>1 once the round ended under par.</summary>
    public int UnderPar;

    /// <summary>1 once this object unlocked a skin.</summary>
    public int HasUnlocked;

    /// <summary>The unlock message of a single-player round and of an online round.</summary>
    public GameObject? ClubWinSingle, ClubWinMulti;

    protected override void OnEnabled()
    {
        // A total of 0 is no round at all (the object shown before any hole was scored): strokes are never 0.
        if (HoleParTotalTotal <= 0) return;
        if (HoleParTotalTotal < HoleParTotal) UnderPar = 1;
        var prefs = Context.Prefs;
        if (StoredKeys.LeaderBoard.Get(prefs) != 1) return;

        int course = StoredKeys.GolfCourseChosen.Get(prefs);
        bool mirrored = StoredKeys.PlayNormal.Get(prefs) == 2;
        bool[] conditions =
        {
            UnderPar == 1,
            EagleCount >= 2,
            HoleInOne >= 1,
            ChipIn >= 1,
            BirdieCount >= 6,
            HoleParTotalTotal <= 79 && course == 15,
            HoleParTotalTotal <= 74 && course == 1 && mirrored,
            HoleParTotalTotal <= 74 && course == 12 && StoredKeys.OCM.Get(prefs) != 1,
            HoleParTotalTotal <= 74 && course == 1 && !mirrored,
        };
        for (int reward = 1; reward <= conditions.Length; reward++)
        {
            IntKey key = StoredKeys.ClubReward(reward);
            if (!conditions[reward - 1] || key.Get(prefs) == 1) continue;
            key.Set(prefs, 1);
            HasUnlocked = 1;
        }

        if (HasUnlocked == 1)
        {
            GameObject.GetComponent<AudioSource>()?.Play();
            (StoredKeys.OnlineMultiPlayer.Get(prefs) == 1 ? ClubWinMulti : ClubWinSingle)?.SwitchOn();
        }
        StoredKeys.RewardsEagleCount.Set(prefs, 0);
        StoredKeys.RewardsBirdieCount.Set(prefs, 0);
        StoredKeys.RewardsChipInCount.Set(prefs, 0);
        StoredKeys.RewardsHoleInOneCount.Set(prefs, 0);
        prefs.Save();
    }
}
