using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Rig;
using Golf.Game.Shot;
using Golf.Game.Stats;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Shot;

/// <summary>
/// A headless game with the hub and the objects its hazards, saved game and hole change work on:
/// the ball (a real rigid body), the player rig, the fade sphere, the network hub, the voices and the
/// message panels, wired by name as a playing scene is.
/// </summary>
public sealed class HubScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public HubScene(string? dataFolder = null)
    {
        Game = new GameContext(new GameOptions { Headless = true, DataFolder = dataFolder });
        var hitPlane = new GameObject(Game, "HitPlane");
        Hub = hitPlane.Add(new BallHit());

        Ball = new GameObject(Game, "GolfballReal") { Tag = "GolfBallReal" };
        Ball.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.02135f) });
        Ball.Add(new TrailRenderer());
        Ball.Add(new SphereCollider { Radius = 0.02135f });
        Body = Ball.Add(new RigidBody { Drag = 0.21f, MaxAngularSpeed = 2000f, ContinuousCollision = true, CanSleep = false, IsKinematic = true });

        Rig = new GameObject(Game, "LocalPlayerPOS");
        new GameObject(Game, "XRParent", Rig.Transform);
        foreach (string name in new[] { "TextOutOfBounds", "ShotValue", "DronePlayersText" })
            new GameObject(Game, name).Add(new TextPanel());
        Game.Find("TextOutOfBounds")!.SwitchOff();

        var sphere = new GameObject(Game, "MainFadeSphere");
        sphere.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.3f), Material = new Material(new Colour(0f, 0f, 0f, 1f)) { Transparent = true } });
        Fade = sphere.Add(new ObjectFadeMenu { fadeINtime = 0.5f, fadeTime = 0.5f });

        Network = new GameObject(Game, "NetworkManager").Add(new NetworkPlayerSpawner());
        Rewards = new GameObject(Game, "Rewards").Add(new Rewards());
        new GameObject(Game, "JetPackBody").Add(new HBO_Gravity());
        foreach (string name in new[] { "TeleportParentR", "TeleportParentL", "TeleportR", "TeleportL", "TeleportReturnR", "TeleportReturnL", "MenuOrigin" })
            new GameObject(Game, name);
        foreach (string name in new[] { "audioSourceBirdie", "audioSourceEagle", "audioSourceHoleInOne", "audioSourceNiceShot", "audioSourceChanceBirdie", "audioSourceOhNo", "TopMenu" })
            new GameObject(Game, name).Add(new AudioSource { Clip = new AudioClip(name, new float[2000], 1000) });

        SceneWiring.Wire(Hub);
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

    public GameObject Panel => Game.AllObjects().First(o => o.Name == "TextOutOfBounds");

    public AudioSource Voice(string name) => Game.AllObjects().First(o => o.Name == name).GetComponent<AudioSource>()!;

    /// <summary>Stored keys of a full round on the main course.</summary>
    public void FullRound()
    {
        Game.Prefs.SetInt("PlayAllHoles", 1);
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
}
