using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Fixtures.Shot;

/// <summary>
/// A small playing scene: the hub, a ball, a stance, the hole displays and eighteen holes on flat ground whose
/// flags stand at known spots (hole n's middle pin at (0, n / 10, 100 + n), its front pin 10 m nearer and its
/// back pin 10 m further), wired by name; the hub wakes from the stored keys a test sets before the scene is opened.
/// </summary>
public sealed class PlayingSceneFixture : IDisposable
{
    /// <summary>The scene's name for the game's <c>--scene</c>.</summary>
    public const string SceneName = TestScenes.Prefix + nameof(PlayingSceneFixture);

    public GameContext Game { get; } = new(new GameOptions());

    public BallHit Hub { get; }

    public GameObject Ball { get; }

    private PlayingSceneFixture(Action<PreferenceStore> keys)
    {
        keys(Game.Prefs);
        FixtureScenes.Open(Game, new Builder());
        Hub = FixtureScenes.On<BallHit>(Game, "HitPlane");
        Ball = FixtureScenes.Object(Game, "GolfballReal");
    }

    /// <summary>Opens the scene with these stored keys, so that the hub wakes from them, and runs a frame.</summary>
    public static PlayingSceneFixture Start(Action<PreferenceStore>? keys = null)
    {
        var fixture = new PlayingSceneFixture(keys ?? (_ => { }));
        fixture.Game.RunFrame(1f / 60f);
        return fixture;
    }

    /// <summary>The world position of hole n's pin: placement 1 front, 2 middle, 3 back.</summary>
    public static Vector3 Pin(int hole, int placement) => new(0f, hole / 10f, 100f + hole + (placement - 2) * 10f);

    /// <summary>The beginner tee of hole n.</summary>
    public static Vector3 BeginnerTee(int hole) => new(5f, 0f, 40f + hole);

    public string Text(string name) => FixtureScenes.On<TextPanel>(Game, name).Text;

    public GameObject Object(string name) => FixtureScenes.Object(Game, name);

    public void Dispose() => Game.Dispose();

    /// <summary>The scene's objects under a root named Fixture, wired by name.</summary>
    public sealed class Builder : ISceneBuilder
    {
        /// <inheritdoc />
        public string Name => SceneName;

        /// <inheritdoc />
        public void Build(GameContext context)
        {
            var root = new GameObject(context, "Fixture");
            var stance = Add(context, root, "PlayerParent");
            var player = Add(context, stance, "LocalPlayerPOS");
            // Where the scene puts the golfer: beside the ball on the tee.
            player.Transform.LocalPosition = new Vector3(0f, 0.02399993f, 0.015f);
            Add(context, player, "LocalPlayer");
            var ballParent = Add(context, root, "GolfBallParent");
            var ball = Add(context, ballParent, "GolfballReal");
            ball.Tag = "GolfBallReal";
            ball.Add(new RigidBody { IsKinematic = true, CanSleep = false });
            ball.Add(new SphereCollider { Radius = 0.021f });
            ball.Add(new TrailRenderer());
            ball.Add(new GolfBallHitGround());
            Add(context, root, "Location");
            Add(context, root, "DirectionHit");
            // The follower's parent stands away from the origin, so local and world positions differ.
            var followParent = Add(context, root, "BallFollowParent");
            followParent.Transform.Position = new Vector3(3f, 0f, 0f);
            Add(context, followParent, "GolfBallFollow").Transform.LocalPosition = new Vector3(0f, 1f, -2f);
            Add(context, root, "GolfBallFollowCam").Transform.Position = new Vector3(0f, 2f, -3f);
            foreach (string text in new[] { "TextHoleNumber", "WindValue", "TextNear", "TextMeters", "ElevationDistText", "ShotValue", "CarryValue", "PractiseBallCountText", "SpeedValue" })
                Add(context, root, text).Add(new TextPanel { Text = "-" });
            foreach (string shown in new[] { "WindDirection", "ELUp", "ELDown", "WindSpeed1", "WindSpeed2", "WindSpeed3", "WindSpeed4", "WindSpeed5", "VirticalIndicator", "Player1Text", "Player2Text", "ChangeHeadsetText" })
                Add(context, root, shown);
            Add(context, root, "PowerBar").Add(new ProgressBar());
            // Hidden, as the course's round-complete area keeps it until the round ends.
            GameObject rewards = Add(context, root, "Rewards");
            rewards.SwitchOff();
            rewards.Add(new Rewards());
            Add(context, root, "NetworkManager").Add(new NetworkPlayerSpawner());
            Add(context, root, "LoadGameObject").Add(new LoadGameScript());

            var course = Add(context, root, "ReverseParent");
            for (int n = 1; n <= HoleTable.HoleCount; n++) AddHole(context, course, n);
            Add(context, course, "GolfHoleEND").SwitchOff();
            var pages = Add(context, root, "ButtonScoreNext").Add(new GolfButtonScoreNext());
            pages.ButtonNextON = Add(context, pages.GameObject, "ButtonNextON");
            pages.ScoreFront9 = Add(context, pages.GameObject, "ScoreFront9");
            pages.ScoreBack9 = Add(context, pages.GameObject, "ScoreBack9");

            var hitPlane = Add(context, root, "HitPlane");
            hitPlane.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.1f) });
            hitPlane.Add(new BallHit());
            foreach (GameObject candidate in context.AllObjects())
                foreach (Component component in candidate.Components)
                    if (component is BallHit or LoadGameScript or RandomHoleLocScript or BeginnerTeesScript or GolfClapSound)
                        SceneWiring.Wire(component);
        }

        private static void AddHole(GameContext context, GameObject course, int n)
        {
            var hole = Add(context, course, $"GolfHole{n}");
            hole.SwitchOff();
            // Flat ground with its top at the ball's height, from behind the tee to beyond the back pin.
            var ground = Add(context, hole, $"Hole{n}Terrain");
            ground.Layer = CourseLayers.Ground;
            ground.Add(new BoxCollider { Center = new Vector3(0f, -0.5f, 100f), Size = new Vector3(400f, 1f, 400f) });
            var original = Add(context, hole, "OriginalHoleLoc");
            original.Transform.Position = Pin(n, 2);
            Add(context, original, $"GolfHole{n}Flag");
            Add(context, original, $"FlagPole{n}");
            Add(context, original, "RealHole").Add(new GolfClapSound { ThisHolePar = HoleTable.Par(n) });
            var placements = new[] { 3, 2, 1 }.Select(p =>
            {
                var marker = Add(context, hole, $"HolePlacement{4 - p}");
                marker.Transform.Position = Pin(n, p);
                return marker;
            }).ToArray();
            var tee = Add(context, hole, $"BeginnerTee{n}");
            tee.Transform.Position = BeginnerTee(n);
            hole.Add(new RandomHoleLocScript { OriginalHoleLoc = original, HolePlacement1 = placements[0], HolePlacement2 = placements[1], HolePlacement3 = placements[2] });
            hole.Add(new BeginnerTeesScript { BeginnerTee = tee });
        }

        private static GameObject Add(GameContext context, GameObject parent, string name) => new(context, name, parent.Transform);
    }
}
