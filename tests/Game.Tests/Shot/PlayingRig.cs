/*
 * Builds a flat lawn and the playing scene's rig for tests that strike the ball, then leaves the
 * scene one frame old. The constructor's order matters: the lawn and rig must exist before wiring
 * looks over the scene's objects, and the defaults go onto the hub before the first frame runs
 * with them. Tests then drive the rig through Game and Hub, and disposing it disposes the game.
 */
using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Shot;

/// <summary>The playing scene's rig on a flat lawn, the ball at the origin aimed along +z, wired and run for one frame.</summary>
internal sealed class PlayingRig : IDisposable
{
    public const float Frame = 1f / 60f;

    public PlayingRig()
    {
        Game = new GameContext(new GameOptions());
        var ground = new GameObject(Game, "Lawn") { Tag = "Ground" };
        ground.Add(new MeshRenderer { Mesh = Shapes.Plane(40f, 40f) });
        // The box is 0.2 thick and centred at -0.1, so its top lies at height 0, level with the
        // drawn plane.
        ground.Add(new BoxCollider { Size = new Vector3(40f, 0.2f, 40f), Center = new Vector3(0f, -0.1f, 0f) });
        Hub = new PlayingRigBuilder(Game).Build(Vector3.Zero, 0f);
        SceneWiring.WireAll(Game);
        HubDefaults.Restore(Hub);
        Game.RunFrame(Frame);
    }

    public GameContext Game { get; }
    public BallHit Hub { get; }

    public GameObject Object(string name) =>
        Game.AllObjects().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"no object {name}");

    public T Component<T>(string name) where T : class => Object(name).GetComponent<T>()!;

    public void Dispose() => Game.Dispose();
}
