using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Stats;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Storage;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>
/// The chip and putt challenge: the nine gates played in order, the end once all nine are passed (the stroke count
/// posted to the challenge's two boards, a score of 25 or less unlocking the tenth reward club) and the finish that
/// brings the player back to the practice green's main spot.
/// </summary>
public sealed class ChipPuttControllerScript : Behaviour
{
    /// <summary>The challenge's board.</summary>
    public const string DADARPKC_BEST_ROUND = BoardNames.ChipAndPutt;

    /// <summary>The challenge's W board.</summary>
    public const string DADARPKCW_BEST_ROUND = BoardNames.ChipAndPuttW;

    /// <summary>The number of gates of a run.</summary>
    public const int Gates = 9;

    /// <summary>The highest score that unlocks the reward club.</summary>
    public const int RewardScore = 25;

    /// <summary>The reward club this challenge unlocks.</summary>
    public const int RewardClub = 10;

    /// <summary>The gate to pass next, 1 to 9.</summary>
    public int Gate = 1;

    /// <summary>Per gate (1 to 9), 1 once passed in this run; index 0 is unused.</summary>
    public int[] PGHole = new int[Gates + 1];

    /// <summary>The last run's score.</summary>
    public int P1Score;

    /// <summary>1 between an end that unlocked the reward and the reward sign.</summary>
    public int UnlockReward;

    /// <summary>The gates' triggers, by gate number; each trigger's position is its gate's pin.</summary>
    [WiredFamily("Hole{0}Trigger", Gates + 1)] public GameObject?[] HoleTrigger = new GameObject?[Gates + 1];

    /// <summary>The markers of the active gate, by gate number.</summary>
    [WiredFamily("Hole{0}Active", Gates + 1)] public GameObject?[] HoleActive = new GameObject?[Gates + 1];

    /// <summary>The three bonus gates.</summary>
    public GameObject? ChallengeGate1, ChallengeGate2, ChallengeGate3;

    /// <summary>The distance and height texts.</summary>
    [WiredTo("HoleBoard")] public GameObject? DistanceText;

    /// <summary>The height text.</summary>
    [WiredTo("ElevationDistText")] public GameObject? ElevText;

    /// <summary>The object with the reward's sound.</summary>
    public GameObject? ClubRewardAudio;

    /// <summary>The sign shown when the reward is unlocked.</summary>
    public GameObject? ClubRewardSign;

    /// <summary>The practice green's two board views.</summary>
    public GameObject? LeaderboardA, LeaderboardW;

    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The copy of the ball shown in the challenge.</summary>
    public GameObject? GolfBallFake;

    /// <summary>The player rig's parent object.</summary>
    public GameObject? PlayerParent;

    /// <summary>The local player object.</summary>
    [WiredTo("LocalPlayer")] public GameObject? PlayerLocal;

    /// <summary>The marker of the player's stance at the ball.</summary>
    public GameObject? LocalPlayerPOS;

    /// <summary>The ball.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The practice green's flags.</summary>
    public GameObject? Flags;

    /// <summary>The parent of the challenge's objects.</summary>
    public GameObject? CHIPChallengeParent;

    /// <summary>The parent of every drill object.</summary>
    public GameObject? DrillParent;

    /// <summary>The putting trail behind the ball.</summary>
    public GameObject? PuttingTrail;

    /// <summary>The practice green's main spot.</summary>
    public GameObject? PracticeGreenPOS;

    private BallHit? Hub => ShotHub.On(HitPlane);

    private IEnumerable<PracticeGreenChallengeGate> BonusGates =>
        new[] { ChallengeGate1, ChallengeGate2, ChallengeGate3 }.Select(gate => gate?.GetComponent<PracticeGreenChallengeGate>()).OfType<PracticeGreenChallengeGate>();

    /// <summary>Makes gate <see cref="Gate"/> the active one: its pin is the shot hub's, its marker is shown; 2 s later the distance to it is shown. Any other value than 1 to 9 does nothing.</summary>
    public void SetGate()
    {
        int n = Gate;
        if (n is < 1 or > Gates || Hub is not { } hub) return;
        System.Numerics.Vector3 pin = HoleTrigger[n]?.Transform.Position ?? hub.CurrentPracticePin;
        hub.CurrentPracticePin = pin;
        HoleActive[n]?.SwitchOn();
        HoleActive[n == 1 ? Gates : n - 1]?.SwitchOff();
        if (n == 1) MenuButton.Show(DistanceText, ElevText);
        hub.CurrentHolePin = pin;
        hub.holeheight = pin.Y;
        StartSequence(UpdateDistanceLater());
    }

    /// <summary>Clears the run: no gate passed, gate 1 active and its marker alone shown, the bonus gates armed again.</summary>
    public void StartChallenge()
    {
        Array.Clear(PGHole);
        Gate = 1;
        HoleActive[1]?.SwitchOn();
        for (int n = 2; n <= Gates; n++) HoleActive[n]?.SwitchOff();
        foreach (PracticeGreenChallengeGate gate in BonusGates) gate.ResetChallenge();
    }

    /// <summary>Called after every gate pass: once all nine are passed, posts the score, unlocks the reward for 25 or less and starts the finish.</summary>
    public void CheckAll()
    {
        P1Score = 0;
        for (int n = 1; n <= Gates; n++) if (PGHole[n] != 1) return;
        Array.Clear(PGHole);
        for (int n = 1; n <= Gates; n++) HoleTrigger[n]?.GetComponent<PracticeGreenGateCollider>()?.ClearAll();
        if (Hub is not { } hub) return;
        P1Score = hub.ShotNumber;
        Context.Leaderboards.Write(DADARPKC_BEST_ROUND, P1Score);
        Context.Leaderboards.Write(DADARPKCW_BEST_ROUND, P1Score);
        IntKey reward = StoredKeys.ClubReward(RewardClub);
        if (P1Score <= RewardScore && reward.Get(Context.Prefs) != 1)
        {
            UnlockReward = 1;
            reward.Set(Context.Prefs, 1);
            // Saved at once: an unlocked club must survive the game ending before its next save.
            Context.Prefs.Save();
        }
        StartSequence(FinishGame());
    }

    private IEnumerator<Wait> UpdateDistanceLater()
    {
        yield return Wait.Seconds(2f);
        Hub?.UpdateDistance();
    }

    private IEnumerator<Wait> FinishGame()
    {
        foreach (GameObject? view in new[] { LeaderboardA, LeaderboardW })
            if (view?.GetComponent<GolfGetLeaderboard>() is { } board) board.GetOnce = 0;
        GameObject.GetComponent<AudioSource>()?.Play();
        yield return Wait.Seconds(3f);
        if (UnlockReward == 1)
        {
            MenuButton.Play(ClubRewardAudio);
            ClubRewardSign?.SwitchOn();
            UnlockReward = 0;
            yield return Wait.Seconds(4f);
            ClubRewardSign?.SwitchOff();
        }
        if (Hub is not { } hub) yield break;
        hub.ShotNumber = 0;
        new PracticeGreenMainSpot(new PracticeGreenPlacing(hub, PlayerParent, PlayerLocal, LocalPlayerPOS, GolfBall, PuttingTrail),
            GolfBallFake, PracticeGreenPOS, CHIPChallengeParent, DrillParent, Flags, DistanceText, ElevText).Return(hub);
    }
}
