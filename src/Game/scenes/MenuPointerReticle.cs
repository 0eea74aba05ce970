using System.Numerics;
using Golf.Game.Rig.Pointers;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>A menu pointer's reticle a metre along its ray and the behaviour that shows it over menus and switches the game's pointer with the pointer shown.</summary>
internal static class MenuPointerReticle
{
    /// <summary>Puts the reticle and its <see cref="PointerOff"/> on pointer.</summary>
    public static PointerOff Dress(SceneKit kit, GameObject pointer)
    {
        var reticle = kit.Add(pointer, "Reticle", new Vector3(0f, 0f, 1f));
        reticle.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.012f), Material = new Material(Colour.FromBytes(255, 255, 255, 220)) { Transparent = true, Unlit = true } });
        return pointer.Add(new PointerOff { recticle = reticle, IgnoreMe = 1 << Pointer.IgnorePointerLayer });
    }
}
