/*
 * Checks the two ways into the clubhouse: the start loader, which also writes keys, and the plain
 * loader, which must write none. Each test loads a scene, switches the loader's object on to start
 * its sequence, and then runs the game in short steps while sampling the master volume or waiting
 * for the scene change. The key check saves the preferences to a temporary folder and compares
 * them with those of a clubhouse opened without any loader.
 */
using System.Text.Json;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Round;

public sealed class StartAndPlainLoaderTests
{
    private static GameContext StartScene(GameOptions? options = null)
    {
        var game = new GameContext(options ?? new GameOptions());
        GameScenes.RegisterAll(game);
        game.Scenes.LoadNow(GameScenes.StartScene);
        return game;
    }

    /// <summary>
    /// Searches the active scene's full object list, so it can return an object that is still
    /// switched off. Single also fails the test if the name is missing or used twice.
    /// </summary>
    private static GameObject Hidden(GameContext game, string name) => game.Scenes.Active.AllObjects().Single(o => o.Name == name);

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_start_loader_records_the_first_start_after_installation_and_clears_the_start_of_run_keys(int? newInstall, int defaultSettings)
    {
        using GameContext game = StartScene();
        // Null leaves the key unwritten, as on a fresh installation, and must give the same result
        // as a stored 0.
        if (newInstall is int stored) StoredKeys.NewInstall.Set(game.Prefs, stored);
        // These two keys start at 1 so that the loader's clearing of them to 0 can be seen.
        StoredKeys.FirstTime.Set(game.Prefs, 1);
        StoredKeys.ExplorerGravity.Set(game.Prefs, 1);

        Hidden(game, "StartLoader").SwitchOn();
        game.RunSeconds(0.8f);

        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        Assert.Equal((1, defaultSettings, 0, 0),
            (StoredKeys.NewInstall.Get(game.Prefs), StoredKeys.NewInstallDefaultSettings.Get(game.Prefs), StoredKeys.FirstTime.Get(game.Prefs), StoredKeys.ExplorerGravity.Get(game.Prefs)));
    }

    [Fact]
    public void The_start_loader_swings_shows_its_caption_and_lowers_the_sound_in_tenths_of_a_second_before_loading()
    {
        using GameContext game = StartScene();
        GameObject loader = Hidden(game, "StartLoader");
        AudioSystem audio = AudioSystem.Of(game);

        loader.SwitchOn();
        Assert.True(game.Find("SwingSound")!.GetComponent<AudioSource>()!.IsPlaying);
        var heard = new List<float>();
        for (int tenth = 0; tenth < 7; tenth++)
        {
            // The short first step puts the samples at 0.05, 0.15 and so on up to 0.65 seconds,
            // midway between the changes, so a frame's rounding cannot move a sample across one.
            game.RunSeconds(tenth == 0 ? 0.05f : 0.1f);
            heard.Add(audio.MasterVolume);
            if (tenth == 1) Assert.True(game.Find("LoadingText")?.IsShown);
        }

        // The volume falls by 0.1 twice and then by 0.2 a step. At 0.65 seconds it is silent but
        // the start scene is still active; the load follows before 0.75.
        Assert.Equal(new[] { 1f, 0.9f, 0.8f, 0.6f, 0.4f, 0.2f, 0f }, heard);
        Assert.Equal(GameScenes.StartScene, game.Scenes.Active.Name);
        game.RunSeconds(0.1f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
    }

    [Fact]
    public void The_plain_loader_lowers_the_sound_over_a_second_and_returns_to_the_clubhouse_writing_no_key()
    {
        string folder = Directory.CreateTempSubdirectory("golf-plain-").FullName;
        try
        {
            using var game = new GameContext(new GameOptions { DataFolder = folder });
            GameScenes.RegisterAll(game);
            // A scene that holds only the way back, so that no behaviour of its own writes a key.
            game.Scenes.Register(new LoaderScene("PlainLoaderScene", context => SceneLoaders.AddClubHouseReturn(context)));
            game.Scenes.LoadNow("PlainLoaderScene");
            AudioSystem audio = AudioSystem.Of(game);

            Hidden(game, "LoadMainMenu").SwitchOn();
            var heard = new List<float>();
            for (int tenth = 0; tenth < 10; tenth++)
            {
                // Sampled before time runs, so the first value, 0.9, shows that switching the
                // loader on already lowers the sound once.
                heard.Add(audio.MasterVolume);
                game.RunSeconds(0.1f);
            }

            Assert.Equal(new[] { 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0f }, heard);
            // Ten tenths have passed, so this brings the sequence to 1.05 seconds, just beyond the
            // load.
            game.RunSeconds(0.05f);
            Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
            // The clubhouse's own set-up writes its keys; the loader adds none to them.
            Assert.Equal(KeysOfAClubhouseOpenedDirectly(), KeysStored(game));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Gives the baseline for the plain loader: the keys a clubhouse writes when loaded directly
    /// into an empty data folder and run for a moment.
    /// </summary>
    private static string[] KeysOfAClubhouseOpenedDirectly()
    {
        string folder = Directory.CreateTempSubdirectory("golf-clubhouse-").FullName;
        try
        {
            using var game = new GameContext(new GameOptions { DataFolder = folder });
            GameScenes.RegisterAll(game);
            game.Scenes.LoadNow(GameScenes.ClubHouse);
            game.RunSeconds(0.05f);
            return KeysStored(game);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string[] KeysStored(GameContext game)
    {
        // The keys are read from the file, so they must be saved first. The path is set because
        // both callers give a data folder.
        game.Prefs.Save();
        using JsonDocument stored = JsonDocument.Parse(File.ReadAllText(game.Prefs.FilePath!));
        // Flattens the groups into "kind name=value" lines in ordinal order, so the order of
        // writing does not matter but a changed value fails the comparison as an extra key does.
        return stored.RootElement.EnumerateObject()
            .SelectMany(kind => kind.Value.EnumerateObject().Select(key => $"{kind.Name} {key.Name}={key.Value}"))
            .Order(StringComparer.Ordinal).ToArray();
    }
}
