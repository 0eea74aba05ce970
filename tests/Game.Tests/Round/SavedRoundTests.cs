/*
 * Saves a two-player round, checks the preference file key by key, then resumes the round and
 * checks the hub's fields against the same values. The save comes either from the hub's after-shot
 * writer or from the save-and-return button, and RoundScene supplies the game on a temporary data
 * folder. Checking the file as well as the resumed scene matters, because a writer and reader that
 * swapped the same two keys would still agree with each other. Statistics, StatisticsOf and
 * SetStatistics share one order, which must be changed in all three together.
 */
using System.Numerics;
using System.Text.Json;
using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Game.Stats;

namespace Golf.Game.Tests.Round;

public sealed class SavedRoundTests
{
    // The fourteen round statistics, player 1 then player 2 of each.
    private static readonly string[] Statistics =
    {
        "SAVESTATSP1TotalPutts", "SAVESTATSP2TotalPutts", "SAVESTATSP1TotalBirdie", "SAVESTATSP2TotalBirdie",
        "SAVESTATSP1TotalBogie", "SAVESTATSP2TotalBogie", "SAVESTATSP1TotalChipIn", "SAVESTATSP2TotalChipIn",
        "SAVESTATSP1TotalPAR", "SAVESTATSP2TotalPAR", "SAVESTATSP1TotalWater", "SAVESTATSP2TotalWater",
        "SAVESTATSP1TotalBunker", "SAVESTATSP2TotalBunker",
    };

    // The hub's statistics in the order of their keys.
    private static int[] StatisticsOf(BallHit hub) =>
    [
        hub.STATSP1TotalPutts, hub.STATSP2TotalPutts, hub.STATSP1TotalBirdie, hub.STATSP2TotalBirdie,
        hub.STATSP1TotalBogie, hub.STATSP2TotalBogie, hub.STATSP1TotalChipIn, hub.STATSP2TotalChipIn,
        hub.STATSP1TotalPAR, hub.STATSP2TotalPAR, hub.STATSP1TotalWater, hub.STATSP2TotalWater,
        hub.STATSP1TotalBunker, hub.STATSP2TotalBunker,
    ];

    /// <summary>
    /// Fills the statistics with consecutive numbers from first, in the order of the Statistics
    /// keys, so two swapped fields cannot pass unnoticed. With first at 11 they run from 11 to 24.
    /// </summary>
    private static void SetStatistics(BallHit hub, int first)
    {
        (hub.STATSP1TotalPutts, hub.STATSP2TotalPutts, hub.STATSP1TotalBirdie, hub.STATSP2TotalBirdie) = (first, first + 1, first + 2, first + 3);
        (hub.STATSP1TotalBogie, hub.STATSP2TotalBogie, hub.STATSP1TotalChipIn, hub.STATSP2TotalChipIn) = (first + 4, first + 5, first + 6, first + 7);
        (hub.STATSP1TotalPAR, hub.STATSP2TotalPAR, hub.STATSP1TotalWater, hub.STATSP2TotalWater) = (first + 8, first + 9, first + 10, first + 11);
        (hub.STATSP1TotalBunker, hub.STATSP2TotalBunker) = (first + 12, first + 13);
    }

    /// <summary>
    /// The arguments are the writer, player, hole, strokes, bunker, green and flags. The two rounds
    /// take opposite values for the three lie settings, so a field that merely keeps a default
    /// fails in one of them.
    /// </summary>
    [Theory]
    // Player 1 at the tee of hole 7 (no stroke yet) with the ball in a bunker; player 2 on the green of hole 12 after three strokes, the flags down.
    [InlineData("shot", 1, 7, 0, 1, 0, 1)]
    [InlineData("shot", 2, 12, 3, 0, 1, 0)]
    [InlineData("save and return", 1, 7, 0, 1, 0, 1)]
    [InlineData("save and return", 2, 12, 3, 0, 1, 0)]
    public void Every_key_of_the_saved_round_is_written_under_its_own_name_and_resumes_into_its_own_field(
        string writer, int player, int hole, int strokes, int bunker, int green, int flags)
    {
        // A folder of its own lets the test read the file the game writes, apart from any other
        // saved preferences.
        string folder = Directory.CreateTempSubdirectory("golf-saved-round").FullName;
        try
        {
            // The callback runs after RoundScene has stored one player, so this 2 replaces it
            // before the course loads.
            using var round = new RoundScene(keys => StoredKeys.NumberOfPlayers.Set(keys, 2), dataFolder: folder);
            BallHit hub = round.Hub;
            (hub.GlobalCurrentPlayer, hub.GlobalCurrentHole, hub.ShotNumber) = (player, hole, strokes);
            (hub.BallInBunker, hub.BallOnGreen, hub.Flags) = (bunker, green, flags);
            (hub.PractiseBallCount, hub.PractiseBallCountP2) = (4 + player, 6 + player);
            // Player 1 gets 11 to 24 and player 2 gets 21 to 34, so the numbers also differ
            // between the two cases.
            SetStatistics(hub, 10 * player + 1);
            Vector3 tee = hub.GolfBall!.Transform.Position;
            // Near the tee, which every hole shares, so the lie is on the saved hole's ground whichever it is.
            var ball = (Position: tee + new Vector3(2f, 0.5f, 3f), Angles: new Vector3(10f, 200f, 30f));
            // Differs from the ball on every axis, in position and in angles, so mixing up the two
            // sets of keys or two axes shows as a mismatch.
            var stance = (Position: tee + new Vector3(3f, 0.4f, 2f), Angles: new Vector3(5f, 95f, 15f));
            hub.GolfBall.Transform.Position = ball.Position;
            hub.GolfBall.Transform.EulerAngles = ball.Angles;
            hub.LocalPlayerPOS!.Transform.Position = stance.Position;
            hub.LocalPlayerPOS.Transform.EulerAngles = stance.Angles;
            Rewards rewards = round.On<Rewards>("Rewards");
            (rewards.EagleCount, rewards.BirdieCount, rewards.ChipIn, rewards.HoleInOne) = (1, 2, 3, 4);

            if (writer == "shot")
            {
                hub.SaveAfterEachShot();
                // The writer asks for a save; the frame writes it as it ends.
                round.Game.RunFrame(1f / 60f);
            }
            else
            {
                // The button sits in this menu, so the menu is shown before the press. The 3.5
                // seconds cover the delayed save and the change to the clubhouse, after which hub
                // still refers to the course scene that was left.
                round.Object("MenuOptionsClubHouseTitle").SwitchOn();
                round.On<GolfButtonYesSaveGameScript>("ReturnSave").ButtonPressed();
                round.RunSeconds(3.5f);
            }

            // The file is written apart from the frame, so reading it before the pending saves
            // finish could find old or partial content.
            round.Game.Prefs.WaitForSaves();
            using (JsonDocument file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "prefs.json"))))
            {
                JsonElement ints = file.RootElement.GetProperty("int"), floats = file.RootElement.GetProperty("float");
                // Looks only in the section for its type, so a key stored as the wrong type fails
                // by name just as a missing one does.
                int Int(string name) => ints.TryGetProperty(name, out JsonElement value) ? value.GetInt32() : throw new Xunit.Sdk.XunitException($"{name} was not saved as an int");
                float Float(string name) => floats.TryGetProperty(name, out JsonElement value) ? value.GetSingle() : throw new Xunit.Sdk.XunitException($"{name} was not saved as a float");
                // The save marks that a round exists but does not ask for it to be loaded; Resume
                // sets LoadLastGame to 1 later.
                Assert.Equal((0, 1), (Int("LoadLastGame"), Int("SaveGame")));
                Assert.Equal((player, hole, strokes), (Int("SaveCurrentPlayer"), Int("SaveCurrentHole"), Int("SaveCurrentShotNumber")));
                Assert.Equal((bunker, green, flags), (Int("SaveBunker"), Int("SaveGreen"), Int("SaveFlag")));
                Assert.Equal((4 + player, 6 + player), (Int("PractiseBalls"), Int("PractiseBallsP2")));
                Assert.Equal(Enumerable.Range(10 * player + 1, Statistics.Length), Statistics.Select(Int));
                // For these mode keys only their presence as ints is checked, not their values.
                foreach (string mode in new[] { "LeaderBoardSave", "TournamentSave", "ProAmClubsSave", "ProAmTeesSave", "SaveGameMirrored", "CourseSave" })
                    Int(mode);
                AssertClose(ball.Position, new Vector3(Float("GolfBallPOSx"), Float("GolfBallPOSy"), Float("GolfBallPOSz")));
                AssertClose(ball.Angles, new Vector3(Float("GolfBallROTx"), Float("GolfBallROTy"), Float("GolfBallROTz")));
                AssertClose(stance.Position, new Vector3(Float("PlayerPOSx"), Float("PlayerPOSy"), Float("PlayerPOSz")));
                AssertClose(stance.Angles, new Vector3(Float("PlayerROTx"), Float("PlayerROTy"), Float("PlayerROTz")));
                if (writer != "shot")
                    Assert.Equal((1, 2, 3, 4), (Int("RewardsEagleCount"), Int("RewardsBirdieCount"), Int("RewardsChipInCount"), Int("RewardsHoleInOneCount")));
            }

            // The clubhouse's resume asks the course for the saved round.
            round.Resume();
            // Loading the scene again creates a new hub, so the old reference must be replaced
            // before any field is checked. The rewards are fetched again below for the same
            // reason.
            hub = round.Hub;

            Assert.Equal((player, hole, strokes), (hub.GlobalCurrentPlayer, hub.GlobalCurrentHole, hub.ShotNumber));
            Assert.Equal((bunker, green, flags), (hub.BallInBunker, hub.BallOnGreen, hub.Flags));
            // The flag setting must also reach the scene: the pole of the saved hole stands only
            // when flags is 1.
            Assert.Equal(flags == 1, hub.FlagPoles[hole]!.IsOn);
            Assert.Equal((4 + player, 6 + player), (hub.PractiseBallCount, hub.PractiseBallCountP2));
            Assert.Equal(Enumerable.Range(10 * player + 1, Statistics.Length), StatisticsOf(hub));
            AssertClose(ball.Position, hub.GolfBall!.Transform.Position);
            AssertClose(ball.Angles, hub.GolfBall.Transform.EulerAngles);
            AssertClose(stance.Position, hub.LocalPlayerPOS!.Transform.Position);
            // Before the hole's first stroke the player faces as saved; after it the resumed player turns to the pin.
            if (strokes == 0) AssertClose(stance.Angles, hub.LocalPlayerPOS.Transform.EulerAngles);
            rewards = round.On<Rewards>("Rewards");
            if (writer != "shot") Assert.Equal((1, 2, 3, 4), (rewards.EagleCount, rewards.BirdieCount, rewards.ChipIn, rewards.HoleInOne));
            Assert.Equal(0, round.Game.UnhandledErrors);
        }
        finally
        {
            // The round is declared inside the try block, so it is disposed before this runs and
            // the game has let go of the folder by then.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Compares by distance with a tolerance of 0.001, which absorbs float rounding from the file
    /// and from turning angles into a rotation and back. Angles are compared as plain numbers, so 0
    /// and 360 would count as different.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
