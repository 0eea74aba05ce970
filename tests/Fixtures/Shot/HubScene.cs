using System.Numerics;
using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.View;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Game.Stats;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Fixtures.Shot;

/// <summary>
/// A headless game with the hub and the objects its hazards, saved game and hole change work on:
/// the ball (a real rigid body), the player rig, the fade sphere, the network hub, the voices and the
/// message panels, wired by name as a playing scene is.
/// </summary>
public sealed class HubScene : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The scene's name for the game's <c>--scene</c>.</summary>
    public const string SceneName = TestScenes.Prefix + nameof(HubScene);

    public HubScene(string? dataFolder = null)
    {
        Game = new GameContext(new GameOptions { Headless = true, DataFolder = dataFolder });
        FixtureScenes.Open(Game, new Builder());
        Hub = FixtureScenes.On<BallHit>(Game, "HitPlane");
        Ball = FixtureScenes.Object(Game, "GolfballReal");
        Body = Ball.GetComponent<RigidBody>()!;
        Rig = FixtureScenes.Object(Game, "LocalPlayerPOS");
        Fade = FixtureScenes.On<ObjectFadeMenu>(Game, "MainFadeSphere");
        Network = FixtureScenes.On<NetworkPlayerSpawner>(Game, "NetworkManager");
        Rewards = FixtureScenes.On<Rewards>(Game, "Rewards");
        Game.RunFrame(Frame);
    }

    public GameContext Game { get; }

    public BallHit Hub { get; }

    public GameObject Ball { get; }

    public RigidBody Body { get; }

    public GameObject Rig { get; }

    public ObjectFadeMenu Fade { get; }

    public NetworkPlayerSpawner Network { get; }

    public Rewards Rewards { get; }

    public GameObject Panel => FixtureScenes.Object(Game, "TextOutOfBounds");

    public AudioSource Voice(string name) => FixtureScenes.On<AudioSource>(Game, name);

    /// <summary>Stored keys of a full round on the main course.</summary>
    public void FullRound()
    {
        StoredKeys.PlayAllHoles.Set(Game.Prefs, 1);
        Hub.PlayFullRound = 1;
    }

    /// <summary>A static box with a behaviour of type T, wired as the scene does.</summary>
    public T Volume<T>(string name, Vector3 position, Vector3 size, string tag = GameObject.Untagged) where T : Behaviour, new()
    {
        var volume = new GameObject(Game, name) { Tag = tag };
        volume.Transform.Position = position;
        volume.Add(new BoxCollider { Size = size });
        T behaviour = volume.Add(new T());
        SceneWiring.Wire(behaviour);
        return behaviour;
    }

    /// <summary>Drops the ball from just above a point so that it lands there within a few steps.</summary>
    public void DropBallOnto(Vector3 point)
    {
        Body.IsKinematic = false;
        Ball.Transform.Position = point + new Vector3(0f, 0.3f, 0f);
        Body.Velocity = new Vector3(0f, -4f, 0f);
    }

    public void RunSeconds(float seconds) => Game.RunSeconds(seconds, Frame);

    public void Dispose() => Game.Dispose();

    /// <summary>The hub on <c>HitPlane</c>, the ball held still, the rig, the texts, the fade sphere, the network hub, the rewards and the voices.</summary>
    public sealed class Builder : ISceneBuilder
    {
        /// <inheritdoc />
        public string Name => SceneName;

        /// <inheritdoc />
        public void Build(GameContext context)
        {
            var hitPlane = new GameObject(context, "HitPlane");
            BallHit hub = hitPlane.Add(new BallHit());

            var ball = new GameObject(context, "GolfballReal") { Tag = "GolfBallReal" };
            ball.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.02135f) });
            ball.Add(new TrailRenderer());
            ball.Add(new SphereCollider { Radius = 0.02135f });
            ball.Add(new RigidBody { Drag = 0.21f, MaxAngularSpeed = 2000f, ContinuousCollision = true, CanSleep = false, IsKinematic = true });

            var rig = new GameObject(context, "LocalPlayerPOS");
            new GameObject(context, "XRParent", rig.Transform);
            foreach (string name in new[] { "TextOutOfBounds", "ShotValue", "DronePlayersText" })
                new GameObject(context, name).Add(new TextPanel());
            FixtureScenes.Object(context, "TextOutOfBounds").SwitchOff();

            var sphere = new GameObject(context, "MainFadeSphere");
            sphere.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.3f), Material = new Material(new Colour(0f, 0f, 0f, 1f)) { Transparent = true } });
            sphere.Add(new ObjectFadeMenu { fadeINtime = 0.5f, fadeTime = 0.5f });

            new GameObject(context, "NetworkManager").Add(new NetworkPlayerSpawner());
            // Hidden, as the course's round-complete area keeps it until the round ends.
            var rewards = new GameObject(context, "Rewards");
            rewards.SwitchOff();
            rewards.Add(new Rewards());
            new GameObject(context, "JetPackBody").Add(new HBO_Gravity());
            foreach (string name in new[] { "TeleportParentR", "TeleportParentL", "TeleportR", "TeleportL", "TeleportReturnR", "TeleportReturnL", "MenuOrigin" })
                new GameObject(context, name);
            foreach (string name in new[] { "audioSourceBirdie", "audioSourceEagle", "audioSourceHoleInOne", "audioSourceNiceShot", "audioSourceChanceBirdie", "audioSourceOhNo", "TopMenu" })
                new GameObject(context, name).Add(new AudioSource { Clip = new AudioClip(name, new float[2000], 1000) });

            SceneWiring.Wire(hub);
        }
    }
}
