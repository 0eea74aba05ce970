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
        prefs.SetInt("LoadLastGame", 0);
        if (prefs.GetInt("ExtensionHandle") == 3)
        {
            practiceswing = 0;
            PracticeCube?.SwitchOn();
        }

        // The moon course and the practice green are loaded as full rounds too; resuming them would
        // reopen a main-course round that never was, so they are treated as the ranges are.
        bool fullRound = prefs.GetInt("PlayAllHoles") == 1 && prefs.GetInt("DrivingRange") != 1 && prefs.GetInt("SpeedGolf") != 1
            && prefs.GetInt("VodoZevir") != 1 && prefs.GetInt("PracticeGreen") != 1;
        if (!fullRound)
        {
            prefs.SetInt("SaveGame", 0);
            prefs.Save();
            return;
        }

        Save("SaveCurrentPlayer", SaveCurrentPlayer = GlobalCurrentPlayer);
        Save("SaveCurrentHole", SaveCurrentHoleNumber = GlobalCurrentHole);
        Save("SaveCurrentShotNumber", SaveCurrentShotNumber = ShotNumber);
        Save("SaveBunker", SaveBunker = BallInBunker);
        Save("SaveGreen", SaveGreen = BallOnGreen);
        Save("SaveFlag", SaveFlag = Flags);
        Save("PractiseBalls", SavePractiseBalls = PractiseBallCount);
        Save("PractiseBallsP2", SavePractiseBallsP2 = PractiseBallCountP2);
        Save(nameof(SAVESTATSP1TotalPutts), SAVESTATSP1TotalPutts = STATSP1TotalPutts);
        Save(nameof(SAVESTATSP2TotalPutts), SAVESTATSP2TotalPutts = STATSP2TotalPutts);
        Save(nameof(SAVESTATSP1TotalBirdie), SAVESTATSP1TotalBirdie = STATSP1TotalBirdie);
        Save(nameof(SAVESTATSP2TotalBirdie), SAVESTATSP2TotalBirdie = STATSP2TotalBirdie);
        Save(nameof(SAVESTATSP1TotalBogie), SAVESTATSP1TotalBogie = STATSP1TotalBogie);
        Save(nameof(SAVESTATSP2TotalBogie), SAVESTATSP2TotalBogie = STATSP2TotalBogie);
        Save(nameof(SAVESTATSP1TotalChipIn), SAVESTATSP1TotalChipIn = STATSP1TotalChipIn);
        Save(nameof(SAVESTATSP2TotalChipIn), SAVESTATSP2TotalChipIn = STATSP2TotalChipIn);
        Save(nameof(SAVESTATSP1TotalPAR), SAVESTATSP1TotalPAR = STATSP1TotalPAR);
        Save(nameof(SAVESTATSP2TotalPAR), SAVESTATSP2TotalPAR = STATSP2TotalPAR);
        Save(nameof(SAVESTATSP1TotalWater), SAVESTATSP1TotalWater = STATSP1TotalWater);
        Save(nameof(SAVESTATSP2TotalWater), SAVESTATSP2TotalWater = STATSP2TotalWater);
        Save(nameof(SAVESTATSP1TotalBunker), SAVESTATSP1TotalBunker = STATSP1TotalBunker);
        Save(nameof(SAVESTATSP2TotalBunker), SAVESTATSP2TotalBunker = STATSP2TotalBunker);

        bool leaderBoard = prefs.GetInt("LeaderBoard") == 1;
        Save("LeaderBoardSave", leaderBoard ? 1 : 0);
        Save("TournamentSave", leaderBoard && prefs.GetInt("TournamentNoScore") == 0 ? 1 : 0);
        Save("ProAmClubsSave", prefs.GetInt("ClubDifficulty") == 1 ? 1 : prefs.GetInt("SEMIPRO") == 1 ? 2 : 0);
        Save("ProAmTeesSave", prefs.GetInt("BeginnerTees") == 0 ? 1 : 0);
        Save("SaveGameMirrored", prefs.GetInt("PlayNormal") == 2 ? 2 : 1);
        Save("CourseSave", prefs.GetInt("GolfCourseChosen") switch
        {
            12 => prefs.GetInt("OCM") == 1 ? 13 : 12,
            15 => prefs.GetInt("ILM") == 1 ? 16 : 15,
            _ => 1,
        });

        if (GolfBall is not null)
        {
            (GolfBallPOSx, GolfBallPOSy, GolfBallPOSz) = SavePose("GolfBallPOS", GolfBall.Transform.Position);
            (GolfBallROTx, GolfBallROTy, GolfBallROTz) = SavePose("GolfBallROT", GolfBall.Transform.EulerAngles);
        }
        if (LocalPlayerPOS is not null)
        {
            (PlayerPOSx, PlayerPOSy, PlayerPOSz) = SavePose("PlayerPOS", LocalPlayerPOS.Transform.Position);
            (PlayerROTx, PlayerROTy, PlayerROTz) = SavePose("PlayerROT", LocalPlayerPOS.Transform.EulerAngles);
        }

        prefs.SetInt("SaveGame", 1);
        prefs.Save();
    }

    private void Save(string key, int value) => Context.Prefs.SetInt(key, value);

    // Writes the three float keys prefix + x, y, z and gives back what was written.
    private (float X, float Y, float Z) SavePose(string prefix, Vector3 value)
    {
        Context.Prefs.SetFloat(prefix + "x", value.X);
        Context.Prefs.SetFloat(prefix + "y", value.Y);
        Context.Prefs.SetFloat(prefix + "z", value.Z);
        return (value.X, value.Y, value.Z);
    }
}
