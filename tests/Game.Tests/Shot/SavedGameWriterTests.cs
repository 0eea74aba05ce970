/*
 * Checks what the hub stores after a shot so that a round can be resumed later. Each test opens a
 * scene, starts a full round, changes hub fields, poses or stored keys, calls SaveAfterEachShot
 * and reads the preference store back. Changes come after FullRound so that the test's own values
 * are the ones in force when the save runs. One test also follows the data through the background
 * writer to the JSON file on disk.
 */
using System.Numerics;
using System.Text.Json;
using Golf.Fixtures.Shot;
using Golf.Platform.Storage;

namespace Golf.Game.Tests.Shot;

public sealed class SavedGameWriterTests
{
    /// <summary>
    /// Keys that must be absent when there is no round to resume. SaveGame and LoadLastGame are not
    /// listed, because in that case they are written as 0 and not left unset. Poses and statistics
    /// are represented by a sample of their keys.
    /// </summary>
    private static readonly PreferenceKey[] SavedKeys =
    {
        StoredKeys.SaveCurrentPlayer, StoredKeys.SaveCurrentHole, StoredKeys.SaveCurrentShotNumber, StoredKeys.SaveBunker, StoredKeys.SaveGreen,
        StoredKeys.SaveFlag, StoredKeys.PractiseBalls, StoredKeys.PractiseBallsP2, StoredKeys.LeaderBoardSave, StoredKeys.TournamentSave,
        StoredKeys.ProAmClubsSave, StoredKeys.ProAmTeesSave, StoredKeys.SaveGameMirrored, StoredKeys.CourseSave, StoredKeys.GolfBallPOS.X,
        StoredKeys.GolfBallROT.Z, StoredKeys.PlayerPOS.Y, StoredKeys.PlayerROT.X, StoredKeys.SAVESTATSP1TotalPutts, StoredKeys.SAVESTATSP2TotalBunker,
    };

    [Fact]
    public void After_a_shot_of_a_full_round_the_round_is_written_and_flushed_to_disk()
    {
        string folder = Directory.CreateTempSubdirectory("golf-save").FullName;
        try
        {
            using var scene = new HubScene(folder);
            PreferenceStore prefs = scene.Game.Prefs;
            scene.FullRound();
            // Starts at 1 so that the 0 expected after the save can only come from the save
            // clearing it.
            StoredKeys.LoadLastGame.Set(prefs, 1);
            (scene.Hub.GlobalCurrentPlayer, scene.Hub.GlobalCurrentHole, scene.Hub.ShotNumber) = (2, 7, 3);
            (scene.Hub.BallInBunker, scene.Hub.BallOnGreen, scene.Hub.Flags) = (1, 0, 0);
            (scene.Hub.PractiseBallCount, scene.Hub.PractiseBallCountP2) = (4, 5);
            (scene.Hub.STATSP1TotalPutts, scene.Hub.STATSP2TotalWater, scene.Hub.STATSP1TotalChipIn) = (11, 2, 1);
            scene.Ball.Transform.Position = new Vector3(10f, 1.5f, -20f);
            scene.Rig.Transform.Position = new Vector3(9f, 1.4f, -21f);

            scene.Hub.SaveAfterEachShot();

            // The fallback of -1 tells a key stored as 0 from one that was not written; a fallback
            // of 0 would hide the difference.
            Assert.Equal(0, StoredKeys.LoadLastGame.GetOr(prefs, -1));
            Assert.Equal(1, StoredKeys.SaveGame.Get(prefs));
            // Values and keys pair up by position: player 2, hole 7, shot 3, bunker 1, green 0,
            // flag 0, then 4 and 5 practice balls. A key added to one array needs its value at the
            // same place in the other.
            Assert.Equal(new[] { 2, 7, 3, 1, 0, 0, 4, 5 },
                new[] { StoredKeys.SaveCurrentPlayer, StoredKeys.SaveCurrentHole, StoredKeys.SaveCurrentShotNumber, StoredKeys.SaveBunker, StoredKeys.SaveGreen, StoredKeys.SaveFlag, StoredKeys.PractiseBalls, StoredKeys.PractiseBallsP2 }.Select(k => k.GetOr(prefs, -1)));
            Assert.Equal((11, 2, 1), (StoredKeys.SAVESTATSP1TotalPutts.Get(prefs), StoredKeys.SAVESTATSP2TotalWater.Get(prefs), StoredKeys.SAVESTATSP1TotalChipIn.Get(prefs)));
            Assert.Equal(new Vector3(10f, 1.5f, -20f), new Vector3(StoredKeys.GolfBallPOS.X.Get(prefs), StoredKeys.GolfBallPOS.Y.Get(prefs), StoredKeys.GolfBallPOS.Z.Get(prefs)));
            // The player's pose is taken from the rig, whose z was set to -21, and not from the
            // ball at -20.
            Assert.Equal(-21f, StoredKeys.PlayerPOS.Z.Get(prefs));
            // The save also copies the hole and shot number into the hub's own fields, not just
            // into the store.
            Assert.Equal((7, 3), (scene.Hub.SaveCurrentHoleNumber, scene.Hub.SaveCurrentShotNumber));

            // The writer asks for a save; the frame hands it to the background writer, which writes it flushed.
            scene.Game.RunFrame(1f / 60f);
            // The file is written in the background, so reading it before this wait could find it
            // missing or incomplete.
            scene.Game.Prefs.WaitForSaves();
            using JsonDocument onDisk = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "prefs.json")));
            // On disk the whole-number keys sit together under an "int" object, each under its key
            // name.
            Assert.Equal(1, onDisk.RootElement.GetProperty("int").GetProperty("SaveGame").GetInt32());
            Assert.Equal(7, onDisk.RootElement.GetProperty("int").GetProperty("SaveCurrentHole").GetInt32());
        }
        finally
        {
            // The scene is declared inside the try block, so it is disposed before this runs and
            // the folder is deleted only after the game has let go of it.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("DrivingRange", 1)]
    [InlineData("SpeedGolf", 1)]
    [InlineData("PlayAllHoles", 2)]
    [InlineData("PracticeGreen", 1)]
    [InlineData("VodoZevir", 1)]
    public void A_range_speed_golf_a_single_hole_the_practice_green_or_the_moon_course_leaves_no_round_to_resume(string key, int value)
    {
        using var scene = new HubScene();
        scene.FullRound();
        // The VodoZevir row is paired with course 11; the other rows use course 1, so there only
        // the mode key rules out a saved round.
        StoredKeys.GolfCourseChosen.Set(scene.Game.Prefs, key == StoredKeys.VodoZevir.Name ? 11 : 1);
        CatalogueKeys.Int(key).Set(scene.Game.Prefs, value);
        // Both flags start at 1, as if an earlier round could be resumed, so the zeros below show
        // that the save withdraws that offer.
        StoredKeys.SaveGame.Set(scene.Game.Prefs, 1);
        StoredKeys.LoadLastGame.Set(scene.Game.Prefs, 1);

        scene.Hub.SaveAfterEachShot();

        Assert.Equal(0, StoredKeys.SaveGame.GetOr(scene.Game.Prefs, -1));
        Assert.Equal(0, StoredKeys.LoadLastGame.GetOr(scene.Game.Prefs, -1));
        Assert.All(SavedKeys, k => Assert.False(k.IsSetIn(scene.Game.Prefs), k.Name));
    }

    /// <summary>
    /// Some rows show which choice wins. ClubDifficulty=1 gives 1 even with SEMIPRO=1, which alone
    /// gives 2. TournamentNoScore=1 turns TournamentSave to 0 but leaves LeaderBoardSave at 1.
    /// ProAmTeesSave is the inverse of BeginnerTees. OCM moves course 12 to 13 and ILM moves 15 to
    /// 16, while course 1 stays 1 with OCM set.
    /// </summary>
    [Theory]
    [InlineData("ClubDifficulty=1,SEMIPRO=1", "ProAmClubsSave", 1)]
    [InlineData("SEMIPRO=1", "ProAmClubsSave", 2)]
    [InlineData("", "ProAmClubsSave", 0)]
    [InlineData("LeaderBoard=1,TournamentNoScore=1", "LeaderBoardSave", 1)]
    [InlineData("LeaderBoard=1,TournamentNoScore=1", "TournamentSave", 0)]
    [InlineData("LeaderBoard=1", "TournamentSave", 1)]
    [InlineData("BeginnerTees=0", "ProAmTeesSave", 1)]
    [InlineData("BeginnerTees=1", "ProAmTeesSave", 0)]
    [InlineData("PlayNormal=2", "SaveGameMirrored", 2)]
    [InlineData("PlayNormal=1", "SaveGameMirrored", 1)]
    [InlineData("GolfCourseChosen=12", "CourseSave", 12)]
    [InlineData("GolfCourseChosen=12,OCM=1", "CourseSave", 13)]
    [InlineData("GolfCourseChosen=15", "CourseSave", 15)]
    [InlineData("GolfCourseChosen=15,ILM=1", "CourseSave", 16)]
    [InlineData("GolfCourseChosen=1,OCM=1", "CourseSave", 1)]
    public void The_mode_keys_are_saved_from_the_stored_choices(string stored, string key, int saved)
    {
        using var scene = new HubScene();
        scene.FullRound();
        // The rows separate keys with commas, but the catalogue's writer takes semicolons:
        // "LeaderBoard=1,TournamentNoScore=1" becomes "LeaderBoard=1;TournamentNoScore=1".
        CatalogueKeys.Write(scene.Game.Prefs, stored.Replace(',', ';'));
        scene.Hub.SaveAfterEachShot();
        Assert.Equal(saved, CatalogueKeys.Int(key).GetOr(scene.Game.Prefs, -1));
    }

    /// <summary>
    /// A count of 0 is saved as 1, so a resumed round has at least one player.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    public void The_round_keeps_its_number_of_players(int players, int saved)
    {
        using var scene = new HubScene();
        scene.FullRound();
        scene.Hub.GlobalNumberOfPlayers = players;
        scene.Hub.SaveAfterEachShot();
        Assert.Equal(saved, StoredKeys.SaveNumberOfPlayers.GetOr(scene.Game.Prefs, -1));
    }

    [Fact]
    public void A_pose_that_is_not_a_finite_number_is_never_saved_and_the_log_says_so()
    {
        using var scene = new HubScene();
        scene.FullRound();
        // This first save stores a good player pose, so the keys found unset later must have been
        // removed by the second save, not merely skipped.
        scene.Hub.SaveAfterEachShot();
        scene.Rig.Transform.Position = new Vector3(float.NaN, 1f, 2f);

        scene.Hub.SaveAfterEachShot();

        PreferenceStore prefs = scene.Game.Prefs;
        // Only x is not a number, yet y and z must go too: a position is kept whole or not at all,
        // so old and new coordinates cannot mix.
        Assert.False(StoredKeys.PlayerPOS.X.IsSetIn(prefs) || StoredKeys.PlayerPOS.Y.IsSetIn(prefs) || StoredKeys.PlayerPOS.Z.IsSetIn(prefs));
        // One bad position does not stop the rest: the ball's position, the player's angles and
        // the SaveGame flag are still stored.
        Assert.True(StoredKeys.GolfBallPOS.IsSetIn(prefs) && StoredKeys.PlayerROT.IsSetIn(prefs));
        Assert.Equal(1, StoredKeys.SaveGame.Get(prefs));
        Assert.Contains(scene.Game.Log.Recent, line => line.Contains("PlayerPOS", StringComparison.Ordinal) && line.Contains("not saved", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ball_and_the_player_facing_are_saved_as_three_separate_angles()
    {
        using var scene = new HubScene();
        scene.FullRound();
        // The six angles all differ, so a swapped axis, or the ball's angles stored as the
        // player's, would show up.
        scene.Ball.Transform.EulerAngles = new Vector3(10f, 200f, 30f);
        scene.Rig.Transform.EulerAngles = new Vector3(5f, 95f, 15f);
        scene.Hub.SaveAfterEachShot();
        var prefs = scene.Game.Prefs;
        Assert.Equal(10f, StoredKeys.GolfBallROT.X.Get(prefs), 0.01f);
        Assert.Equal(200f, StoredKeys.GolfBallROT.Y.Get(prefs), 0.01f);
        Assert.Equal(30f, StoredKeys.GolfBallROT.Z.Get(prefs), 0.01f);
        Assert.Equal(5f, StoredKeys.PlayerROT.X.Get(prefs), 0.01f);
        Assert.Equal(95f, StoredKeys.PlayerROT.Y.Get(prefs), 0.01f);
        Assert.Equal(15f, StoredKeys.PlayerROT.Z.Get(prefs), 0.01f);
    }
}
