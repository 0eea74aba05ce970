using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Services;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Round;

/// <summary>
/// The RidoRivad course scene as the game opens it, with the stored keys a test gives, and helpers that
/// hole the ball out on the current hole directly (the cup trigger's call) and wait out the hole change.
/// </summary>
internal sealed class RoundScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public RoundScene(Action<PreferenceStore>? keys = null, ILeaderboardBackend? boards = null, string? dataFolder = null)
    {
        Game = new GameContext(new GameOptions { LeaderboardBackend = boards, DataFolder = dataFolder });
        StoredKeys.PlayAllHoles.Set(Game.Prefs, 1);
        StoredKeys.NumberOfPlayers.Set(Game.Prefs, 1);
        keys?.Invoke(Game.Prefs);
        GameScenes.RegisterAll(Game);
        ClubhouseStandIn.RegisterIfMissing(Game);
        Load();
    }

    /// <summary>Opens the course scene (again) with the stored keys as they stand.</summary>
    public void Load()
    {
        Assert.Null(Game.Scenes.LoadNow("RidoRivad"));
        Game.RunFrame(Frame);
        Hub = Game.Find("HitPlane")!.GetComponent<BallHit>()!;
        Round = Game.Find("SkipHoleScript")!.GetComponent<GolfClapSound>()!;
    }

    /// <summary>Opens the course scene again asking for the saved round, with the saved round's players as the course loader keeps them (the clubhouse's menus reset the stored players).</summary>
    public void Resume()
    {
        StoredKeys.LoadLastGame.Set(Game.Prefs, 1);
        StoredKeys.NumberOfPlayers.Set(Game.Prefs, Golf.Game.Round.LoadGameScript.PlayersToLoad(Game.Prefs));
        Load();
    }

    public GameContext Game { get; }

    public BallHit Hub { get; private set; } = null!;

    public GolfClapSound Round { get; private set; } = null!;

    /// <summary>The hole-out handler on the cup of hole n.</summary>
    public GolfClapSound Cup(int hole) =>
        Hub.GolfHoles[hole]!.Transform.FindDeep("RealHole")!.GameObject.GetComponent<GolfClapSound>()!;

    /// <summary>The object of this name, shown or hidden.</summary>
    public GameObject Object(string name) => Game.AllObjects().First(o => o.Name == name);

    /// <summary>The text of the panel of this name, hidden panels included.</summary>
    public string Text(string name) => Object(name).GetComponent<TextPanel>()!.Text;

    /// <summary>The behaviour of type T on the object of this name, shown or hidden.</summary>
    public T On<T>(string name) where T : class => Object(name).GetComponent<T>()!;

    /// <summary>Holes the ball on the current hole after this many strokes, the last with this club (13 the putter).</summary>
    public void HoleOut(int strokes, int clubUsed = 13)
    {
        Hub.ShotNumber = strokes;
        Hub.ClubUsed = clubUsed;
        Cup(Hub.GlobalCurrentHole).TriggerBallInHole();
    }

    /// <summary>Runs frames until the next hole or player is set up (the hole-out latch clears), at most this long.</summary>
    public void WaitForNextTee(float atMostSeconds = 12f)
    {
        for (float t = 0f; t < atMostSeconds && Hub.GlobalBallInHole == 1; t += Frame) Game.RunFrame(Frame);
        Assert.Equal(0, Hub.GlobalBallInHole);
    }

    public void RunSeconds(float seconds) => Game.RunSeconds(seconds, Frame);

    public void Dispose() => Game.Dispose();
}
