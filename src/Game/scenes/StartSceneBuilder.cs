using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Scenes;

/// <summary>The scene the game opens on: a lawn under the sky, seen from head height, where the last run's online and arrival keys are cleared.</summary>
public sealed class StartSceneBuilder : ISceneBuilder
{
    /// <inheritdoc />
    public string Name => GameScenes.StartScene;

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        var ground = kit.Add(null, "Ground");
        ground.Add(new MeshRenderer { Mesh = Shapes.Plane(400f, 400f), Material = new Material(Colour.FromBytes(92, 160, 72)) });

        var camera = kit.Add(null, "CenterEyeAnchor");
        camera.Transform.Position = new Vector3(0f, 1.7f, -6f);
        camera.Transform.Rotation = Rotations.Euler(8f, 0f, 0f);
        camera.Add(new Camera());
        kit.Add(null, "OnlineMultiPlayerOff").Add(new SetOnlineMultiPlayerOffScript());
        GameObject startLoader = SceneLoaders.AddStartLoader(context, new GameSounds());
        StartScreenBuilder.Build(context);
        StartSceneHandChooser.Build(context, startLoader);
    }
}
