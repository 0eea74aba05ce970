using System.Numerics;
using System.Text.Json;
using Golf.Fixtures.Shot;
using Golf.Platform.Storage;

namespace Golf.Game.Tests.Shot;

public sealed class SavedGameWriterTests
{
    private static readonly string[] SavedKeys =
    {
        "SaveCurrentPlayer", "SaveCurrentHole", "SaveCurrentShotNumber", "SaveBunker", "SaveGreen", "SaveFlag",
        "PractiseBalls", "PractiseBallsP2", "LeaderBoardSave", "TournamentSave", "ProAmClubsSave", "ProAmTeesSave",
        "SaveGameMirrored", "CourseSave", "GolfBallPOSx", "GolfBallROTz", "PlayerPOSy", "PlayerROTx",
        "SAVESTATSP1TotalPutts", "SAVESTATSP2TotalBunker",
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
            prefs.SetInt("LoadLastGame", 1);
            (scene.Hub.GlobalCurrentPlayer, scene.Hub.GlobalCurrentHole, scene.Hub.ShotNumber) = (2, 7, 3);
            (scene.Hub.BallInBunker, scene.Hub.BallOnGreen, scene.Hub.Flags) = (1, 0, 0);
            (scene.Hub.PractiseBallCount, scene.Hub.PractiseBallCountP2) = (4, 5);
            (scene.Hub.STATSP1TotalPutts, scene.Hub.STATSP2TotalWater, scene.Hub.STATSP1TotalChipIn) = (11, 2, 1);
            scene.Ball.Transform.Position = new Vector3(10f, 1.5f, -20f);
            scene.Rig.Transform.Position = new Vector3(9f, 1.4f, -21f);

            scene.Hub.SaveAfterEachShot();

            Assert.Equal(0, prefs.GetInt("LoadLastGame", -1));
            Assert.Equal(1, prefs.GetInt("SaveGame"));
            Assert.Equal(new[] { 2, 7, 3, 1, 0, 0, 4, 5 },
                new[] { "SaveCurrentPlayer", "SaveCurrentHole", "SaveCurrentShotNumber", "SaveBunker", "SaveGreen", "SaveFlag", "PractiseBalls", "PractiseBallsP2" }.Select(k => prefs.GetInt(k, -1)));
            Assert.Equal((11, 2, 1), (prefs.GetInt("SAVESTATSP1TotalPutts"), prefs.GetInt("SAVESTATSP2TotalWater"), prefs.GetInt("SAVESTATSP1TotalChipIn")));
            Assert.Equal(new Vector3(10f, 1.5f, -20f), new Vector3(prefs.GetFloat("GolfBallPOSx"), prefs.GetFloat("GolfBallPOSy"), prefs.GetFloat("GolfBallPOSz")));
            Assert.Equal(-21f, prefs.GetFloat("PlayerPOSz"));
            Assert.Equal((7, 3), (scene.Hub.SaveCurrentHoleNumber, scene.Hub.SaveCurrentShotNumber));

            using JsonDocument onDisk = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "prefs.json")));
            Assert.Equal(1, onDisk.RootElement.GetProperty("int").GetProperty("SaveGame").GetInt32());
            Assert.Equal(7, onDisk.RootElement.GetProperty("int").GetProperty("SaveCurrentHole").GetInt32());
        }
        finally
        {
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
        scene.Game.Prefs.SetInt("GolfCourseChosen", key == "VodoZevir" ? 11 : 1);
        scene.Game.Prefs.SetInt(key, value);
        scene.Game.Prefs.SetInt("SaveGame", 1);
        scene.Game.Prefs.SetInt("LoadLastGame", 1);

        scene.Hub.SaveAfterEachShot();

        Assert.Equal(0, scene.Game.Prefs.GetInt("SaveGame", -1));
        Assert.Equal(0, scene.Game.Prefs.GetInt("LoadLastGame", -1));
        Assert.All(SavedKeys, k => Assert.False(scene.Game.Prefs.HasKey(k), k));
    }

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
        foreach (string pair in stored.Split(',', StringSplitOptions.RemoveEmptyEntries))
            scene.Game.Prefs.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1]));
        scene.Hub.SaveAfterEachShot();
        Assert.Equal(saved, scene.Game.Prefs.GetInt(key, -1));
    }

    [Fact]
    public void The_ball_and_the_player_facing_are_saved_as_three_separate_angles()
    {
        using var scene = new HubScene();
        scene.FullRound();
        scene.Ball.Transform.EulerAngles = new Vector3(10f, 200f, 30f);
        scene.Rig.Transform.EulerAngles = new Vector3(5f, 95f, 15f);
        scene.Hub.SaveAfterEachShot();
        var prefs = scene.Game.Prefs;
        Assert.Equal(10f, prefs.GetFloat("GolfBallROTx"), 0.01f);
        Assert.Equal(200f, prefs.GetFloat("GolfBallROTy"), 0.01f);
        Assert.Equal(30f, prefs.GetFloat("GolfBallROTz"), 0.01f);
        Assert.Equal(5f, prefs.GetFloat("PlayerROTx"), 0.01f);
        Assert.Equal(95f, prefs.GetFloat("PlayerROTy"), 0.01f);
        Assert.Equal(15f, prefs.GetFloat("PlayerROTz"), 0.01f);
    }
}
