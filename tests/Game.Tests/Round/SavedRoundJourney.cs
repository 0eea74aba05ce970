using System.Text.Json.Nodes;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Round;

/// <summary>
/// A player's way through a saved round, on the game's own scenes and data folder: a round of the first course
/// started from the clubhouse's course loader, shots swung with the scripted controller, the save-and-return
/// button pressed with the pointer, and the round resumed from the clubhouse as its load button asks for it.
/// </summary>
internal sealed class SavedRoundJourney : IDisposable
{
    public const float Frame = 1f / 60f;

    private const float FullSwing = 30f;

    private readonly bool _ownsFolder;

    /// <summary>A game on a new data folder, or on this one; the folder goes with the journey unless it is to be kept.</summary>
    public SavedRoundJourney(string? folder = null, bool keepFolder = false)
    {
        _ownsFolder = !keepFolder;
        Folder = folder ?? Directory.CreateTempSubdirectory("golf-saved-").FullName;
        Game = new GameContext(new GameOptions { Headless = true, DataFolder = Folder });
        GameScenes.RegisterAll(Game);
        Assert.Null(Game.Scenes.LoadNow(GameScenes.ClubHouse));
    }

    public string Folder { get; }

    public GameContext Game { get; }

    public PreferenceStore Prefs => Game.Prefs;

    public BallHit Hub => Game.FindComponent<BallHit>()!;

    public GameObject Ball => Hub.GolfBall!;

    /// <summary>The object of this name, shown or hidden.</summary>
    public GameObject Object(string name) => Game.AllObjects().First(o => o.Name == name);

    public string Text(string name) => Object(name).GetComponent<TextPanel>()!.Text;

    /// <summary>From the clubhouse, a full round of the main course as the course page chooses it, plus these keys ("Key=value;..."), through the course loader.</summary>
    public void StartRound(string keys = "")
    {
        CatalogueKeys.Write(Prefs, "GolfCourseChosen=1;PlayNormal=1;PlayAllHoles=1;PlayHole=0;LoadLastGame=0;SaveGame=0;" + keys);
        Load();
    }

    /// <summary>From the clubhouse, a full round of the main course through the course loader, for two players taking turns as the first tee's start menu chooses them.</summary>
    public void StartTwoPlayerRound()
    {
        CatalogueKeys.Write(Prefs, "GolfCourseChosen=1;PlayNormal=1;PlayAllHoles=1;PlayHole=0;LoadLastGame=0;SaveGame=0");
        Load("Player2Button");
    }

    /// <summary>From the clubhouse, what its load button writes for the saved round (its mode keys and the resume request), then the course loader.</summary>
    public void Resume()
    {
        int clubs = StoredKeys.ProAmClubsSave.Get(Prefs);
        CatalogueKeys.Write(Prefs, $"TournamentNoScore=1;TournamentSave=0;ClubDifficulty={(clubs == 1 ? 1 : 0)};PuttingDifficulty={(clubs == 1 ? 1 : 0)};" +
            $"SEMIPRO={(clubs == 2 ? 1 : 0)};ProModePlus=0;BeginnerTees={(StoredKeys.ProAmTeesSave.Get(Prefs) == 1 ? 0 : 1)};" +
            $"LeaderBoard={StoredKeys.LeaderBoardSave.Get(Prefs)};LoadLastGame=1;PlayAllHoles=1;GolfCourseChosen=1");
        Load();
    }

    /// <summary>
    /// Shows the clubhouse's course loader and waits for the course, and a second more for it to settle, as a player
    /// does; then presses, with the pointer, the first tee's player button given of a new round, or the two-player
    /// menu's Play of a resumed two-player round.
    /// </summary>
    public void Load(string players = "Player1Button")
    {
        Assert.Equal(GameScenes.ClubHouse, Game.Scenes.Active.Name);
        Game.Scenes.Active.AllObjects().Single(o => o.Name == "LoadCourse").SwitchOn();
        Game.RunSeconds(2.5f, Frame);
        Assert.Equal(GameScenes.RidoRivad, Game.Scenes.Active.Name);
        Game.RunSeconds(1f, Frame);
        if (Game.Find(players) is not null) new PointerDriver(Game).Click(players);
        else if (Game.Find("ButtonTwoPlayersPlay") is not null) new PointerDriver(Game).Click("ButtonTwoPlayersPlay");
    }

    /// <summary>Swings a full drive at the ball and plays it out: the ball settles, the player is carried to it, the shot engine saves the round and the pointers come back.</summary>
    public void Drive()
    {
        int shot = Hub.ShotNumber;
        Game.Headset.Script.Swing(FullSwing, addressFrames: 10);
        for (int frame = 0; frame < 300 && Hub.GolfBallMoving == 0; frame++) Game.RunFrame(Frame);
        Assert.Equal(shot + 1, Hub.ShotNumber);
        for (int frame = 0; frame < 60 * 60 && Hub.GolfBallMoving == 1; frame++) Game.RunFrame(Frame);
        Collider volume = Hub.GameObject.GetComponent<Collider>()!;
        Pointer pointer = Pointer.Of(Game);
        for (int frame = 0; frame < 60 * 10 && (!volume.Enabled || !pointer.Enabled); frame++) Game.RunFrame(Frame);
        Assert.True(volume.Enabled && pointer.Enabled, "the shot never came to rest");
    }

    /// <summary>Holes the ball on the current hole after this many strokes (the cup trigger's call) and waits for the next player or hole.</summary>
    public void HoleOut(int strokes)
    {
        Hub.ShotNumber = strokes;
        Hub.ClubUsed = 13;
        Hub.GolfHoles[Hub.GlobalCurrentHole]!.Transform.FindDeep("RealHole")!.GameObject.GetComponent<GolfClapSound>()!.TriggerBallInHole();
        for (float t = 0f; t < 12f && Hub.GlobalBallInHole == 1; t += Frame) Game.RunFrame(Frame);
        Assert.Equal(0, Hub.GlobalBallInHole);
    }

    /// <summary>Opens the hand menu's question of going back (its opening button stands in here) and presses "Save and go" with the pointer, then waits for the clubhouse.</summary>
    public void SaveAndReturn()
    {
        Object("MenuOptionsClubHouseTitle").SwitchOn();
        new PointerDriver(Game).Click("ReturnSave");
        Game.RunSeconds(3.5f, Frame);
        Assert.Equal(GameScenes.ClubHouse, Game.Scenes.Active.Name);
        Assert.Equal(1, StoredKeys.SaveGame.Get(Prefs));
    }

    /// <summary>Changes the saved preference file as a broken or hand-edited one would hold it: the key of a section ("int" or "float") gets this value, or goes when it is null.</summary>
    public static void EditFile(string folder, string section, string key, JsonNode? value)
    {
        string file = Path.Combine(folder, "prefs.json");
        JsonNode root = JsonNode.Parse(File.ReadAllText(file))!;
        JsonObject keys = root[section]!.AsObject();
        if (value is null) keys.Remove(key);
        else keys[key] = value;
        File.WriteAllText(file, root.ToJsonString());
    }

    public void Dispose()
    {
        Game.Dispose();
        if (_ownsFolder) Directory.Delete(Folder, recursive: true);
    }
}
