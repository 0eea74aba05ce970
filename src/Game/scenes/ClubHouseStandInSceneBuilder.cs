using System.Numerics;
using Golf.Game.Rig;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse until its own scene is in the game: an empty sky with the fade sphere on the head camera and the
/// course loader <c>LoadCourse</c>, which the menus show once they choose a course.
/// </summary>
public sealed class ClubHouseStandInSceneBuilder : ISceneBuilder
{
    /// <inheritdoc />
    public string Name => GameScenes.ClubHouse;

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        GameObject head = PlaceholderSceneBuilder.Sky(context, "Clubhouse");
        var fade = new GameObject(context, "MainFadeSphere", head.Transform);
        // Mirrored, so the sphere's inside faces are the ones drawn.
        fade.Transform.LocalScale = new Vector3(1f, 1f, -1f);
        fade.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.3f), Material = new Material(Colour.Black) { Transparent = true } });
        fade.Add(new ObjectFadeMenu { fadeOutOnStart = true });
        SceneLoaders.AddCourseLoader(context, fade);
        new GameObject(context, "StandIn").Add(new StandInScene());
    }
}
