using Golf.Autopilot;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Services;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// A new player's way onto a course: a fresh data folder, the hand choice at the first start, the
/// clubhouse, and the course loader with the keys the course pages write for one hole of the main
/// course (and any others the test adds); the golfer then plays through the desktop controls.
/// </summary>
internal sealed class CourseFromTheStart : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "golf-course-" + Guid.NewGuid().ToString("N"));
    private readonly bool _ownsData = true;

    public CourseFromTheStart(int hole = 1, params (IntKey Key, int Value)[] keys)
        : this(hole, webTexts: null, inClubHouse: null, keys)
    {
    }

    /// <summary>The same way onto the course on the data folder of an earlier game, as a player starting the game again; the folder is left for the caller.</summary>
    public CourseFromTheStart(string dataFolder, int hole = 1, params (IntKey Key, int Value)[] keys)
        : this(hole, webTexts: null, inClubHouse: null, dataFolder, keys)
    {
    }

    /// <summary>
    /// The same way onto the course, the game fetching its web texts from webTexts as from a configured server
    /// when given, and inClubHouse, when given, playing in the clubhouse with the pointer before the course loads.
    /// </summary>
    public CourseFromTheStart(int hole, IWebTextSource? webTexts, Action<GameContext, PointerDriver>? inClubHouse, params (IntKey Key, int Value)[] keys)
        : this(hole, webTexts, inClubHouse, null, keys)
    {
    }

    private CourseFromTheStart(int hole, IWebTextSource? webTexts, Action<GameContext, PointerDriver>? inClubHouse, string? dataFolder, params (IntKey Key, int Value)[] keys)
    {
        if (dataFolder is not null) (_data, _ownsData) = (dataFolder, false);
        Game = new GameContext(new GameOptions
        {
            DataFolder = _data, WebTextSource = webTexts, ServerAddress = webTexts is null ? null : new Uri("http://127.0.0.1:9/"),
        });
        GameScenes.RegisterAll(Game);
        Assert.Null(Game.Scenes.LoadNow(GameScenes.StartScene));
        Pointer = new PointerDriver(Game);
        Game.RunSeconds(0.3f);
        // The first start asks for the club hand; a later one finds it stored.
        if (Game.Find("ButtonReady") is not null) Pointer.Click("ButtonReady");
        Game.RunSeconds(1.5f);
        Assert.Equal(GameScenes.ClubHouse, Game.Scenes.Active.Name);
        Game.RunSeconds(1f);
        if (Game.Find("ButtonReady") is not null) Pointer.Click("ButtonReady");
        Game.RunSeconds(1f);
        inClubHouse?.Invoke(Game, Pointer);

        foreach ((IntKey key, int value) in new[]
        {
            (StoredKeys.GolfCourseChosen, 1), (StoredKeys.PlayNormal, 1), (StoredKeys.PlayAllHoles, 2), (StoredKeys.PlayHole, hole), (StoredKeys.LoadLastGame, 0), (StoredKeys.SaveGame, 0),
        }.Concat(keys))
            key.Set(Game.Prefs, value);
        Game.Scenes.Active.AllObjects().Single(o => o.Name == "LoadCourse").SwitchOn();
        Game.RunSeconds(2.5f);
        // The island course when a test chooses it (course 15), the main course otherwise.
        bool island = keys.Any(set => set.Key.Name == StoredKeys.GolfCourseChosen.Name && set.Value == 15);
        Assert.Equal(island ? GameScenes.IL : GameScenes.RidoRivad, Game.Scenes.Active.Name);
        // A new round opens on the first tee's start menu, where one player is chosen; a resumed one plays on at once.
        if (Game.Find("Player1Button") is not null) Pointer.Click("Player1Button");
        Golfer = new AutopilotGolfer(Game);
        // The golfer looks round while the fade clears and a stored stance is taken up.
        Game.RunSeconds(2.5f);
        Golfer.WaitUntilReady();
    }

    public GameContext Game { get; }

    /// <summary>The game's data folder, fresh for this start.</summary>
    public string DataFolder => _data;

    public PointerDriver Pointer { get; }

    public AutopilotGolfer Golfer { get; }

    public BallHit Hub => Golfer.Hub;

    public void Dispose()
    {
        Game.Dispose();
        if (_ownsData && Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
