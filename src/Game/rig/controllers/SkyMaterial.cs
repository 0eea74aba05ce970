using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Rig.Controllers;

/// <summary>Sky materials: an object carrying a switched-off <see cref="Atmosphere"/> is a sky look that can be made the scene's sky.</summary>
internal static class SkyMaterial
{
    /// <summary>Makes the look on material the scene's sky: the sky in use takes its colours and fog, or, with none in use, the material's own sky is switched on.</summary>
    public static void Use(GameContext context, GameObject? material)
    {
        if (material?.GetComponent<Atmosphere>() is not { } look) return;
        if (RenderWorld.Of(context).Atmosphere is not { } sky)
        {
            look.Enabled = true;
            return;
        }
        if (!ReferenceEquals(sky, look)) Copy(look, sky);
    }

    /// <summary>Gives sky the colours and fog of look.</summary>
    public static void Copy(Atmosphere look, Atmosphere sky)
    {
        sky.SkyTop = look.SkyTop;
        sky.SkyHorizon = look.SkyHorizon;
        sky.SkyBelow = look.SkyBelow;
        sky.AmbientSky = look.AmbientSky;
        sky.AmbientGround = look.AmbientGround;
        sky.FogStart = look.FogStart;
        sky.FogEnd = look.FogEnd;
    }
}
