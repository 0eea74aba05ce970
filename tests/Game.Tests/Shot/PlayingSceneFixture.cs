using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Shot;

/// <summary>
/// A small playing scene: the hub, a ball, a stance, the hole displays and eighteen holes whose flags
/// stand at known spots (hole n's middle pin at (0, n / 10, 100 + n), its front pin 10 m nearer and its
/// back pin 10 m further), built hidden, wired by name, then shown so the hub wakes from the stored keys.
/// </summary>
internal sealed class PlayingSceneFixture : IDisposable
{
    public GameContext Game { get; } = new(new GameOptions());

    public BallHit Hub { get; }

    public GameObject Ball { get; }

    private readonly GameObject _root;

    private PlayingSceneFixture(Action<PreferenceStore> keys)
    {
        keys(Game.Prefs);
        _root = new GameObject(Game, "Fixture");
        _root.SwitchOff();
        var stance = Add(_root, "PlayerParent");
        var player = Add(stance, "LocalPlayerPOS");
        // Where the scene puts the golfer: beside the ball on the tee.
        player.Transform.LocalPosition = new Vector3(0f, 0.02399993f, 0.015f);
        Add(player, "LocalPlayer");
        var ballParent = Add(_root, "GolfBallParent");
        Ball = Add(ballParent, "GolfballReal");
        Ball.Tag = "GolfBallReal";
        Ball.Add(new RigidBody { IsKinematic = true, CanSleep = false });
        Ball.Add(new SphereCollider { Radius = 0.021f });
        Ball.Add(new TrailRenderer());
        Ball.Add(new GolfBallHitGround());
        Add(_root, "Location");
        Add(_root, "DirectionHit");
        // The follower's parent stands away from the origin, so local and world positions differ.
        var followParent = Add(_root, "BallFollowParent");
        followParent.Transform.Position = new Vector3(3f, 0f, 0f);
        Add(followParent, "GolfBallFollow").Transform.LocalPosition = new Vector3(0f, 1f, -2f);
        Add(_root, "GolfBallFollowCam").Transform.Position = new Vector3(0f, 2f, -3f);
        foreach (string text in new[] { "TextHoleNumber", "WindValue", "TextNear", "TextMeters", "ElevationDistText", "ShotValue", "CarryValue", "PractiseBallCountText", "SpeedValue" })
            Add(_root, text).Add(new TextPanel { Text = "-" });
        foreach (string shown in new[] { "WindDirection", "ELUp", "ELDown", "WindSpeed1", "WindSpeed2", "WindSpeed3", "WindSpeed4", "WindSpeed5", "VirticalIndicator", "Player1Text", "Player2Text", "ChangeHeadsetText" })
            Add(_root, shown);
        Add(_root, "PowerBar").Add(new ProgressBar());
        Add(_root, "Rewards").Add(new Rewards());
        Add(_root, "NetworkManager").Add(new NetworkPlayerSpawner());
        Add(_root, "LoadGameObject").Add(new LoadGameScript());

        var course = Add(_root, "ReverseParent");
        for (int n = 1; n <= HoleTable.HoleCount; n++) AddHole(course, n);
        Add(course, "GolfHoleEND").SwitchOff();
        var pages = Add(_root, "ButtonScoreNext").Add(new GolfButtonScoreNext());
        pages.ButtonNextON = Add(pages.GameObject, "ButtonNextON");
        pages.ScoreFront9 = Add(pages.GameObject, "ScoreFront9");
        pages.ScoreBack9 = Add(pages.GameObject, "ScoreBack9");

        var hitPlane = Add(_root, "HitPlane");
        hitPlane.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.1f) });
        Hub = hitPlane.Add(new BallHit());
        foreach (GameObject candidate in Game.AllObjects())
            foreach (Component component in candidate.Components)
                if (component is BallHit or LoadGameScript or RandomHoleLocScript or BeginnerTeesScript or GolfClapSound)
                    SceneWiring.Wire(component);
    }

    /// <summary>Builds the scene with these stored keys and wakes the hub.</summary>
    public static PlayingSceneFixture Start(Action<PreferenceStore>? keys = null)
    {
        var fixture = new PlayingSceneFixture(keys ?? (_ => { }));
        fixture._root.SwitchOn();
        fixture.Game.RunFrame(1f / 60f);
        return fixture;
    }

    /// <summary>The world position of hole n's pin: placement 1 front, 2 middle, 3 back.</summary>
    public static Vector3 Pin(int hole, int placement) => new(0f, hole / 10f, 100f + hole + (placement - 2) * 10f);

    /// <summary>The beginner tee of hole n.</summary>
    public static Vector3 BeginnerTee(int hole) => new(5f, 0f, 40f + hole);

    public string Text(string name) => Game.AllObjects().First(o => o.Name == name).GetComponent<TextPanel>()!.Text;

    public GameObject Object(string name) => Game.AllObjects().First(o => o.Name == name);

    public void Dispose() => Game.Dispose();

    private void AddHole(GameObject course, int n)
    {
        var hole = Add(course, $"GolfHole{n}");
        hole.SwitchOff();
        var original = Add(hole, "OriginalHoleLoc");
        original.Transform.Position = Pin(n, 2);
        Add(original, $"GolfHole{n}Flag");
        Add(original, $"FlagPole{n}");
        Add(original, "RealHole").Add(new GolfClapSound { ThisHolePar = HoleTable.Par(n) });
        var placements = new[] { 3, 2, 1 }.Select(p =>
        {
            var marker = Add(hole, $"HolePlacement{4 - p}");
            marker.Transform.Position = Pin(n, p);
            return marker;
        }).ToArray();
        var tee = Add(hole, $"BeginnerTee{n}");
        tee.Transform.Position = BeginnerTee(n);
        hole.Add(new RandomHoleLocScript { OriginalHoleLoc = original, HolePlacement1 = placements[0], HolePlacement2 = placements[1], HolePlacement3 = placements[2] });
        hole.Add(new BeginnerTeesScript { BeginnerTee = tee });
    }

    private GameObject Add(GameObject parent, string name) => new(Game, name, parent.Transform);
}
