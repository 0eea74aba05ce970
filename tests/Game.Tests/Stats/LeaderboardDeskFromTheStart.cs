using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Services;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Stats;

/// <summary>
/// A new player on a fresh data folder, clicked with the window's mouse from the start scene into the clubhouse and
/// on to the main menu's Leaderboards; the leaderboards are those of the data folder, or a server's or a backend's when one is given.
/// </summary>
internal sealed class LeaderboardDeskFromTheStart : IDisposable
{
    private readonly string _folder;

    public LeaderboardDeskFromTheStart(string folder, string userName, Uri? server = null, ILeaderboardBackend? backend = null)
    {
        _folder = folder;
        Game = new GameContext(new GameOptions { Headless = true, DataFolder = folder, InputBackend = new ScriptedInput(), ServerAddress = server, LeaderboardBackend = backend });
        GameScenes.RegisterAll(Game);
        Game.Leaderboards.UserName = userName;
        Assert.Null(Game.Scenes.LoadNow(GameScenes.StartScene));
        Mouse = new ScriptedMouse(Game);
        Game.RunSeconds(0.3f);
        Mouse.Click("ButtonRight");
        Game.RunSeconds(0.5f);
        Mouse.Click("ButtonReady");
        Game.RunSeconds(2f);
        Assert.Equal(GameScenes.ClubHouse, Game.Scenes.Active.Name);
        Game.RunSeconds(1f);
        Mouse.Click("ButtonReady");
        Game.RunSeconds(2.5f);
        Mouse.Click("ButtonMainLeaders");
        Assert.NotNull(Game.Find("LeaderboardMenu"));
    }

    public GameContext Game { get; }

    public ScriptedMouse Mouse { get; }

    /// <summary>The shown views of the desk, by name.</summary>
    public string[] ShownViews => Enumerable.Range(1, 39).Select(view => $"L{view}").Where(name => Game.Find(name) is not null).ToArray();

    /// <summary>The text of a panel of the desk.</summary>
    public string Text(string panel) => Game.Find(panel)?.GetComponent<TextPanel>()?.Text ?? throw new InvalidOperationException($"{panel} is not shown");

    /// <summary>View n's rows as "name score" lines, its own row and its status line, in one text.</summary>
    public string Panels(int view) =>
        string.Join("\n", Enumerable.Range(1, 10).Select(row => $"{Text($"L{view}TextPlayer{row}")} {Text($"L{view}TextScore{row}")}".Trim()))
        + $"\nyou: {Text($"L{view}MyBestRank")} {Text($"L{view}MyUserName")} {Text($"L{view}MyBestScore")}".TrimEnd()
        + $"\n{Text($"L{view}Status")}".TrimEnd();

    /// <summary>Runs frames until the view's panels read expected (the boards answer from a thread of their own, in real time), at most some seconds of waiting.</summary>
    public string PanelsOnceAnswered(int view, string expected)
    {
        Until(() => Panels(view) == expected);
        return Panels(view);
    }

    /// <summary>Runs frames until done is true, for at most a minute of real waiting: a loaded machine can keep the boards' answer that long.</summary>
    public void Until(Func<bool> done)
    {
        var waiting = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && waiting.Elapsed < TimeSpan.FromMinutes(1))
        {
            Game.RunFrames(1);
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
