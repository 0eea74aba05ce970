using Golf.Platform.Core;

namespace Golf.Game.Rig.Quality;

/// <summary>Sets the processor and graphics levels to 2 and medium foveation, on every headset.</summary>
public sealed class FOVON : Behaviour
{
    protected override void OnEnabled()
    {
        QualitySettings.SetPerformance(Context, 2);
        QualitySettings.SetFoveation(Context, 2);
    }
}
