/*
 * Stores the state of play on a press and then leaves for the clubhouse in a timed sequence.
 * ButtonPressed does the storing within the call: reward counters first, then either the full
 * round through SaveRound or a cleared SaveGame flag, then one Save of the store. Only after that
 * does it start SaveAndReturn, which darkens the view, shows the loading text and switches
 * LoadMainMenu on. Game values come from the shared hub, and the public working fields only mirror
 * what SaveRound wrote. An online round takes a longer way out, with room and server left in
 * separate steps.
 */
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;

namespace Golf.Game.Round;

/// <summary>
/// The save-and-return Yes: stores the reward counters and, for a full round on a course (not the moon
/// course, which the shot engine's writer never saves either), the whole saved game, so that the clubhouse
/// can offer to resume it; then returns, leaving an online round and the networking service first.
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
        // A refused press ends here, before anything is stored or a second return can start.
        if (!TakePress()) return;
        PlaySelect(restart: false);
        GazeOff();
        PreferenceStore prefs = Context.Prefs;
        // Stored before the round is judged, so the counters are kept even when the round itself
        // is not. Without the object or its component the stored counts stay as they were.
        if (Rewards?.GetComponent<Stats.Rewards>() is { } rewards)
        {
            StoredKeys.RewardsEagleCount.Set(prefs, rewards.EagleCount);
            StoredKeys.RewardsBirdieCount.Set(prefs, rewards.BirdieCount);
            StoredKeys.RewardsChipInCount.Set(prefs, rewards.ChipIn);
            StoredKeys.RewardsHoleInOneCount.Set(prefs, rewards.HoleInOne);
        }
        ArrivalKeys();
        // A missing hub also lands in the else branch, which clears the flag.
        if (BallHit.SavesRound(prefs) && Hub is { } hub) SaveRound(prefs, hub);
        else StoredKeys.SaveGame.Set(prefs, 0);
        // Covers both branches, since SaveRound only sets keys and relies on this call. It comes
        // before the sequence, so the save does not depend on the waits below finishing.
        prefs.Save();
        StartSequence(SaveAndReturn(), nameof(SaveAndReturn));
    }

    private void SaveRound(PreferenceStore prefs, BallHit hub)
    {
        StoredKeys.LoadLastGame.Set(prefs, 0);
        StoredKeys.SaveNumberOfPlayers.Set(prefs, hub.SavedNumberOfPlayers);
        // The inner assignment passes one value to both field and key: with ShotNumber 3, the
        // field and the stored key both become 3.
        StoredKeys.SaveCurrentPlayer.Set(prefs, SaveCurrentPlayer = hub.GlobalCurrentPlayer);
        StoredKeys.SaveCurrentHole.Set(prefs, SaveCurrentHoleNumber = hub.GlobalCurrentHole);
        StoredKeys.SavedCurrentHoleLocation.Set(prefs, SaveCurrentHoleLocation = hub.SavedCurrentHoleLocation);
        StoredKeys.SaveCurrentShotNumber.Set(prefs, SaveCurrentShotNumber = hub.ShotNumber);
        StoredKeys.SaveBunker.Set(prefs, SaveBunker = hub.BallInBunker);
        StoredKeys.SaveGreen.Set(prefs, SaveGreen = hub.BallOnGreen);
        StoredKeys.SaveFlag.Set(prefs, SaveFlag = hub.Flags);
        StoredKeys.PractiseBalls.Set(prefs, SavePractiseBalls = hub.PractiseBallCount);
        StoredKeys.PractiseBallsP2.Set(prefs, SavePractiseBallsP2 = hub.PractiseBallCountP2);
        // Each pair must match counter and player; every key and value has the same type, so a
        // swapped pair would still compile.
        foreach ((IntKey key, int value) in new[]
        {
            (StoredKeys.SAVESTATSP1TotalPutts, hub.STATSP1TotalPutts), (StoredKeys.SAVESTATSP2TotalPutts, hub.STATSP2TotalPutts),
            (StoredKeys.SAVESTATSP1TotalBirdie, hub.STATSP1TotalBirdie), (StoredKeys.SAVESTATSP2TotalBirdie, hub.STATSP2TotalBirdie),
            (StoredKeys.SAVESTATSP1TotalBogie, hub.STATSP1TotalBogie), (StoredKeys.SAVESTATSP2TotalBogie, hub.STATSP2TotalBogie),
            (StoredKeys.SAVESTATSP1TotalChipIn, hub.STATSP1TotalChipIn), (StoredKeys.SAVESTATSP2TotalChipIn, hub.STATSP2TotalChipIn),
            (StoredKeys.SAVESTATSP1TotalPAR, hub.STATSP1TotalPAR), (StoredKeys.SAVESTATSP2TotalPAR, hub.STATSP2TotalPAR),
            (StoredKeys.SAVESTATSP1TotalWater, hub.STATSP1TotalWater), (StoredKeys.SAVESTATSP2TotalWater, hub.STATSP2TotalWater),
            (StoredKeys.SAVESTATSP1TotalBunker, hub.STATSP1TotalBunker), (StoredKeys.SAVESTATSP2TotalBunker, hub.STATSP2TotalBunker),
        })
            key.Set(prefs, value);
        BallHit.SaveModeKeys(prefs);
        if (GolfBall is not null)
        {
            // A null result leaves the working fields at their previous values; the same holds for
            // the three poses after it.
            if (BallHit.SavePose(prefs, StoredKeys.GolfBallPOS, GolfBall.Transform.Position, Context.Log) is { } at) (GolfBallPOSx, GolfBallPOSy, GolfBallPOSz) = (at.X, at.Y, at.Z);
            if (BallHit.SavePose(prefs, StoredKeys.GolfBallROT, GolfBall.Transform.EulerAngles, Context.Log) is { } turn) (GolfBallROTx, GolfBallROTy, GolfBallROTz) = (turn.X, turn.Y, turn.Z);
        }
        if (Player is not null)
        {
            if (BallHit.SavePose(prefs, StoredKeys.PlayerPOS, Player.Transform.Position, Context.Log) is { } at) (PlayerPOSx, PlayerPOSy, PlayerPOSz) = (at.X, at.Y, at.Z);
            if (BallHit.SavePose(prefs, StoredKeys.PlayerROT, Player.Transform.EulerAngles, Context.Log) is { } turn) (PlayerROTx, PlayerROTy, PlayerROTz) = (turn.X, turn.Y, turn.Z);
        }
        StoredKeys.SaveGame.Set(prefs, 1);
        // The chosen course alone does not tell the variants apart, so a hub flag picks the
        // number: 12 with OCM 1 stores 13, 12 with any other OCM stores 12, and a choice of 3
        // stores 1.
        StoredKeys.CourseSave.Set(prefs, StoredKeys.GolfCourseChosen.Get(prefs) switch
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
        // No hub counts as offline too: the menu load starts about 2 s after the press and the
        // sequence ends.
        if (Hub is not { OnlineMultiplayer: 1 } hub)
        {
            LoadMainMenu?.SwitchOn();
            yield break;
        }
        hub.MultiExitRoom();
        PreferenceStore prefs = Context.Prefs;
        StoredKeys.OnlineMultiPlayer.Set(prefs, 0);
        StoredKeys.MultiSpawnPoint.Set(prefs, 0);
        StoredKeys.Observer.Set(prefs, 0);
        for (int seat = 1; seat <= 4; seat++) StoredKeys.PlayerName(seat).Set(prefs, string.Empty);
        // The keys above changed after the press's own Save, so they need a second one.
        prefs.Save();
        // The room exit gets 2 s before the server exit, and that another 2 s before the load, so
        // an online return takes about 6 s in all.
        yield return Wait.Seconds(2f);
        hub.MultiExitServer();
        yield return Wait.Seconds(2f);
        LoadMainMenu?.SwitchOn();
    }
}
