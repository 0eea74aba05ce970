using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Scenes;

/// <summary>
/// A scene the loaders can already ask for but that the game does not have yet: an empty sky with a caption
/// saying what will be here, and the back button returns to the clubhouse.
/// </summary>
public sealed class PlaceholderSceneBuilder : ISceneBuilder
{
    private readonly string _what;

    /// <summary>A stand-in for the scene of this name, which will hold what (a phrase that starts a sentence, such as "The OC course").</summary>
    public PlaceholderSceneBuilder(string name, string what)
    {
        Name = name;
        _what = what;
    }

    /// <inheritdoc />
    public string Name { get; }

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        Sky(kit, $"{Name}\n{_what} is not in the game yet.\nPress Back (Escape) to return to the clubhouse.");
        kit.Add(null, "StandIn").Add(new StandInScene { LoadMainMenu = SceneLoaders.AddClubHouseReturn(context) });
    }

    /// <summary>Builds an empty sky with a caption over the view; returns the head camera, at head height.</summary>
    private static GameObject Sky(SceneKit kit, string caption)
    {
        var camera = kit.Add(null, "CenterEyeAnchor", new Vector3(0f, 1.7f, 0f));
        camera.Add(new Camera());
        kit.Overlay(null, "Caption", caption, new Vector2(0.5f, 0.3f), 36f);
        return camera;
    }
}
