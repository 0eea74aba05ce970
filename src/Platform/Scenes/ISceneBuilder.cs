using Golf.Platform.Core;

namespace Golf.Platform.Scenes;

/// <summary>Builds the objects of one scene. Objects created while it runs belong to the new scene and wake only after it returns.</summary>
public interface ISceneBuilder
{
    /// <summary>The scene's name, as loads ask for it.</summary>
    string Name { get; }

    /// <summary>Creates the scene's objects; throwing refuses the load and keeps the current scene.</summary>
    void Build(GameContext context);

    /// <summary>True (the default) when the behaviours of the built scene get their empty references wired by name (<see cref="SceneWiring"/>); false for a scene whose builder sets every reference itself.</summary>
    bool WiresByName => true;
}
