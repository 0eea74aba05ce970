using Golf.Platform.Core;

namespace Golf.Game.Rig.Quality;

/// <summary>Sets high foveation, on every headset.</summary>
public sealed class FOVON2 : Behaviour
{
    protected override void OnEnabled() => QualitySettings.SetFoveation(Context, 3);
}
