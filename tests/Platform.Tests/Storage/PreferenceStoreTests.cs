/*
 * Checks PreferenceStore, which keeps int, float and string values by key in memory and writes
 * them to a JSON file on Save. Most tests set values, save, and open another store on the same
 * path, so that what they compare has come from the disk. Bad input is staged by writing the file
 * by hand, and failed writes by passing in a test disk: ScriptedDisk refuses writes while full,
 * and Interruption throws in the middle of a save. Tests that look for log lines use a log of
 * their own, so that messages from other stores do not count.
 */
using System.Text.Json;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each row of a theory also
    /// starts with an empty folder and log.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-prefs-").FullName;
    private readonly GameLog _log = new(null, echo: false);

    private string FilePath => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Keys_keep_their_type_and_a_missing_or_other_typed_key_gives_the_default()
    {
        PreferenceStore store = PreferenceStore.Open(FilePath, _log);
        store.SetInt("GolfCourseChosen", 12);
        store.SetFloat("REALFEELDRIVER", 1.25f);
        store.SetString("PlayerName", "Ada");

        Assert.Equal(12, store.GetInt("GolfCourseChosen"));
        Assert.Equal(1.25f, store.GetFloat("REALFEELDRIVER"));
        Assert.Equal("Ada", store.GetString("PlayerName"));
        Assert.Equal(0, store.GetInt("Missing"));
        Assert.Equal(7, store.GetInt("Missing", 7));
        // The key holds the int 12, but a read as float gives the fallback 3 and not a converted
        // 12.
        Assert.Equal(3f, store.GetFloat("GolfCourseChosen", 3f));
        Assert.Equal("x", store.GetString("GolfCourseChosen", "x"));

        store.SetString("GolfCourseChosen", "now a string");
        Assert.Equal(-1, store.GetInt("GolfCourseChosen", -1));
    }

    private static readonly string[] Types = ["int", "float", "string"];

    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    public void A_key_set_under_one_type_is_gone_from_the_others_in_memory_and_in_the_file(string first, string then)
    {
        PreferenceStore store = PreferenceStore.Open(FilePath, _log);
        // This save puts the key in the file under its first type, so the second save has an old
        // entry to remove.
        Set(store, first, "Shared");
        Assert.True(store.Save());

        Set(store, then, "Shared");

        // Lists the types under which the key is found. For int and then float, the result must be
        // float alone.
        Assert.Equal([then], Types.Where(type => Holds(store, type, "Shared")));
        Assert.True(store.Save());
        Assert.Equal([then], Types.Where(type => Holds(PreferenceStore.Open(FilePath, _log), type, "Shared")));
        // Looks at the JSON itself, since a store reading it back could hide a stale entry.
        // GetProperty throws when a section is missing, so all three must be in the file even when
        // empty.
        using (JsonDocument file = JsonDocument.Parse(File.ReadAllText(FilePath)))
            Assert.Equal([then], Types.Where(type => file.RootElement.GetProperty(type).TryGetProperty("Shared", out _)));

        store.DeleteKey("Shared");
        Assert.False(store.HasKey("Shared"));
        Assert.All(Types, type => Assert.False(Holds(store, type, "Shared"), type));
    }

    /// <summary>
    /// The values 5, 2.5 and "five" must differ from the fallbacks in Holds, or a key that is set
    /// would look missing.
    /// </summary>
    private static void Set(PreferenceStore store, string type, string key)
    {
        switch (type)
        {
            case "int": store.SetInt(key, 5); break;
            case "float": store.SetFloat(key, 2.5f); break;
            default: store.SetString(key, "five"); break;
        }
    }

    // True when the store holds key under this type: read with a fallback that no stored value equals.
    private static bool Holds(PreferenceStore store, string type, string key) => type switch
    {
        "int" => store.GetInt(key, -99) != -99,
        "float" => store.GetFloat(key, -99f) != -99f,
        _ => store.GetString(key, "none") != "none",
    };

    [Fact]
    public void Saved_values_come_back_in_a_new_store_and_the_file_has_the_documented_shape()
    {
        PreferenceStore store = PreferenceStore.Open(FilePath, _log);
        store.SetInt("Yards", 1);
        store.SetFloat("Volume", 0.5f);
        store.SetString("Name", "Bo");
        Assert.True(store.Save());

        PreferenceStore reopened = PreferenceStore.Open(FilePath, _log);
        Assert.Equal(1, reopened.GetInt("Yards"));
        Assert.Equal(0.5f, reopened.GetFloat("Volume"));
        Assert.Equal("Bo", reopened.GetString("Name"));

        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(FilePath));
        // Read without the store, because a renamed section that the store both wrote and read
        // would still pass the checks above.
        Assert.Equal(1, document.RootElement.GetProperty("int").GetProperty("Yards").GetInt32());
        Assert.Equal(0.5, document.RootElement.GetProperty("float").GetProperty("Volume").GetDouble());
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Unsaved_writes_are_visible_at_once_but_not_in_the_file()
    {
        PreferenceStore store = PreferenceStore.Open(FilePath, _log);
        store.SetInt("A", 1);
        store.Save();
        store.SetInt("A", 2);
        Assert.Equal(2, store.GetInt("A"));
        Assert.Equal(1, PreferenceStore.Open(FilePath, _log).GetInt("A"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crashed_save_is_not_read_and_the_next_save_replaces_it()
    {
        PreferenceStore store = PreferenceStore.Open(FilePath, _log);
        store.SetInt("A", 1);
        store.Save();
        // JSON cut off in the middle of a value, as a write that stopped early would leave it. If
        // Open read this file, the saved 1 would not come back.
        File.WriteAllText(FilePath + ".tmp", "{\"int\": {\"A\": ");
        Assert.Equal(1, PreferenceStore.Open(FilePath, _log).GetInt("A"));
        store.SetInt("A", 3);
        Assert.True(store.Save());
        Assert.Equal(3, PreferenceStore.Open(FilePath, _log).GetInt("A"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// The stops come before the first byte, after 12 bytes, and once the whole file is written but
    /// not yet renamed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(Interruption.AfterFlush)]
    public void A_save_interrupted_before_its_rename_leaves_the_previous_file_whole_and_readable(int bytesWritten)
    {
        var disk = new Interruption();
        PreferenceStore store = PreferenceStore.Open(FilePath, _log, disk);
        store.SetInt("Hole", 7);
        store.SetString("Name", "Ada");
        Assert.True(store.Save());
        string before = File.ReadAllText(FilePath);

        // Armed only after one good save through the same disk, so there is an earlier file to
        // protect.
        disk.StopAfter = bytesWritten;
        store.SetInt("Hole", 8);
        store.SetString("Name", "a much longer name than the one saved before");
        // The exception passes out of Save, unlike a full disk, for which Save returns false.
        Assert.Throws<Interruption.Stopped>(() => store.Save());

        Assert.Equal(before, File.ReadAllText(FilePath));
        var log = new GameLog(null, echo: false);
        PreferenceStore reopened = PreferenceStore.Open(FilePath, log);
        Assert.Equal((7, "Ada"), (reopened.GetInt("Hole"), reopened.GetString("Name")));
        Assert.False(log.Contains("could not be read"));
        // The partly written file must be gone too by the time the store has been reopened.
        Assert.Equal([FilePath], Directory.GetFiles(_folder));
    }

    /// <summary>
    /// The rows are broken syntax, valid JSON whose root is an array, a good object with text after
    /// it, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": {\"A\": 1}} trailing")]
    [InlineData("")]
    public void A_file_that_is_not_JSON_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new GameLog(null, echo: false);
        PreferenceStore store = PreferenceStore.Open(FilePath, log);

        // In the row with trailing text the key A is well formed, yet it is not kept: a file that
        // fails to parse as a whole gives no keys.
        Assert.False(store.HasKey("A"));
        Assert.False(File.Exists(FilePath));
        // The end of the new name varies, so the file is found by pattern. Its text must be
        // unchanged, so that nothing the player had is lost.
        string aside = Assert.Single(Directory.GetFiles(_folder, "prefs.json.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.True(log.Contains("could not be read"));
    }

    // Where a bad value sits (a section, or "top" for a part of its own beside a part that holds no keys) and the
    // value; every good key around it stays.
    [Theory]
    [InlineData("int", "null")]
    [InlineData("int", "7.5")]
    [InlineData("int", "\"7\"")]
    [InlineData("int", "3000000000")]
    [InlineData("int", "true")]
    [InlineData("float", "null")]
    [InlineData("float", "1e39")]
    [InlineData("float", "\"fast\"")]
    [InlineData("float", "[1.5]")]
    [InlineData("string", "null")]
    [InlineData("string", "5")]
    [InlineData("string", "{\"nested\": \"text\"}")]
    [InlineData("top", "5")]
    [InlineData("top", "{\"Bad\": 1}")]
    public void Each_key_is_read_on_its_own_and_a_bad_one_is_skipped_with_one_log_line(string where, string bad)
    {
        // Adds the bad entry only to the section the row names. For "int" and 7.5 it gives
        // {"Holes": 18, "Bad": 7.5}, while the other two sections hold just their good key.
        string Section(string name, string good) => where == name ? $"{{{good}, \"Bad\": {bad}}}" : $"{{{good}}}";
        File.WriteAllText(FilePath, $$"""
            {"int": {{Section("int", "\"Holes\": 18")}},
             "float": {{Section("float", "\"Feel\": 1.5")}},
             "string": {{Section("string", "\"Name\": \"Ada\"")}}
             {{(where == "top" ? $", \"bool\": {bad}, \"string\": \"not keys\"" : "")}}}
            """);
        var log = new GameLog(null, echo: false);
        PreferenceStore store = PreferenceStore.Open(FilePath, log);

        Assert.Equal((18, 1.5f, "Ada"), (store.GetInt("Holes"), store.GetFloat("Feel"), store.GetString("Name")));
        // 3000000000 is above the largest int, 2147483647, and 1e39 is above the largest float,
        // about 3.4e38, so both are skipped although they are valid JSON numbers.
        Assert.False(store.HasKey("Bad"));
        Assert.True(File.Exists(FilePath));
        Assert.Empty(Directory.GetFiles(_folder, "prefs.json.unreadable-*"));
        // A "top" row adds two unusable parts, bool and a second string that is not an object, and
        // each gets its own line. That second string must not wipe out the Name read from the
        // first.
        Assert.Equal(where == "top" ? 2 : 1, log.Recent.Count(line => line.Contains("skipped")));
    }

    [Fact]
    public void Of_a_key_given_twice_the_last_usable_value_is_kept_and_the_log_says_so()
    {
        File.WriteAllText(FilePath, """{"int": {"Hole": 1, "Hole": 2, "Tee": 3, "Tee": null}, "string": {"Name": "a", "Name": "b"}}""");
        var log = new GameLog(null, echo: false);
        PreferenceStore store = PreferenceStore.Open(FilePath, log);

        // Hole is 1 and then 2, so 2 wins. Tee is 3 and then null, which is no usable int, so the
        // 3 stays.
        Assert.Equal((2, 3, "b"), (store.GetInt("Hole"), store.GetInt("Tee"), store.GetString("Name")));
        // One line each for Hole, Tee and Name; Tee counts as repeated even though its second
        // value is unusable.
        Assert.Equal(3, log.Recent.Count(line => line.Contains("more than once")));
    }

    [Fact]
    public void On_a_full_disk_saves_fail_with_one_log_line_the_file_stays_whole_and_a_later_save_writes_everything()
    {
        var disk = new ScriptedDisk();
        var log = new GameLog(null, echo: false);
        PreferenceStore store = PreferenceStore.Open(FilePath, log, disk);
        store.SetInt("Kept", 1);
        Assert.True(store.Save());
        string before = File.ReadAllText(FilePath);

        disk.Full = true;
        store.SetInt("New", 2);
        Assert.False(store.Save());
        store.SetInt("Newer", 3);
        Assert.False(store.Save());
        // Both saves really tried the disk; only the log line is held back the second time.
        Assert.True(disk.FailedWrites >= 2);
        Assert.Equal(1, log.Recent.Count(line => line.Contains("could not be saved")));
        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal([FilePath], Directory.GetFiles(_folder));
        // A failed save leaves the new values in memory, which is what lets a later save write
        // them all.
        Assert.Equal((2, 3), (store.GetInt("New"), store.GetInt("Newer")));

        disk.Full = false;
        // No value was set since the last failure, so Save must still know that the file is
        // behind.
        Assert.True(store.Save());
        PreferenceStore reopened = PreferenceStore.Open(FilePath, _log);
        Assert.Equal((1, 2, 3), (reopened.GetInt("Kept"), reopened.GetInt("New"), reopened.GetInt("Newer")));
        Assert.True(log.Contains("saved to"));
    }

    [Fact]
    public void A_read_only_store_reads_the_file_but_never_writes_it()
    {
        PreferenceStore owner = PreferenceStore.Open(FilePath, _log);
        owner.SetInt("A", 1);
        owner.Save();
        PreferenceStore guest = PreferenceStore.Open(FilePath, _log, readOnly: true);

        Assert.Equal(1, guest.GetInt("A"));
        // With nothing changed there is nothing to write, and Save returns true. Only after the
        // SetInt below does it have something it cannot store, and returns false.
        Assert.True(guest.Save());
        guest.SetInt("A", 2);
        Assert.False(guest.Save());
        Assert.Equal(1, PreferenceStore.Open(FilePath, _log).GetInt("A"));
    }

    [Fact]
    public void Saves_of_two_stores_on_one_file_at_once_each_use_a_temporary_file_of_their_own()
    {
        PreferenceStore first = PreferenceStore.Open(FilePath, _log), second = PreferenceStore.Open(FilePath, _log);
        Parallel.For(0, 200, i =>
        {
            PreferenceStore store = i % 2 == 0 ? first : second;
            // The lock keeps two threads out of the same store, while the two stores can still
            // save at the same moment, which is the case under test.
            lock (store)
            {
                store.SetInt("Turn", i);
                Assert.True(store.Save());
            }
        });

        // Timing decides which turn is written last, so any of 0 to 199 will do. The fallback -1
        // lies outside the range and would show a lost key.
        Assert.InRange(PreferenceStore.Open(FilePath, _log).GetInt("Turn", -1), 0, 199);
        Assert.Equal([FilePath], Directory.GetFiles(_folder));
    }

    [Fact]
    public void Floats_are_written_in_the_invariant_culture()
    {
        PreferenceStore store = PreferenceStore.Open(FilePath, _log);
        store.SetFloat("Feel", 1.5f);
        store.Save();
        // A format that followed a culture with a decimal comma would write 1,5 here.
        Assert.Contains("1.5", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// A disk on which a save stops as a killed game's does: once armed, the file being written takes this many bytes
    /// and then the writing stops, or with <see cref="AfterFlush"/> it is written and flushed whole and the stop
    /// comes as it is closed, before the save could rename it.
    /// </summary>
    private sealed class Interruption : IFileWriter
    {
        /// <summary>
        /// Negative, so it cannot be mistaken for a number of bytes.
        /// </summary>
        public const int AfterFlush = -1;

        private readonly DiskFileWriter _disk = new();

        /// <summary>Bytes the next file takes before the stop, <see cref="AfterFlush"/>, or null while not armed.</summary>
        public int? StopAfter;

        /// <summary>
        /// Reads StopAfter at each call, so one disk can serve a normal save first and stop a later
        /// one.
        /// </summary>
        public Stream CreateNew(string path) => StopAfter is int stop ? new Stopping(path, stop) : _disk.CreateNew(path);

        public Stream OpenAppend(string path) => _disk.OpenAppend(path);

        /// <summary>The end of a game that stopped mid-save: no failure the store handles, so nothing after it runs.</summary>
        public sealed class Stopped : Exception;

        private sealed class Stopping(string path, int stopAfter) : FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None)
        {
            private readonly bool _atClose = stopAfter == AfterFlush;
            /// <summary>
            /// Counts down over several writes. With a stop after 12, a write of 5 leaves 7, and a
            /// following write of 10 puts down 7 bytes and throws.
            /// </summary>
            private int _left = stopAfter;

            // The span form of a write reaches this one in a stream derived from FileStream.
            public override void Write(byte[] buffer, int offset, int count)
            {
                // With AfterFlush the first test lets each write through whole, so the negative
                // count in _left is not used as a length.
                if (_atClose || count <= _left)
                {
                    base.Write(buffer, offset, count);
                    _left -= count;
                    return;
                }
                base.Write(buffer, offset, _left);
                // Pushes the buffered bytes out to the file before the throw, so that a
                // part-written file is really there.
                Flush();
                throw new Stopped();
            }

            protected override void Dispose(bool disposing)
            {
                // The base call comes first, so the data is written out and the file closed before
                // the exception; thrown earlier, it would leave the file open. A finalizer passes
                // false and must not throw.
                base.Dispose(disposing);
                if (disposing && _atClose) throw new Stopped();
            }
        }
    }
}
