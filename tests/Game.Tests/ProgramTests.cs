/*
 * Runs the program's own entry point inside the test process and judges it by its exit code and by
 * what it leaves on disk. Each run gets a new temporary folder through --data-dir, which a finally
 * block deletes even when an assertion fails. After Main returns, the tests read golf.log or open
 * prefs.json with a store of their own, so they see what was saved and not what was in memory.
 * Where one test runs Main twice on one folder, the second run starts from the files of the first.
 */
using Golf.Game;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void A_headless_run_of_the_start_scene_exits_cleanly()
    {
        string folder = Directory.CreateTempSubdirectory("golf-run-").FullName;
        try
        {
            Assert.Equal(0, Program.Main(new[] { "--headless", "--frames", "120", "--data-dir", folder }));
            Assert.True(File.Exists(Path.Combine(folder, "golf.log")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Each_start_writes_one_line_with_the_version_the_scene_and_the_data_folder_to_the_log()
    {
        string folder = Directory.CreateTempSubdirectory("golf-run-").FullName;
        try
        {
            // Both runs share the folder, and the log must keep the first run's line when the
            // second starts: the two lines are then expected in the order of the runs.
            Assert.Equal(0, Program.Main(["--headless", "--frames", "5", "--data-dir", folder]));
            Assert.Equal(0, Program.Main(["--headless", "--frames", "5", "--scene", "axes", "--data-dir", folder]));
            string[] starts = File.ReadAllLines(Path.Combine(folder, "golf.log")).Where(line => line.Contains(" starts on the scene ")).ToArray();
            Assert.Equal(2, starts.Length);
            // Only the end of the line is compared, which leaves whatever the log puts before the
            // message open.
            Assert.EndsWith($"golf {CommandLine.Version} starts on the scene {Golf.Game.Scenes.GameScenes.StartScene} with its data in {folder}", starts[0]);
            Assert.EndsWith($"golf {CommandLine.Version} starts on the scene axes with its data in {folder}", starts[1]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Hole 5 must leave PlayAllHoles 2 and PlayHole 5; with no --hole the keys are 1 and 0.
    /// </summary>
    [Theory]
    // a hole given or not, and the round's keys the run leaves: PlayAllHoles, PlayHole
    [InlineData("5", 2, 5)]
    [InlineData(null, 1, 0)]
    public void A_headless_run_of_a_course_exits_cleanly_with_the_keys_of_a_single_hole_or_of_the_round_for_one_player(string? hole, int playAllHoles, int playHole)
    {
        string folder = Directory.CreateTempSubdirectory("golf-run-").FullName;
        try
        {
            string[] args = ["--headless", "--scene", "RidoRivad", "--frames", "10", "--data-dir", folder];
            Assert.Equal(0, Program.Main(hole is null ? args : [.. args, "--hole", hole]));
            using var log = new GameLog(null, echo: false);
            // Opened only after Main has returned, so the values come from the saved file.
            PreferenceStore prefs = PreferenceStore.Open(Path.Combine(folder, "prefs.json"), log);
            Assert.Equal(playAllHoles, StoredKeys.PlayAllHoles.Get(prefs));
            Assert.Equal(playHole, StoredKeys.PlayHole.Get(prefs));
            Assert.Equal(1, StoredKeys.NumberOfPlayers.Get(prefs));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The first run leaves the keys of hole 16, and the range run must replace them: PlayHole ends
    /// at 0. The stored escape survives only on the Escapes scene, where 5 stays 5 and 0 becomes 3;
    /// PracticeArea turns a stored 4 into 0.
    /// </summary>
    [Theory]
    // the range, the escape stored before it, and the course code and escape the run leaves
    [InlineData("DrivingRange", 0, 5, 0)]
    [InlineData("PracticeArea", 4, 6, 0)]
    [InlineData("Escapes", 0, 10, 3)]
    [InlineData("Escapes", 5, 10, 5)]
    public void A_range_run_after_a_single_hole_of_a_course_is_set_up_as_the_clubhouse_sets_it_up(string scene, int escapeBefore, int course, int escape)
    {
        string folder = Directory.CreateTempSubdirectory("golf-run-").FullName;
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--scene", "OC", "--hole", "16", "--frames", "5", "--data-dir", folder]));
            using var log = new GameLog(null, echo: false);
            string file = Path.Combine(folder, "prefs.json");
            PreferenceStore before = PreferenceStore.Open(file, log);
            StoredKeys.Escape.Set(before, escapeBefore);
            StoredKeys.VodoZevir.Set(before, 1);
            StoredKeys.LoadLastGame.Set(before, 1);
            // The keys must be on disk before the second run, which reads the file and not this
            // store.
            Assert.True(before.Save());

            Assert.Equal(0, Program.Main(["--headless", "--scene", scene, "--frames", "5", "--data-dir", folder]));
            PreferenceStore prefs = PreferenceStore.Open(file, log);
            Assert.Equal((course, 1, escape), (StoredKeys.GolfCourseChosen.Get(prefs), StoredKeys.DrivingRange.Get(prefs), StoredKeys.Escape.Get(prefs)));
            Assert.Equal((0, 0, 0, 1), (StoredKeys.VodoZevir.Get(prefs), StoredKeys.LoadLastGame.Get(prefs), StoredKeys.PlayHole.Get(prefs), StoredKeys.NumberOfPlayers.Get(prefs)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Every_scene_runs_headless_without_reporting_an_error()
    {
        foreach (string scene in Golf.Game.Scenes.GameScenes.Names)
        {
            // A new folder for each scene keeps the keys stored by one from changing how the next
            // starts.
            string folder = Directory.CreateTempSubdirectory("golf-run-").FullName;
            try
            {
                Assert.True(Program.Main(new[] { "--headless", "--frames", "240", "--scene", scene, "--data-dir", folder }) == 0, $"scene {scene}");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// The last two rows show that --hole needs a scene, and that ClubHouse is not one that takes
    /// it.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--headless", "--scene", "NoSuchScene")]
    [InlineData("--headless", "--headset-type", "7")]
    [InlineData("--headless", "--hole", "3")]
    [InlineData("--headless", "--scene", "ClubHouse", "--hole", "3")]
    public void A_bad_command_line_exits_with_2_and_stores_nothing(params string[] args)
    {
        string folder = Directory.CreateTempSubdirectory("golf-run-").FullName;
        try
        {
            Assert.Equal(2, Program.Main([.. args, "--frames", "5", "--data-dir", folder]));
            // An empty folder means that not even golf.log was created, so the arguments must be
            // refused before anything is opened for writing.
            Assert.Empty(Directory.GetFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
