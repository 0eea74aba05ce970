using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;

namespace Golf.Game.Round;

/// <summary>
/// The save-and-return Yes: stores the reward counters and, for a full round on a course, the whole saved
/// game, so that the clubhouse can offer to resume it; then returns, leaving an online round and the
/// networking service first.
/// </summary>
public sealed class GolfButtonYesSaveGameScript : ReturnButton
{
    /// <summary>The object carrying the reward counters.</summary>
    public GameObject? Rewards;

    /// <summary>The ball object.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The local player object.</summary>
    [WiredTo("LocalPlayerPOS")] public GameObject? Player;

    /// <summary>Working copies of the stored round.</summary>
    public int SaveCurrentPlayer, SaveCurrentHoleNumber, SaveCurrentHoleLocation, SaveCurrentShotNumber, SaveBunker, SaveGreen, SaveFlag, SavePractiseBalls, SavePractiseBallsP2;

    /// <summary>Working copies of the stored ball and player poses (positions in metres, Euler angles in degrees).</summary>
    public float GolfBallPOSx, GolfBallPOSy, GolfBallPOSz, GolfBallROTx, GolfBallROTy, GolfBallROTz, PlayerPOSx, PlayerPOSy, PlayerPOSz, PlayerROTx, PlayerROTy, PlayerROTz;

    /// <summary>Saves what can be saved and starts the return once.</summary>
    public override void ButtonPressed()
    {
        if (!TakePress()) return;
        PlaySelect(restart: false);
        GazeOff();
        PreferenceStore prefs = Context.Prefs;
        if (Rewards?.GetComponent<Stats.Rewards>() is { } rewards)
        {
            prefs.SetInt("RewardsEagleCount", rewards.EagleCount);
            prefs.SetInt("RewardsBirdieCount", rewards.BirdieCount);
            prefs.SetInt("RewardsChipInCount", rewards.ChipIn);
            prefs.SetInt("RewardsHoleInOneCount", rewards.HoleInOne);
        }
        ArrivalKeys();
        bool savable = prefs.GetInt("PlayAllHoles") == 1 && prefs.GetInt("DrivingRange") != 1 && prefs.GetInt("PracticeGreen") != 1 && prefs.GetInt("SpeedGolf") != 1;
        if (savable && Hub is { } hub) SaveRound(prefs, hub);
        else prefs.SetInt("SaveGame", 0);
        prefs.Save();
        StartSequence(SaveAndReturn(), nameof(SaveAndReturn));
    }

    private void SaveRound(PreferenceStore prefs, BallHit hub)
    {
        prefs.SetInt("LoadLastGame", 0);
        prefs.SetInt("SaveCurrentPlayer", SaveCurrentPlayer = hub.GlobalCurrentPlayer);
        prefs.SetInt("SaveCurrentHole", SaveCurrentHoleNumber = hub.GlobalCurrentHole);
        prefs.SetInt("SavedCurrentHoleLocation", SaveCurrentHoleLocation = hub.SavedCurrentHoleLocation);
        prefs.SetInt("SaveCurrentShotNumber", SaveCurrentShotNumber = hub.ShotNumber);
        prefs.SetInt("SaveBunker", SaveBunker = hub.BallInBunker);
        prefs.SetInt("SaveGreen", SaveGreen = hub.BallOnGreen);
        prefs.SetInt("SaveFlag", SaveFlag = hub.Flags);
        prefs.SetInt("PractiseBalls", SavePractiseBalls = hub.PractiseBallCount);
        prefs.SetInt("PractiseBallsP2", SavePractiseBallsP2 = hub.PractiseBallCountP2);
        foreach ((string key, int value) in new[]
        {
            ("SAVESTATSP1TotalPutts", hub.STATSP1TotalPutts), ("SAVESTATSP2TotalPutts", hub.STATSP2TotalPutts),
            ("SAVESTATSP1TotalBirdie", hub.STATSP1TotalBirdie), ("SAVESTATSP2TotalBirdie", hub.STATSP2TotalBirdie),
            ("SAVESTATSP1TotalBogie", hub.STATSP1TotalBogie), ("SAVESTATSP2TotalBogie", hub.STATSP2TotalBogie),
            ("SAVESTATSP1TotalChipIn", hub.STATSP1TotalChipIn), ("SAVESTATSP2TotalChipIn", hub.STATSP2TotalChipIn),
            ("SAVESTATSP1TotalPAR", hub.STATSP1TotalPAR), ("SAVESTATSP2TotalPAR", hub.STATSP2TotalPAR),
            ("SAVESTATSP1TotalWater", hub.STATSP1TotalWater), ("SAVESTATSP2TotalWater", hub.STATSP2TotalWater),
            ("SAVESTATSP1TotalBunker", hub.STATSP1TotalBunker), ("SAVESTATSP2TotalBunker", hub.STATSP2TotalBunker),
        })
            prefs.SetInt(key, value);
        bool leaderBoard = prefs.GetInt("LeaderBoard") == 1;
        prefs.SetInt("LeaderBoardSave", leaderBoard ? 1 : 0);
        prefs.SetInt("TournamentSave", leaderBoard && prefs.GetInt("TournamentNoScore") == 0 ? 1 : 0);
        prefs.SetInt("ProAmClubsSave", prefs.GetInt("ClubDifficulty") == 1 ? 1 : prefs.GetInt("SEMIPRO") == 1 ? 2 : 0);
        prefs.SetInt("ProAmTeesSave", prefs.GetInt("BeginnerTees") == 0 ? 1 : 0);
        prefs.SetInt("SaveGameMirrored", prefs.GetInt("PlayNormal") == 2 ? 2 : 1);
        if (GolfBall is not null)
        {
            (GolfBallPOSx, GolfBallPOSy, GolfBallPOSz) = Store(prefs, "GolfBallPOS", GolfBall.Transform.Position);
            (GolfBallROTx, GolfBallROTy, GolfBallROTz) = Store(prefs, "GolfBallROT", GolfBall.Transform.EulerAngles);
        }
        if (Player is not null)
        {
            (PlayerPOSx, PlayerPOSy, PlayerPOSz) = Store(prefs, "PlayerPOS", Player.Transform.Position);
            (PlayerROTx, PlayerROTy, PlayerROTz) = Store(prefs, "PlayerROT", Player.Transform.EulerAngles);
        }
        prefs.SetInt("SaveGame", 1);
        prefs.SetInt("CourseSave", prefs.GetInt("GolfCourseChosen") switch
        {
            12 => hub.OCM == 1 ? 13 : 12,
            15 => hub.ILM == 1 ? 16 : 15,
            _ => 1,
        });
    }

    private IEnumerator<Wait> SaveAndReturn()
    {
        Darken(fade: true);
        yield return Wait.Seconds(2f);
        LoadingText?.SwitchOn();
        if (Hub is not { OnlineMultiplayer: 1 } hub)
        {
            LoadMainMenu?.SwitchOn();
            yield break;
        }
        hub.MultiExitRoom();
        PreferenceStore prefs = Context.Prefs;
        prefs.SetInt("OnlineMultiPlayer", 0);
        prefs.SetInt("MultiSpawnPoint", 0);
        prefs.SetInt("Observer", 0);
        for (int seat = 1; seat <= 4; seat++) prefs.SetString($"Player{seat}name", string.Empty);
        prefs.Save();
        yield return Wait.Seconds(2f);
        hub.MultiExitServer();
        yield return Wait.Seconds(2f);
        LoadMainMenu?.SwitchOn();
    }

    private static (float X, float Y, float Z) Store(PreferenceStore prefs, string prefix, System.Numerics.Vector3 value)
    {
        prefs.SetFloat(prefix + "x", value.X);
        prefs.SetFloat(prefix + "y", value.Y);
        prefs.SetFloat(prefix + "z", value.Z);
        return (value.X, value.Y, value.Z);
    }
}
