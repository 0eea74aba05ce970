using Golf.Platform.Core;
using Golf.Platform.Headset;

namespace Golf.Game.Rig.Quality;

/// <summary>The one test that tells the first-generation headset from later ones; asked afresh each time.</summary>
public static class HeadsetModelTest
{
    /// <summary>True when the running headset reports type 8, the first generation; any other type is a later headset.</summary>
    public static bool IsFirstGeneration(GameContext context) => context.Headset.Type == HeadsetDevice.FirstGeneration;
}
