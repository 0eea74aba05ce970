using System.Text.Json;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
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
        Assert.Equal(3f, store.GetFloat("GolfCourseChosen", 3f));
        Assert.Equal("x", store.GetString("GolfCourseChosen", "x"));

        store.SetString("GolfCourseChosen", "now a string");
        Assert.Equal(-1, store.GetInt("GolfCourseChosen", -1));
    }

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
    public void A_save_that_cannot_write_reports_it_keeps_the_values_and_leaves_the_old_file_whole()
    {
        var log = new GameLog(null, echo: false);
        PreferenceStore store = PreferenceStore.Open(FilePath, log);
        store.SetInt("A", 1);
        Assert.True(store.Save());
        string saved = File.ReadAllText(FilePath);
        // A folder where the save writes its temporary file makes the write fail.
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("A", 2);

        Assert.False(store.Save());
        Assert.True(log.Contains("could not be saved"));
        Assert.Equal(saved, File.ReadAllText(FilePath));
        Assert.Equal(2, store.GetInt("A"));

        Directory.Delete(FilePath + ".tmp");
        Assert.True(store.Save());
        Assert.Equal(2, PreferenceStore.Open(FilePath, _log).GetInt("A"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crashed_save_is_not_read_and_the_next_save_replaces_it()
    {
        PreferenceStore store = PreferenceStore.Open(FilePath, _log);
        store.SetInt("A", 1);
        store.Save();
        File.WriteAllText(FilePath + ".tmp", "{\"int\": {\"A\": ");
        Assert.Equal(1, PreferenceStore.Open(FilePath, _log).GetInt("A"));
        store.SetInt("A", 3);
        Assert.True(store.Save());
        Assert.Equal(3, PreferenceStore.Open(FilePath, _log).GetInt("A"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": {\"A\": \"text\"}}")]
    [InlineData("{\"int\": 5}")]
    public void An_unreadable_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new GameLog(null, echo: false);
        PreferenceStore store = PreferenceStore.Open(FilePath, log);

        Assert.False(store.HasKey("A"));
        Assert.False(File.Exists(FilePath));
        string aside = Assert.Single(Directory.GetFiles(_folder, "prefs.json.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.True(log.Contains("could not be read"));
    }

    [Fact]
    public void Floats_are_written_in_the_invariant_culture()
    {
        PreferenceStore store = PreferenceStore.Open(FilePath, _log);
        store.SetFloat("Feel", 1.5f);
        store.Save();
        Assert.Contains("1.5", File.ReadAllText(FilePath));
    }
}
