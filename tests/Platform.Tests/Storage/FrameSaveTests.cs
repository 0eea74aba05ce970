/*
 * Checks how settings saves asked for during a frame reach the disk. RequestSave alone writes
 * nothing; the end of RunFrame starts the write, which goes on beside later frames, WaitForSaves
 * blocks until it is done, and Save writes before it returns. Each test runs a headless
 * GameContext on its own temporary folder with a test disk as its file writer, then reads the file
 * back through Stored. A test that holds CountingDisk must release it before it waits for saves,
 * or the wait would not end.
 */
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Platform.Tests.Storage;

public sealed class FrameSaveTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-frame-save-").FullName;

    private string FilePath => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Saves_asked_for_in_a_frame_make_one_write_through_a_temporary_file_after_the_frame_ends()
    {
        var disk = new CountingDisk();
        using var game = new GameContext(new GameOptions { DataFolder = _folder, Headless = true, FileWriter = disk });
        // One frame and a wait let any save from the start finish, so the later counts can be
        // compared with a steady number.
        game.RunFrame(1f / 60f);
        game.Prefs.WaitForSaves();
        int before = disk.PreferenceWrites;

        for (int shot = 1; shot <= 5; shot++)
        {
            game.Prefs.SetInt("Shot", shot);
            game.Prefs.RequestSave();
        }
        Assert.Equal(before, disk.PreferenceWrites);
        Assert.NotEqual(5, Stored("Shot"));

        game.RunFrame(1f / 60f);
        game.Prefs.WaitForSaves();
        Assert.Equal(before + 1, disk.PreferenceWrites);
        Assert.Equal(5, Stored("Shot"));
        // The filter drops unrelated files, while a temporary file left behind under a name
        // starting with prefs would lengthen the list and fail the test.
        Assert.Equal(["golf.lock", "golf.log", "prefs.json"], Directory.GetFiles(_folder).Select(Path.GetFileName).Where(name => name!.StartsWith("golf") || name.StartsWith("prefs")).Order());

        // A frame that asks for nothing writes nothing.
        game.RunFrame(1f / 60f);
        game.Prefs.WaitForSaves();
        Assert.Equal(before + 1, disk.PreferenceWrites);
    }

    [Fact]
    public void A_frame_does_not_wait_for_the_disk_and_frames_that_ask_while_it_writes_make_one_more_write_of_the_newest_values()
    {
        var disk = new CountingDisk();
        using var game = new GameContext(new GameOptions { DataFolder = _folder, Headless = true, FileWriter = disk });
        game.RunFrame(1f / 60f);
        game.Prefs.WaitForSaves();
        int before = disk.PreferenceWrites;

        disk.Hold();
        game.Prefs.SetInt("Shot", 1);
        game.Prefs.RequestSave();
        game.RunFrame(1f / 60f);
        // The first write must have reached the gate before more frames run. Otherwise their
        // values could join it, and one write would do where two are expected.
        Assert.True(disk.WaitUntilHeld(), "the frame's save never reached the disk");
        // The write is held at the disk, and the frames go on.
        for (int shot = 2; shot <= 4; shot++)
        {
            game.Prefs.SetInt("Shot", shot);
            game.Prefs.RequestSave();
            game.RunFrame(1f / 60f);
        }
        Assert.NotEqual(4, Stored("Shot"));

        disk.Release();
        game.Prefs.WaitForSaves();
        // One write is the held one; the other covers the requests for shots 2, 3 and 4 together
        // and carries only the newest value, 4.
        Assert.Equal(before + 2, disk.PreferenceWrites);
        Assert.Equal(4, Stored("Shot"));
    }

    [Fact]
    public async Task A_save_at_once_waits_for_the_frame_save_being_written_and_then_writes_what_changed_since()
    {
        var disk = new CountingDisk();
        using var game = new GameContext(new GameOptions { DataFolder = _folder, Headless = true, FileWriter = disk });
        disk.Hold();
        game.Prefs.SetInt("Shot", 1);
        game.Prefs.RequestSave();
        game.RunFrame(1f / 60f);
        Assert.True(disk.WaitUntilHeld(), "the frame's save never reached the disk");
        // Set without a RequestSave, so only the Save below can bring the 2 to the file.
        game.Prefs.SetInt("Shot", 2);

        // Save blocks while the disk is held, so it runs on another thread; called here, it would
        // keep the test from reaching Release.
        Task<bool> quitting = Task.Run(game.Prefs.Save);
        // WhenAny gives the task that ends first. If that is the 100 ms delay, Save is still
        // waiting.
        Assert.NotSame(quitting, await Task.WhenAny(quitting, Task.Delay(100)));
        disk.Release();
        Assert.True(await quitting);
        Assert.Equal(2, Stored("Shot"));
    }

    [Fact]
    public void A_frame_save_that_cannot_write_is_logged_once_and_the_next_frame_that_asks_writes_everything()
    {
        var disk = new ScriptedDisk();
        using var game = new GameContext(new GameOptions { DataFolder = _folder, Headless = true, FileWriter = disk });
        disk.Full = true;
        for (int frame = 1; frame <= 3; frame++)
        {
            game.Prefs.SetInt("Frame", frame);
            game.Prefs.RequestSave();
            game.RunFrame(1f / 60f);
            // Waiting in each frame makes three separate failed attempts, which must still add up
            // to one log line.
            game.Prefs.WaitForSaves();
        }
        Assert.Equal(1, game.Log.Recent.Count(line => line.Contains("could not be saved")));
        Assert.NotEqual(3, Stored("Frame"));

        disk.Full = false;
        // Nothing changed since the failed saves, and the next save still writes them all.
        game.Prefs.RequestSave();
        game.RunFrame(1f / 60f);
        game.Prefs.WaitForSaves();
        Assert.Equal(3, Stored("Frame"));
        Assert.Contains(game.Log.Recent, line => line.Contains("saved to") && line.Contains("again"));
    }

    [Fact]
    public void When_the_last_frame_save_failed_the_save_at_exit_writes_again_and_says_whether_it_could()
    {
        var disk = new ScriptedDisk();
        using var game = new GameContext(new GameOptions { DataFolder = _folder, Headless = true, FileWriter = disk });
        disk.Full = true;
        game.Prefs.SetInt("Frame", 1);
        game.Prefs.RequestSave();
        game.RunFrame(1f / 60f);
        // Nothing changed after the failed frame save, yet Save must not take the values as stored
        // and return true.
        Assert.False(game.Prefs.Save());

        disk.Full = false;
        Assert.True(game.Prefs.Save());
        Assert.Equal(1, Stored("Frame"));
    }

    /// <summary>
    /// Opens a new store each time, so the value comes from the file and not from the game's
    /// memory. A missing key or file gives 0, which is why the checks before a write use NotEqual.
    /// </summary>
    private int Stored(string key) => PreferenceStore.Open(FilePath, new GameLog(null, echo: false)).GetInt(key);

    // Counts the files the preference saves create (each save writes a temporary file of its own, then renames it);
    // while held, a preference save waits at the disk until released.
    private sealed class CountingDisk : IFileWriter
    {
        private readonly DiskFileWriter _disk = new();
        private readonly ManualResetEventSlim _open = new(initialState: true);
        /// <summary>
        /// Starts at zero and gains one for a save that finds the gate closed, so WaitUntilHeld
        /// returns only after such a save has arrived.
        /// </summary>
        private readonly SemaphoreSlim _held = new(0);
        private int _preferenceWrites;

        public int PreferenceWrites => Volatile.Read(ref _preferenceWrites);

        public void Hold() => _open.Reset();

        public void Release() => _open.Set();

        // True once a preference save waits at the disk.
        public bool WaitUntilHeld() => _held.Wait(TimeSpan.FromSeconds(30));

        public Stream CreateNew(string path)
        {
            // Matches by prefix because the temporary file's name begins with prefs.json and goes
            // on from there. Other files pass uncounted and are not held.
            if (Path.GetFileName(path).StartsWith("prefs.json", StringComparison.Ordinal))
            {
                Interlocked.Increment(ref _preferenceWrites);
                // The signal comes before the wait; the other way round, the test would wait for a
                // save that cannot announce itself until released. The count is already raised, so
                // a held write is included in PreferenceWrites.
                if (!_open.IsSet) _held.Release();
                _open.Wait();
            }
            return _disk.CreateNew(path);
        }

        public Stream OpenAppend(string path) => _disk.OpenAppend(path);
    }
}
