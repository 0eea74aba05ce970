using System.Globalization;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The clubhouse as a player finds it with the club hand stored: the hand confirmed with Ready (when asked), the desk's boards
/// shown, and the window's mouse (driven at the input backend) to click them; a store prepared by the test is
/// written before the clubhouse opens.
/// </summary>
internal sealed class ClubHouseDesk : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-desk-").FullName;

    /// <summary>The clubhouse opened on a new data folder holding these keys ("Key=value;...") and the right club hand.</summary>
    public ClubHouseDesk(string keys = "")
    {
        Game = new GameContext(new GameOptions { Headless = true, DataFolder = _folder, InputBackend = new ScriptedInput() });
        GameScenes.RegisterAll(Game);
        CatalogueKeys.Write(Game.Prefs, "VrController=1;" + keys);
        Assert.Null(Game.Scenes.LoadNow(GameScenes.ClubHouse));
        Mouse = new ScriptedMouse(Game);
        Game.RunSeconds(1f);
        // A later arrival (a course played since the start) asks for no hand.
        if (Game.Find("ButtonReady") is not null) Mouse.Click("ButtonReady");
        Game.RunSeconds(2.5f);
        Assert.NotNull(Game.Find("ClubHouseMenu"));
    }

    public GameContext Game { get; }

    public ScriptedMouse Mouse { get; }

    /// <summary>Clicks the named buttons in turn, with the mouse.</summary>
    public void Click(params string[] buttons)
    {
        foreach (string button in buttons) Mouse.Click(button);
    }

    /// <summary>True when an object of this name is shown.</summary>
    public bool Shows(string name) => Game.Find(name) is not null;

    /// <summary>The stored ints of these keys ("Key;Key"), as "Key=value;..." in the same order.</summary>
    public string Keys(string names) => string.Join(";", names.Split(';').Select(name =>
        $"{name}={CatalogueKeys.Int(name).Get(Game.Prefs).ToString(CultureInfo.InvariantCulture)}"));

    /// <summary>True once the course loader has been shown.</summary>
    public bool Loading => Shows("LoadCourse");

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
