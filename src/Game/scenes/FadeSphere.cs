using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>The black sphere around the player's head that darkens the view for scene and hole changes, clear once the scene starts.</summary>
internal static class FadeSphere
{
    private const float Radius = 0.3f;

    /// <summary>Hangs a fade sphere of this name on the head; returns it.</summary>
    public static GameObject AddTo(SceneKit kit, GameObject head, string name)
    {
        var fade = kit.Add(head, name);
        // Turned inside out, so the head inside it sees it.
        fade.Add(new MeshRenderer { Mesh = Shapes.InsideOut(Shapes.Sphere(Radius)), Material = new Material(Colour.Black) { Transparent = true, Unlit = true } });
        fade.Add(new ObjectFadeMenu { fadeOutOnStart = true });
        return fade;
    }
}
