/*
 * Drives LoadCourseScript1 from a small menu scene to the scene it picks for a course code,
 * checking the preference keys it writes, the timing of the fade and the headset levels. The
 * constructor registers one empty scene per loader field and fills the keys with a marker value.
 * Open then loads the menu, writes the case's keys and switches the loader on, in that order,
 * after which simulated time carries the load through. Codes describes the cases as text that Keys
 * turns into dictionaries.
 */
using System.Numerics;
using Golf.Game.Rig.View;
using Golf.Game.Round;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Rendering;
using Golf.Platform.Storage;

namespace Golf.Game.Tests.Round;

public sealed class LoadCourseScript1Tests : IDisposable
{
    /// <summary>
    /// Names of fields on LoadCourseScript1, used both as scene names and for reflection in
    /// BuildMenu. A name that matches no public field makes GetField return null and the menu fail
    /// to build.
    /// </summary>
    private static readonly string[] SceneFields =
    {
        "levelName", "levelNameR", "levelName2", "levelName3", "levelName10", "levelName12", "levelName13", "levelName15", "levelName16", "levelNameClubHouse",
    };

    // The keys every course code but the practice green clears, set beforehand to a value no writer uses.
    private static readonly IntKey[] CommonReset =
    {
        StoredKeys.WasDrivingRange, StoredKeys.PuttingGreen, StoredKeys.DrivingRange, StoredKeys.Escape, StoredKeys.VodoZevir, StoredKeys.PracticeGreen,
        StoredKeys.PelkoChipChallenge, StoredKeys.NewInstall2, StoredKeys.SpeedGolf,
    };

    /// <summary>
    /// Where a row expects 7, as in PlayHole=7, the key must still hold this starting value after
    /// the load.
    /// </summary>
    private const int Untouched = 7;

    /// <summary>
    /// xUnit makes a new instance for each case, so a case starts in an empty folder and a
    /// preference file found later was written by that case.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-loader-").FullName;
    private readonly GameContext _game;

    public LoadCourseScript1Tests()
    {
        _game = new GameContext(new GameOptions { DataFolder = _folder });
        // Each scene the loader can name is known by the name of its field, so a test sees which field was taken.
        foreach (string field in SceneFields) _game.Scenes.Register(new LoaderScene(field));
        _game.Scenes.Register(new LoaderScene("Menu", BuildMenu));
        // Done before the menu opens, so the keys that a case names in Open overwrite the marker.
        foreach (IntKey key in CommonReset.Append(StoredKeys.PlayHole)) key.Set(_game.Prefs, Untouched);
    }

    public void Dispose()
    {
        // The game goes first, so that it has finished with the folder before the folder is
        // deleted.
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A row holds the keys the menu leaves, the loader field whose scene must open, the keys
    /// expected afterwards, and whether the preferences must have reached the disk. The word Reset
    /// stands for every CommonReset key at 0, so "Reset PlayNormal=2" expects nine zeros and
    /// PlayNormal at 2. Keys that a row does not list are not checked, apart from Elevator and
    /// NumberOfPlayers, which the test adds itself.
    /// </summary>
    public static TheoryData<string, string, string, bool> Codes => new()
    {
        { "GolfCourseChosen=1 PlayNormal=1", "levelName", "Reset PlayNormal=1 PlayHole=7", false },
        { "GolfCourseChosen=1 PlayNormal=2", "levelNameR", "Reset PlayNormal=2", false },
        // A mirrored two-player round being resumed: the mirrored course, with the round's two players.
        { "GolfCourseChosen=1 PlayNormal=1 SaveGameMirrored=2 LoadLastGame=1 SaveGame=1 SaveNumberOfPlayers=2", "levelNameR", "Reset PlayNormal=2 NumberOfPlayers=2", false },
        { "GolfCourseChosen=1 PlayNormal=1 SaveGameMirrored=2 LoadLastGame=0 SaveGame=1 SaveNumberOfPlayers=2", "levelName", "Reset PlayNormal=1", false },
        // Asked to resume a round that is no longer saved: a fresh round.
        { "GolfCourseChosen=1 PlayNormal=1 SaveGameMirrored=2 LoadLastGame=1 SaveGame=0 SaveNumberOfPlayers=2", "levelName", "Reset PlayNormal=1", false },
        { "GolfCourseChosen=5", "levelName2", "WasDrivingRange=0 PuttingGreen=0 DrivingRange=1 Escape=0 VodoZevir=0 PracticeGreen=0 PelkoChipChallenge=0 NewInstall2=0 SpeedGolf=0 PlayHole=0", false },
        { "GolfCourseChosen=6", "levelName3", "WasDrivingRange=0 DrivingRange=1 Escape=0 PracticeGreen=0 PlayHole=0", false },
        { "GolfCourseChosen=10 Escape=6", "levelName10", "WasDrivingRange=1 PuttingGreen=0 DrivingRange=1 Escape=6 VodoZevir=0 PracticeGreen=0 PelkoChipChallenge=0 NewInstall2=0 SpeedGolf=0 PlayHole=0", false },
        { "GolfCourseChosen=11 VodoZevir=1", "levelName10", "WasDrivingRange=0 PuttingGreen=0 DrivingRange=0 Escape=7 VodoZevir=1 PracticeGreen=0 PelkoChipChallenge=0 NewInstall2=0 SpeedGolf=0 PlayHole=0", false },
        { "GolfCourseChosen=12 OCM=1", "levelName13", "Reset OCM=1 PlayHole=7", false },
        { "GolfCourseChosen=12 OCM=0", "levelName12", "Reset", false },
        { "GolfCourseChosen=15 ILM=1", "levelName16", "Reset ILM=1", false },
        { "GolfCourseChosen=15", "levelName15", "Reset", false },
        {
            "GolfCourseChosen=20 OnlineMultiPlayer=1 Observer=1 SaveGame=1 LoadLastGame=1 SaveNumberOfPlayers=2 ClubDifficulty=1 OCM=1", "levelName12",
            "Reset GolfCourseChosen=1 Tutorial=1 SEMIPRO=1 ClubDifficulty=0 PuttingDifficulty=0 Observer=0 OnlineMultiPlayer=0 LoadLastGame=0 SaveGame=0 " +
            "PlayNormal=1 OCM=0 ILM=0 BeginnerTees=0 ProModePlus=0 LeaderBoard=0 TournamentNoScore=1 PlayHole=1 PlayAllHoles=1", true
        },
        {
            "GolfCourseChosen=50 PlayAllHoles=2", "levelName12",
            "WasDrivingRange=0 PuttingGreen=0 DrivingRange=0 Escape=0 VodoZevir=0 PracticeGreen=0 PelkoChipChallenge=0 NewInstall2=0 SpeedGolf=1 " +
            "GolfCourseChosen=50 Observer=0 OnlineMultiPlayer=0 LoadLastGame=0 SaveGame=0 PlayNormal=1 OCM=0 ILM=0 BeginnerTees=0 ClubDifficulty=1 " +
            "PuttingDifficulty=1 ProModePlus=0 SEMIPRO=0 LeaderBoard=1 TournamentNoScore=1 PlayHole=0 PlayAllHoles=1", true
        },
        {
            "GolfCourseChosen=99 PracticeGreen=1 PelkoChipChallenge=1 PlayNormal=2", "levelName",
            "BeginnerTees=0 WasDrivingRange=0 PuttingGreen=0 Escape=0 VodoZevir=0 LeaderBoard=0 PlayHole=0 PractisePlayGround=0 DrivingRange=0 SEMIPRO=0 " +
            "PlayNormal=1 ClubDifficulty=1 SaveGame=0 LoadLastGame=0 TournamentNoScore=1 PlayAllHoles=1 NewInstall2=0 SpeedGolf=0 " +
            "PracticeGreen=1 PelkoChipChallenge=1", true
        },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_course_code_writes_its_keys_and_loads_its_scene(string menuKeys, string scene, string expectedKeys, bool saved)
    {
        Open(menuKeys);

        // Long enough for the whole sequence, since the load starts a little over two seconds
        // after the loader is switched on.
        _game.RunSeconds(2.5f);

        Assert.Equal(scene, _game.Scenes.Active.Name);
        // Reset is expanded by plain text replacement before parsing, so no key name in a row may
        // contain that word.
        var expected = Keys(expectedKeys.Replace("Reset", string.Join(' ', CommonReset.Select(k => k.Name + "=0")), StringComparison.Ordinal));
        expected["Elevator"] = 1;
        // Adds one player unless the row names a number itself, as the resumed two-player round
        // does with NumberOfPlayers=2.
        expected.TryAdd("NumberOfPlayers", 1);
        // The actual values are read for just the expected names, with -1 for a key that was not
        // stored, so a missing key shows up as a mismatch.
        Assert.Equal(expected, expected.ToDictionary(k => k.Key, k => CatalogueKeys.Int(k.Key).GetOr(_game.Prefs, -1)));
        // Pending saves must finish first, or the file check below could run ahead of the write.
        _game.Prefs.WaitForSaves();
        PreferenceStore? onDisk = File.Exists(_game.Prefs.FilePath) ? PreferenceStore.Open(_game.Prefs.FilePath, _game.Log) : null;
        Assert.Equal(saved, onDisk is not null);
        // Reopening the file proves that the saved values are the final ones, not an earlier state
        // of the keys.
        if (onDisk is not null) Assert.Equal(expected, expected.ToDictionary(k => k.Key, k => CatalogueKeys.Int(k.Key).GetOr(onDisk, -1)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_code_no_menu_writes_is_logged_and_leads_back_to_the_clubhouse_without_touching_the_mode_keys(int code)
    {
        Open($"GolfCourseChosen={code}");

        _game.RunSeconds(2.5f);

        Assert.Equal("levelNameClubHouse", _game.Scenes.Active.Name);
        Assert.True(_game.Log.Contains($"course code {code}"), string.Join("\n", _game.Log.Recent));
        // The marker is still in place, so the unknown code cleared none of the mode keys,
        // although Elevator below is written all the same.
        Assert.All(CommonReset, key => Assert.Equal(Untouched, key.Get(_game.Prefs)));
        Assert.Equal(1, StoredKeys.Elevator.Get(_game.Prefs));
        Assert.False(File.Exists(_game.Prefs.FilePath));
    }

    [Fact]
    public void The_view_goes_dark_and_silent_after_a_fifth_of_a_second_and_the_caption_shows_as_the_load_starts_two_seconds_later()
    {
        LoadCourseScript1 loader = Open("GolfCourseChosen=12");
        AudioSystem audio = AudioSystem.Of(_game);
        MeshRenderer sphere = _game.Find("MainFadeSphere")!.GetComponent<MeshRenderer>()!;
        // Already written before a frame has run, so it happens as the loader is switched on.
        Assert.Equal(1, StoredKeys.Elevator.Get(_game.Prefs));

        // The clock reads 0.15 s here, then 0.25 s, 2.05 s and 2.25 s. The two pairs of readings
        // close in on the fade at 0.2 s and on the load about 2 s after it.
        _game.RunSeconds(0.15f);
        Assert.Equal((1f, false), (audio.MasterVolume, sphere.Enabled));
        _game.RunSeconds(0.1f);
        Assert.Equal((0f, true), (audio.MasterVolume, sphere.Enabled));
        _game.RunSeconds(1.8f);
        Assert.Equal(1f, sphere.GetColour(Material.ColourParameter).A);
        // A caption that the lookup does not find counts as not shown.
        Assert.False(_game.Find("LoadingText")?.IsShown ?? false);
        Assert.Null(loader.asyncOperation);

        _game.RunSeconds(0.2f);
        // Read through the reference kept from Open, because the menu is no longer the active
        // scene by now.
        Assert.Equal("levelName12", loader.asyncOperation?.SceneName);
        Assert.Equal("levelName12", _game.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(HeadsetDevice.FirstGeneration, 4)]
    [InlineData(HeadsetDevice.LaterGeneration, 0)]
    public void Only_the_first_generation_headset_has_its_performance_levels_raised_for_the_load(int type, int level)
    {
        using var game = new GameContext(new GameOptions { HeadsetType = type });
        game.Scenes.Register(new LoaderScene("levelName"));
        game.Scenes.Register(new LoaderScene("Menu", BuildMenu));
        game.Scenes.LoadNow("Menu");
        StoredKeys.GolfCourseChosen.Set(game.Prefs, 1);
        game.Find("Loaders")!.Transform.Find("LoadCourse")!.GameObject.SwitchOn();
        // Zeroed after the loader is switched on, so a level of 4 at the end must have been
        // written during the timed sequence, and 0 means it was left alone.
        game.Headset.ProcessorLevel = 0;
        game.Headset.GraphicsLevel = 0;

        game.RunSeconds(2.5f);

        Assert.Equal((level, level), (game.Headset.ProcessorLevel, game.Headset.GraphicsLevel));
    }

    /// <summary>
    /// The keys have to be written before SwitchOn, because the loader begins its work at that
    /// moment. Loading the menu comes first, as it creates the loader object.
    /// </summary>
    private LoadCourseScript1 Open(string menuKeys)
    {
        _game.Scenes.LoadNow("Menu");
        foreach ((string key, int value) in Keys(menuKeys)) CatalogueKeys.Int(key).Set(_game.Prefs, value);
        GameObject loader = _game.Find("Loaders")!.Transform.Find("LoadCourse")!.GameObject;
        loader.SwitchOn();
        return loader.GetComponent<LoadCourseScript1>()!;
    }

    private static void BuildMenu(GameContext context)
    {
        var sphere = new GameObject(context, "MainFadeSphere");
        // Switched off, as a fade out that has cleared the view leaves it.
        sphere.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.3f), Material = new Material(Colour.Black) { Transparent = true }, Enabled = false });
        sphere.Add(new ObjectFadeMenu { fadeINtime = 0.5f });
        var caption = new GameObject(context, "LoadingText");
        caption.SwitchOff();
        var loaders = new GameObject(context, "Loaders");
        var loader = new GameObject(context, "LoadCourse", loaders.Transform);
        var script = new LoadCourseScript1 { MainFadeSphere = sphere, LoadingText = caption };
        // Gives each scene field its own name as value, so the name of the active scene reveals
        // which field the loader used.
        foreach (string field in SceneFields) typeof(LoadCourseScript1).GetField(field)!.SetValue(script, field);
        loader.Add(script);
        // Left off so that a test can write its keys before the loader starts.
        loader.SwitchOff();
    }

    /// <summary>
    /// Turns "A=1 B=2" into a dictionary. A name given twice keeps its last value, and an item
    /// without a number after "=" throws, so a mistyped row fails at once.
    /// </summary>
    private static Dictionary<string, int> Keys(string text)
    {
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string pair in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = pair.Split('=');
            keys[parts[0]] = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        }
        return keys;
    }
}
