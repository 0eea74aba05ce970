using System.Numerics;
using Golf.Platform.Storage;

namespace Golf.Game.Shot;

// The saved game: the round's state rewritten as flat stored keys after every shot, for a later resume.
public sealed partial class BallHit
{
    /// <summary>
    /// Rewrites the saved game and flushes the store. Only a full round on a real course is saved
    /// (<c>SaveGame</c> 1); a range, speed golf, the practice green, the moon course or a single hole
    /// writes <c>SaveGame</c> 0 and nothing else but <c>LoadLastGame</c> 0.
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

        // The moon course and the practice green are loaded as full rounds too; resuming them would
        // reopen a main-course round that never was, so they are treated as the ranges are.
        bool fullRound = StoredKeys.PlayAllHoles.Get(prefs) == 1 && StoredKeys.DrivingRange.Get(prefs) != 1 && StoredKeys.SpeedGolf.Get(prefs) != 1
            && StoredKeys.VodoZevir.Get(prefs) != 1 && StoredKeys.PracticeGreen.Get(prefs) != 1;
        if (!fullRound)
        {
            StoredKeys.SaveGame.Set(prefs, 0);
            prefs.Save();
            return;
        }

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
            (GolfBallPOSx, GolfBallPOSy, GolfBallPOSz) = SavePose(StoredKeys.GolfBallPOS, GolfBall.Transform.Position);
            (GolfBallROTx, GolfBallROTy, GolfBallROTz) = SavePose(StoredKeys.GolfBallROT, GolfBall.Transform.EulerAngles);
        }
        if (LocalPlayerPOS is not null)
        {
            (PlayerPOSx, PlayerPOSy, PlayerPOSz) = SavePose(StoredKeys.PlayerPOS, LocalPlayerPOS.Transform.Position);
            (PlayerROTx, PlayerROTy, PlayerROTz) = SavePose(StoredKeys.PlayerROT, LocalPlayerPOS.Transform.EulerAngles);
        }

        StoredKeys.SaveGame.Set(prefs, 1);
        prefs.Save();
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

    // Writes the three float keys of a pose and gives back what was written.
    private (float X, float Y, float Z) SavePose(Vector3Key key, Vector3 value)
    {
        key.Set(Context.Prefs, value);
        return (value.X, value.Y, value.Z);
    }
}
