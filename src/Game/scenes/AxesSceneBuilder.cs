using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Scenes;

/// <summary>
/// The game's axes as the player sees them: from a camera at the origin looking along +z, a red block
/// to the right (+x), a green sign above (+y) and a blue block straight ahead (+z), on a grey floor.
/// A mirrored frame would put the red block on the left. The sign is one-sided and scaled by −1 on x,
/// so it only shows when mirrored geometry keeps its front.
/// </summary>
public sealed class AxesSceneBuilder : ISceneBuilder
{
    /// <summary>The scene's name on the command line.</summary>
    public const string SceneName = "axes";

    /// <inheritdoc />
    public string Name => SceneName;

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        Block(kit, "Right", new Vector3(3f, 0f, 10f), new Colour(0.9f, 0.1f, 0.1f));
        GameObject up = Block(kit, "Up", new Vector3(0f, 3f, 10f), new Colour(0.1f, 0.8f, 0.1f));
        up.GetComponent<MeshRenderer>()!.Mesh = Shapes.Quad(1f, 1f);
        up.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Block(kit, "Ahead", new Vector3(0f, 0f, 10f), new Colour(0.1f, 0.2f, 0.9f));
        var floor = kit.Add(null, "Floor");
        floor.Transform.Position = new Vector3(0f, -2f, 20f);
        floor.Add(new MeshRenderer { Mesh = Shapes.Plane(60f, 60f), Material = new Material(new Colour(0.5f, 0.5f, 0.5f)) });
        kit.Add(null, "CenterEyeAnchor").Add(new Camera());
    }

    private static GameObject Block(SceneKit kit, string name, Vector3 position, Colour colour)
    {
        var block = kit.Add(null, name, position);
        block.Add(new MeshRenderer { Mesh = Shapes.Box(Vector3.One), Material = new Material(colour) { Unlit = true } });
        return block;
    }
}
