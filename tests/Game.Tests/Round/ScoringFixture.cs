using Golf.Game.Multiplayer;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Game.Stats;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Services;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Round;

/// <summary>
/// The round's scoring objects as a playing scene builds them (the round's handler, its sounds and the card),
/// a hub and eighteen cups with their pars, without a course: enough to score holes and watch the turns.
/// </summary>
internal sealed class ScoringFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public ScoringFixture(int players = 1, Action<PreferenceStore>? keys = null, ILeaderboardBackend? boards = null)
    {
        Game = new GameContext(new GameOptions { LeaderboardBackend = boards });
        Game.Leaderboards.DefineBoards(RoundBoards.All);
        Game.Prefs.SetInt("PlayAllHoles", 1);
        keys?.Invoke(Game.Prefs);
        var root = new GameObject(Game, "Scene");
        root.SwitchOff();
        var menu = new GameObject(Game, "MenuOrigin", root.Transform);
        foreach (string part in new[] { "TopMenu", "MiddleMenu", "ScoreMenu", "HomeMenu", "VideoScreenParent" }) new GameObject(Game, part, menu.Transform);
        new RoundMenusBuilder(Game, new GameSounds()).Build(menu);
        SceneLoaders.AddClubHouseReturn(Game);
        GameObject round = Game.Find("SkipHoleScript")!;
        round.Transform.SetParent(root.Transform);
        Round = round.GetComponent<GolfClapSound>()!;
        new GameObject(Game, "Rewards", root.Transform).Add(new Rewards());
        new GameObject(Game, "NetworkManager", root.Transform).Add(new NetworkPlayerSpawner());
        Hub = new GameObject(Game, "HitPlane", root.Transform).Add(new BallHit());
        for (int n = 1; n <= HoleTable.HoleCount; n++)
        {
            var cup = new GameObject(Game, $"RealHole{n}", root.Transform);
            cup.SwitchOff();
            Cups[n] = cup.Add(new GolfClapSound { ThisHolePar = HoleTable.Par(n), thisholepar = HoleTable.Par(n) });
        }
        SceneWiring.WireAll(Game);
        root.SwitchOn();
        Hub.GlobalNumberOfPlayers = players;
        Hub.GlobalCurrentPlayer = 1;
        Hub.GlobalCurrentHole = 1;
    }

    public GameContext Game { get; }

    public BallHit Hub { get; }

    public GolfClapSound Round { get; }

    public GolfClapSound?[] Cups { get; } = new GolfClapSound?[19];

    public Rewards Rewards => Game.Find("Rewards")!.GetComponent<Rewards>()!;

    public GameObject Object(string name) => Game.AllObjects().First(o => o.Name == name);

    public TextPanel Panel(string name) => Object(name).GetComponent<TextPanel>()!;

    public string Text(string name) => Panel(name).Text;

    public bool Played(string name) => Object(name).GetComponent<AudioSource>()!.IsPlaying;

    /// <summary>Shows the current hole's cup alone, as the hole set-up does, and holes the ball there after this many strokes.</summary>
    public void HoleOut(int strokes, int clubUsed = 13)
    {
        for (int n = 1; n <= HoleTable.HoleCount; n++) Cups[n]!.GameObject.Switch(n == Hub.GlobalCurrentHole);
        GolfClapSound cup = Cups[Hub.GlobalCurrentHole]!;
        Hub.ShotNumber = strokes;
        Hub.ClubUsed = clubUsed;
        cup.TriggerBallInHole();
    }

    /// <summary>Waits out the next-hole sequence up to its advance, then clears the latch as the hub's set-up of the next tee does.</summary>
    public void NextTee()
    {
        Game.RunSeconds(5.05f, Frame);
        Hub.StopSequence(nameof(BallHit.Fader));
        Hub.GlobalBallInHole = 0;
    }

    /// <summary>The behaviour of type T on the object of this name, shown or hidden.</summary>
    public T On<T>(string name) where T : class => Object(name).GetComponent<T>()!;

    public void RunSeconds(float seconds) => Game.RunSeconds(seconds, Frame);

    public void Dispose() => Game.Dispose();
}
