using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Rig.Pointers;

/// <summary>Every frame hands the game's pointer the controller's forward ray, which it follows while the gamepad points.</summary>
public sealed class CustomRayPointer : Behaviour
{
    /// <summary>The controller whose forward axis is the pointer's ray.</summary>
    public Transform? yourRemoteTransform;

    protected override void OnFrame()
    {
        if (yourRemoteTransform is not null) Pointer.Of(Context).ControllerRay = (yourRemoteTransform.Position, yourRemoteTransform.Forward);
    }
}
