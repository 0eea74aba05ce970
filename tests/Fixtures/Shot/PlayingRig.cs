using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Fixtures.Shot;

/// <summary>The playing scene's rig on a flat lawn, the ball at the origin aimed along +z, wired and run for one frame.</summary>
public sealed class PlayingRig : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The scene's name for the game's <c>--scene</c>.</summary>
    public const string SceneName = TestScenes.Prefix + nameof(PlayingRig);

    public PlayingRig()
    {
        Game = new GameContext(new GameOptions());
        // Built straight into the scene in play rather than loaded, as the rig's tests were written for: each
        // behaviour wakes as it is made, before the rig is wired (a load wakes them all after), and the hub's
        // wake-up from the (empty) stored keys is undone; the tests start from its defaults.
        new Builder().Build(Game);
        Hub = FixtureScenes.On<BallHit>(Game, "HitPlane");
        HubDefaults.Restore(Hub);
        Game.RunFrame(Frame);
    }

    public GameContext Game { get; }
    public BallHit Hub { get; }

    public GameObject Object(string name) => FixtureScenes.Object(Game, name);

    public T Component<T>(string name) where T : class => FixtureScenes.On<T>(Game, name);

    public void Dispose() => Game.Dispose();

    /// <summary>A lawn 40 m square and the playing scene's rig with the ball at the origin, wired as the playing scene is.</summary>
    public sealed class Builder : ISceneBuilder
    {
        /// <inheritdoc />
        public string Name => SceneName;

        /// <inheritdoc />
        public void Build(GameContext context)
        {
            var ground = new GameObject(context, "Lawn") { Tag = "Ground" };
            ground.Add(new MeshRenderer { Mesh = Shapes.Plane(40f, 40f) });
            ground.Add(new BoxCollider { Size = new Vector3(40f, 0.2f, 40f), Center = new Vector3(0f, -0.1f, 0f) });
            new PlayingRigBuilder(context).Build(Vector3.Zero, 0f);
            SceneWiring.WireAll(context);
        }
    }
}
