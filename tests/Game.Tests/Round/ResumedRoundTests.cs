using System.Numerics;
using System.Text.Json.Nodes;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Tests.Round;

/// <summary>Rounds saved by the game and resumed from the clubhouse through the course loader, as a player meets them, broken files included.</summary>
public sealed class ResumedRoundTests(ResumedRoundTests.SavedDrive saved) : IClassFixture<ResumedRoundTests.SavedDrive>
{
    /// <summary>A one-player round saved by the game after a drive from hole 1's tee and left with save-and-return: its preference file, and where the ball was.</summary>
    public sealed class SavedDrive : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("golf-saved-drive-").FullName;

        public SavedDrive()
        {
            using var journey = new SavedRoundJourney(_folder, keepFolder: true);
            journey.StartRound();
            Tee = journey.Ball.Transform.Position;
            Stance = journey.Object("LocalPlayerPOS").Transform.Position;
            journey.Drive();
            Lie = journey.Ball.Transform.Position;
            journey.SaveAndReturn();
        }

        /// <summary>The ball and the golfer on hole 1's tee, and the ball where the drive came to rest.</summary>
        public Vector3 Tee { get; }

        public Vector3 Stance { get; }

        public Vector3 Lie { get; }

        /// <summary>A data folder of its own holding the saved preference file.</summary>
        public string Copy()
        {
            string folder = Directory.CreateTempSubdirectory("golf-saved-copy-").FullName;
            File.Copy(Path.Combine(_folder, "prefs.json"), Path.Combine(folder, "prefs.json"));
            return folder;
        }

        public void Dispose() => Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_saved_drive_resumes_where_the_ball_lay()
    {
        using var journey = Resumed();
        Assert.Equal((1, 1), (journey.Hub.GlobalCurrentHole, journey.Hub.ShotNumber));
        Assert.InRange(Vector3.Distance(saved.Lie, journey.Ball.Transform.Position), 0f, 0.01f);
    }

    // How a saved file is broken: the float key, and what it holds (null: the key is gone).
    public static TheoryData<string, string, double?> BrokenPoses => new()
    {
        { "GolfBallPOSx", "NaN", null }, { "GolfBallPOSy", "Infinity", null }, { "GolfBallPOSz", "", 1e30 },
        { "GolfBallPOSx", "off the hole", 2000.0 }, { "GolfBallPOSy", "under the ground", -5.0 }, { "GolfBallPOSx", "missing", null },
        { "PlayerPOSz", "NaN", null }, { "PlayerPOSy", "under the ground", -5.0 },
    };

    [Theory]
    [MemberData(nameof(BrokenPoses))]
    public void A_broken_saved_pose_starts_the_saved_hole_again_from_its_tee(string key, string broken, double? value)
    {
        using var journey = Resumed(folder => Break(folder, key, broken, value));

        Assert.Equal((1, 0), (journey.Hub.GlobalCurrentHole, journey.Hub.ShotNumber));
        Assert.InRange(Vector3.Distance(saved.Tee, journey.Ball.Transform.Position), 0f, 0.05f);
        Assert.InRange(Vector3.Distance(saved.Stance, journey.Object("LocalPlayerPOS").Transform.Position), 0f, 0.05f);
        Assert.Contains(journey.Game.Log.Recent, line => line.Contains("starts again from its tee", StringComparison.Ordinal));
        Assert.Equal(0, journey.Game.UnhandledErrors);
    }

    [Fact]
    public void After_a_saved_ball_that_is_not_a_number_the_round_plays_on_from_the_tee_and_is_saved_whole_again()
    {
        using var journey = Resumed(folder => Break(folder, "GolfBallPOSx", "NaN", null));

        journey.Drive();

        Vector3 lie = journey.Ball.Transform.Position;
        Assert.True(Vectors.Flat(lie - saved.Tee).Length() > 100f, $"the drive from the tee went to {lie}");
        Assert.Equal(1, journey.Hub.ShotNumber);
        Assert.Equal(lie, StoredKeys.GolfBallPOS.Get(journey.Prefs));
        Assert.Equal(0, journey.Game.UnhandledErrors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_saved_player_the_round_does_not_have_plays_the_hole_as_player_1(int player)
    {
        using var journey = Resumed(folder => SavedRoundJourney.EditFile(folder, "int", "SaveCurrentPlayer", JsonValue.Create(player)));

        journey.HoleOut(3);

        Assert.Equal(("3", "0"), (journey.Text("Player1Hole1"), journey.Text("Player2Hole1")));
        Assert.Equal((2, 1), (journey.Hub.GlobalCurrentHole, journey.Hub.GlobalCurrentPlayer));
    }

    [Fact]
    public void After_a_resumed_round_with_automatic_clubs_off_the_next_hole_starts_on_its_tee()
    {
        using var journey = Resumed();
        journey.Object("ControlsMenu").SwitchOn();
        new Golf.Platform.Ui.PointerDriver(journey.Game).Click("ButtonAutoClub");
        Assert.Equal(1, journey.Hub.GlobalClubAuto);
        journey.Drive();
        Vector3 second = journey.Ball.Transform.Position;

        journey.HoleOut(3);

        Assert.Equal(2, journey.Hub.GlobalCurrentHole);
        Vector3 ball = journey.Ball.Transform.Position, player = journey.Object("LocalPlayerPOS").Transform.Position;
        Assert.True(Vectors.Flat(ball - saved.Tee).Length() < 0.05f, $"hole 2 starts with the ball at {ball}, not on the tee {saved.Tee} (the drives lay at {saved.Lie} and {second})");
        Assert.True(Vectors.Flat(player - saved.Stance).Length() < 0.05f, $"hole 2 starts with the golfer at {player}, not on the tee {saved.Stance}");
    }

    [Fact]
    public void A_resume_request_left_over_a_round_no_longer_saved_plays_a_fresh_round_with_hole_1s_pin_and_front_tee()
    {
        // The load button's request still stands (the game was left before the course came), but the round it asked for
        // is no longer saved: the round's end, the last hole's return or a later unsavable round wrote SaveGame 0.
        string folder = saved.Copy();
        SavedRoundJourney.EditFile(folder, "int", "LoadLastGame", JsonValue.Create(1));
        SavedRoundJourney.EditFile(folder, "int", "SaveGame", JsonValue.Create(0));
        using var journey = new SavedRoundJourney(folder);

        // A course page that chooses the front pins and the front tees, and leaves the resume request as it stands.
        CatalogueKeys.Write(journey.Prefs, "GolfCourseChosen=1;PlayNormal=1;PlayAllHoles=1;PlayHole=0;HolePosition=1;BeginnerTees=1");
        journey.Load();

        Assert.Equal((1, 0), (journey.Hub.GlobalCurrentHole, journey.Hub.ShotNumber));
        Assert.Equal((1, 1), (journey.Hub.SavedCurrentHoleLocation, StoredKeys.SavedCurrentHoleLocation.Get(journey.Prefs)));
        Transform hole = journey.Hub.GolfHoles[1]!.Transform;
        Assert.True(Vectors.Flat(hole.FindDeep("NewHoleParent")!.Position - hole.Find("HolePlacement3")!.Position).Length() < 0.01f, "the pin is not on the front marker");
        Assert.True(Vector3.Distance(journey.Object("PlayerParent").Transform.Position, hole.Find("BeginnerTee1")!.Position) < 0.01f, "the golfer is not on the front tee");
    }

    // The saved round on a data folder of its own, changed first when asked, resumed from the clubhouse.
    private SavedRoundJourney Resumed(Action<string>? change = null)
    {
        string folder = saved.Copy();
        change?.Invoke(folder);
        var journey = new SavedRoundJourney(folder);
        journey.Resume();
        return journey;
    }

    private void Break(string folder, string key, string broken, double? value)
    {
        JsonNode? held = broken switch
        {
            "NaN" or "Infinity" => JsonValue.Create(broken),
            "missing" => null,
            // Offsets from where the drive lay.
            "off the hole" => JsonValue.Create(saved.Lie.X + value!.Value),
            "under the ground" => JsonValue.Create(saved.Lie.Y + value!.Value),
            _ => JsonValue.Create(value!.Value),
        };
        SavedRoundJourney.EditFile(folder, "float", key, held);
    }
}
