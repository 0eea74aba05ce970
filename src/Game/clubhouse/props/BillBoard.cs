using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Clubhouse.Props;

/// <summary>A billboard: every frame it takes the main camera's rotation, so that it lies square to the view.</summary>
public sealed class BillBoard : Behaviour
{
    protected override void OnFrame()
    {
        if (RenderWorld.Of(Context).MainCamera is { } camera) Transform.Rotation = camera.ViewRotation;
    }
}
