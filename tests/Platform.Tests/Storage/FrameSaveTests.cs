using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Platform.Tests.Storage;

public sealed class FrameSaveTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-frame-save-").FullName;

    private string FilePath => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Saves_asked_for_in_a_frame_make_one_write_through_a_temporary_file_as_the_frame_ends()
    {
        var disk = new CountingDisk();
        using var game = new GameContext(new GameOptions { DataFolder = _folder, Headless = true, FileWriter = disk });
        game.RunFrame(1f / 60f);
        int before = disk.PreferenceWrites;

        for (int shot = 1; shot <= 5; shot++)
        {
            game.Prefs.SetInt("Shot", shot);
            game.Prefs.RequestSave();
        }
        Assert.Equal(before, disk.PreferenceWrites);
        Assert.NotEqual(5, PreferenceStore.Open(FilePath, new GameLog(null, echo: false)).GetInt("Shot"));

        game.RunFrame(1f / 60f);
        Assert.Equal(before + 1, disk.PreferenceWrites);
        Assert.Equal(5, PreferenceStore.Open(FilePath, new GameLog(null, echo: false)).GetInt("Shot"));
        Assert.Equal(["golf.lock", "golf.log", "prefs.json"], Directory.GetFiles(_folder).Select(Path.GetFileName).Where(name => name!.StartsWith("golf") || name.StartsWith("prefs")).Order());

        // A frame that asks for nothing writes nothing.
        game.RunFrame(1f / 60f);
        Assert.Equal(before + 1, disk.PreferenceWrites);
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
        }
        Assert.Equal(1, game.Log.Recent.Count(line => line.Contains("could not be saved")));

        disk.Full = false;
        game.Prefs.RequestSave();
        game.RunFrame(1f / 60f);
        Assert.Equal(3, PreferenceStore.Open(FilePath, new GameLog(null, echo: false)).GetInt("Frame"));
    }

    // Counts the files the preference saves create (each save writes a temporary file of its own, then renames it).
    private sealed class CountingDisk : IFileWriter
    {
        private readonly DiskFileWriter _disk = new();
        private int _preferenceWrites;

        public int PreferenceWrites => Volatile.Read(ref _preferenceWrites);

        public Stream CreateNew(string path)
        {
            if (Path.GetFileName(path).StartsWith("prefs.json", StringComparison.Ordinal)) Interlocked.Increment(ref _preferenceWrites);
            return _disk.CreateNew(path);
        }

        public Stream OpenAppend(string path) => _disk.OpenAppend(path);
    }
}
