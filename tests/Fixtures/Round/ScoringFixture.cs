using Golf.Game;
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

namespace Golf.Fixtures.Round;

/// <summary>
/// The round's scoring objects as a playing scene builds them (the round's handler, its sounds and the card),
/// a hub and eighteen cups with their pars, without a course: enough to score holes and watch the turns.
/// </summary>
public sealed class ScoringFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The scene's name for the game's <c>--scene</c>.</summary>
    public const string SceneName = TestScenes.Prefix + nameof(ScoringFixture);

    /// <summary>A round of this many players, with a full round and these stored keys, and these leaderboards.</summary>
    public ScoringFixture(int players = 1, Action<PreferenceStore>? keys = null, ILeaderboardBackend? boards = null)
    {
        Game = new GameContext(new GameOptions { LeaderboardBackend = boards });
        Game.Leaderboards.DefineBoards(BoardNames.All);
        StoredKeys.PlayAllHoles.Set(Game.Prefs, 1);
        keys?.Invoke(Game.Prefs);
        FixtureScenes.Open(Game, new Builder());
        Round = FixtureScenes.On<GolfClapSound>(Game, "SkipHoleScript");
        Hub = FixtureScenes.On<BallHit>(Game, "HitPlane");
        for (int n = 1; n <= HoleTable.HoleCount; n++) Cups[n] = FixtureScenes.On<GolfClapSound>(Game, $"RealHole{n}");
        Hub.GlobalNumberOfPlayers = players;
        Hub.GlobalCurrentPlayer = 1;
        Hub.GlobalCurrentHole = 1;
    }

    public GameContext Game { get; }

    public BallHit Hub { get; }

    public GolfClapSound Round { get; }

    public GolfClapSound?[] Cups { get; } = new GolfClapSound?[19];

    public Rewards Rewards => FixtureScenes.On<Rewards>(Game, "Rewards");

    public GameObject Object(string name) => FixtureScenes.Object(Game, name);

    public TextPanel Panel(string name) => FixtureScenes.On<TextPanel>(Game, name);

    public string Text(string name) => Panel(name).Text;

    public bool Played(string name) => FixtureScenes.On<AudioSource>(Game, name).IsPlaying;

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
    public T On<T>(string name) where T : class => FixtureScenes.On<T>(Game, name);

    public void RunSeconds(float seconds) => Game.RunSeconds(seconds, Frame);

    public void Dispose() => Game.Dispose();

    /// <summary>The menus of a round with the round's handler, the way back to the clubhouse, the hub and the eighteen cups (hidden), wired as a playing scene is.</summary>
    public sealed class Builder : ISceneBuilder
    {
        /// <inheritdoc />
        public string Name => SceneName;

        /// <inheritdoc />
        public void Build(GameContext context)
        {
            var root = new GameObject(context, "Scene");
            var menu = new GameObject(context, "MenuOrigin", root.Transform);
            foreach (string part in new[] { "TopMenu", "MiddleMenu", "ScoreMenu", "HomeMenu", "VideoScreenParent" }) new GameObject(context, part, menu.Transform);
            new RoundMenusBuilder(context, new GameSounds()).Build(menu);
            SceneLoaders.AddClubHouseReturn(context);
            FixtureScenes.Object(context, "SkipHoleScript").Transform.SetParent(root.Transform);
            // Hidden, as the course's round-complete area keeps it until the round ends.
            var rewards = new GameObject(context, "Rewards", root.Transform);
            rewards.SwitchOff();
            rewards.Add(new Rewards());
            new GameObject(context, "NetworkManager", root.Transform).Add(new NetworkPlayerSpawner());
            new GameObject(context, "HitPlane", root.Transform).Add(new BallHit());
            for (int n = 1; n <= HoleTable.HoleCount; n++)
            {
                var cup = new GameObject(context, $"RealHole{n}", root.Transform);
                cup.SwitchOff();
                cup.Add(new GolfClapSound { ThisHolePar = HoleTable.Par(n), thisholepar = HoleTable.Par(n) });
            }
            SceneWiring.WireAll(context);
        }
    }
}
