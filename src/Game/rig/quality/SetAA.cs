using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Rig.Quality;

/// <summary>Asks for four anti-aliasing samples once the scene starts, on every headset.</summary>
public sealed class SetAA : Behaviour
{
    protected override void OnStarted() => RenderWorld.Of(Context).AntiAliasing = 4;
}
