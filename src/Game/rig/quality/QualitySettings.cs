using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Rig.Quality;

/// <summary>The game's quality levels 1 to 4 and the settings the quality switches share.</summary>
public static class QualitySettings
{
    /// <summary>Switches to quality level 1 to 4: levels 2 and 3, the first-generation headset's, draw the lighter way.</summary>
    public static void SetLevel(GameContext context, int level)
    {
        RenderWorld render = RenderWorld.Of(context);
        render.QualityLevelIndex = level;
        render.Quality = level is 2 or 3 ? QualityLevel.Low : QualityLevel.High;
    }

    /// <summary>Sets the headset's processor and graphics levels together.</summary>
    public static void SetPerformance(GameContext context, int level)
    {
        context.Headset.ProcessorLevel = level;
        context.Headset.GraphicsLevel = level;
    }

    /// <summary>Sets fixed foveated rendering (1 low, 2 medium, 3 high) and switches dynamic foveation on.</summary>
    public static void SetFoveation(GameContext context, int level)
    {
        context.Headset.FoveationLevel = level;
        context.Headset.DynamicFoveation = true;
    }
}
