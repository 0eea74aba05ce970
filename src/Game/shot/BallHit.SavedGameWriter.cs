using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Shot;

// The saved game: the round's state rewritten as flat stored keys after every shot, for a later resume.
public sealed partial class BallHit
{
    /// <summary>
    /// Rewrites the saved game and flushes the store. Only a full round on a real course is saved
    /// (<c>SaveGame</c> 1, see <see cref="SavesRound"/>); a range, speed golf, the practice green, the moon course
    /// or a single hole writes <c>SaveGame</c> 0 and nothing else but <c>LoadLastGame</c> 0.
    /// </summary>
    public void SaveAfterEachShot()
    {
        PreferenceStore prefs = Context.Prefs;
        StoredKeys.LoadLastGame.Set(prefs, 0);
        if (StoredKeys.ExtensionHandle.Get(prefs) == 3)
        {
            practiceswing = 0;
            PracticeCube?.SwitchOn();
        }

        if (!SavesRound(prefs))
        {
            StoredKeys.SaveGame.Set(prefs, 0);
            prefs.Save();
            return;
        }

        StoredKeys.SaveNumberOfPlayers.Set(prefs, SavedNumberOfPlayers);
        StoredKeys.SaveCurrentPlayer.Set(prefs, SaveCurrentPlayer = GlobalCurrentPlayer);
        StoredKeys.SaveCurrentHole.Set(prefs, SaveCurrentHoleNumber = GlobalCurrentHole);
        StoredKeys.SaveCurrentShotNumber.Set(prefs, SaveCurrentShotNumber = ShotNumber);
        StoredKeys.SaveBunker.Set(prefs, SaveBunker = BallInBunker);
        StoredKeys.SaveGreen.Set(prefs, SaveGreen = BallOnGreen);
        StoredKeys.SaveFlag.Set(prefs, SaveFlag = Flags);
        StoredKeys.PractiseBalls.Set(prefs, SavePractiseBalls = PractiseBallCount);
        StoredKeys.PractiseBallsP2.Set(prefs, SavePractiseBallsP2 = PractiseBallCountP2);
        StoredKeys.SAVESTATSP1TotalPutts.Set(prefs, SAVESTATSP1TotalPutts = STATSP1TotalPutts);
        StoredKeys.SAVESTATSP2TotalPutts.Set(prefs, SAVESTATSP2TotalPutts = STATSP2TotalPutts);
        StoredKeys.SAVESTATSP1TotalBirdie.Set(prefs, SAVESTATSP1TotalBirdie = STATSP1TotalBirdie);
        StoredKeys.SAVESTATSP2TotalBirdie.Set(prefs, SAVESTATSP2TotalBirdie = STATSP2TotalBirdie);
        StoredKeys.SAVESTATSP1TotalBogie.Set(prefs, SAVESTATSP1TotalBogie = STATSP1TotalBogie);
        StoredKeys.SAVESTATSP2TotalBogie.Set(prefs, SAVESTATSP2TotalBogie = STATSP2TotalBogie);
        StoredKeys.SAVESTATSP1TotalChipIn.Set(prefs, SAVESTATSP1TotalChipIn = STATSP1TotalChipIn);
        StoredKeys.SAVESTATSP2TotalChipIn.Set(prefs, SAVESTATSP2TotalChipIn = STATSP2TotalChipIn);
        StoredKeys.SAVESTATSP1TotalPAR.Set(prefs, SAVESTATSP1TotalPAR = STATSP1TotalPAR);
        StoredKeys.SAVESTATSP2TotalPAR.Set(prefs, SAVESTATSP2TotalPAR = STATSP2TotalPAR);
        StoredKeys.SAVESTATSP1TotalWater.Set(prefs, SAVESTATSP1TotalWater = STATSP1TotalWater);
        StoredKeys.SAVESTATSP2TotalWater.Set(prefs, SAVESTATSP2TotalWater = STATSP2TotalWater);
        StoredKeys.SAVESTATSP1TotalBunker.Set(prefs, SAVESTATSP1TotalBunker = STATSP1TotalBunker);
        StoredKeys.SAVESTATSP2TotalBunker.Set(prefs, SAVESTATSP2TotalBunker = STATSP2TotalBunker);

        SaveModeKeys(prefs);
        StoredKeys.CourseSave.Set(prefs, StoredKeys.GolfCourseChosen.Get(prefs) switch
        {
            12 => StoredKeys.OCM.Get(prefs) == 1 ? 13 : 12,
            15 => StoredKeys.ILM.Get(prefs) == 1 ? 16 : 15,
            _ => 1,
        });

        if (GolfBall is not null)
        {
            if (SavePose(prefs, StoredKeys.GolfBallPOS, GolfBall.Transform.Position, Context.Log) is { } at) (GolfBallPOSx, GolfBallPOSy, GolfBallPOSz) = (at.X, at.Y, at.Z);
            if (SavePose(prefs, StoredKeys.GolfBallROT, GolfBall.Transform.EulerAngles, Context.Log) is { } turn) (GolfBallROTx, GolfBallROTy, GolfBallROTz) = (turn.X, turn.Y, turn.Z);
        }
        if (LocalPlayerPOS is not null)
        {
            if (SavePose(prefs, StoredKeys.PlayerPOS, LocalPlayerPOS.Transform.Position, Context.Log) is { } at) (PlayerPOSx, PlayerPOSy, PlayerPOSz) = (at.X, at.Y, at.Z);
            if (SavePose(prefs, StoredKeys.PlayerROT, LocalPlayerPOS.Transform.EulerAngles, Context.Log) is { } turn) (PlayerROTx, PlayerROTy, PlayerROTz) = (turn.X, turn.Y, turn.Z);
        }

        StoredKeys.SaveGame.Set(prefs, 1);
        prefs.Save();
    }

    /// <summary>
    /// True when the stored mode is a round that can be resumed: a full round on a course. A range, speed golf, a single
    /// hole, the practice green and the moon course are not; the last two are loaded as full rounds too, and resuming
    /// them would reopen a main-course round that never was.
    /// </summary>
    public static bool SavesRound(PreferenceStore prefs) =>
        StoredKeys.PlayAllHoles.Get(prefs) == 1 && StoredKeys.DrivingRange.Get(prefs) != 1 && StoredKeys.SpeedGolf.Get(prefs) != 1
        && StoredKeys.VodoZevir.Get(prefs) != 1 && StoredKeys.PracticeGreen.Get(prefs) != 1;

    /// <summary>The number of local players the saved round keeps: 2 in a round of two, else 1.</summary>
    public int SavedNumberOfPlayers => GlobalNumberOfPlayers == 2 ? 2 : 1;

    /// <summary>
    /// Writes one pose of the saved round (a position or Euler angles) and returns it. A pose that is not a finite
    /// number is never saved: its keys are removed, so that the resumed hole starts from its tee, the log says so,
    /// and null is returned.
    /// </summary>
    public static Vector3? SavePose(PreferenceStore prefs, Vector3Key key, Vector3 value, GameLog log)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z))
        {
            key.Set(prefs, value);
            return value;
        }
        key.DeleteFrom(prefs);
        log.Error($"The saved round's {key.Stem} {value} is not a finite number and was not saved; the resumed hole will start from its tee.");
        return null;
    }

    /// <summary>Writes the saved round's mode from the stored choices: leaderboard and tournament round, skill, tees and course order.</summary>
    public static void SaveModeKeys(PreferenceStore prefs)
    {
        bool leaderBoard = StoredKeys.LeaderBoard.Get(prefs) == 1;
        StoredKeys.LeaderBoardSave.Set(prefs, leaderBoard ? 1 : 0);
        StoredKeys.TournamentSave.Set(prefs, leaderBoard && StoredKeys.TournamentNoScore.Get(prefs) == 0 ? 1 : 0);
        StoredKeys.ProAmClubsSave.Set(prefs, StoredKeys.ClubDifficulty.Get(prefs) == 1 ? 1 : StoredKeys.SEMIPRO.Get(prefs) == 1 ? 2 : 0);
        StoredKeys.ProAmTeesSave.Set(prefs, StoredKeys.BeginnerTees.Get(prefs) == 0 ? 1 : 0);
        StoredKeys.SaveGameMirrored.Set(prefs, StoredKeys.PlayNormal.Get(prefs) == 2 ? 2 : 1);
    }
}
