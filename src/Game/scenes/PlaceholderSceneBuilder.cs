using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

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
        Sky(context, $"{Name}\n{_what} is not in the game yet.\nPress Back (Escape) to return to the clubhouse.");
        new GameObject(context, "StandIn").Add(new StandInScene { LoadMainMenu = SceneLoaders.AddClubHouseReturn(context) });
    }

    /// <summary>Builds an empty sky with a caption over the view; returns the head camera, at head height.</summary>
    private static GameObject Sky(GameContext context, string caption)
    {
        var camera = new GameObject(context, "CenterEyeAnchor");
        camera.Transform.Position = new Vector3(0f, 1.7f, 0f);
        camera.Add(new Camera());
        new GameObject(context, "Caption").Add(new ScreenText { Text = caption, Anchor = new Vector2(0.5f, 0.3f), LineHeight = 36f });
        return camera;
    }
}
