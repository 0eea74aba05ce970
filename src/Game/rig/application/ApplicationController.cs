using Golf.Platform.Core;

namespace Golf.Game.Rig.Application;

/// <summary>Asks whether to quit, on the confirm-quit screen, in the frame the back button (Escape) goes down.</summary>
public sealed class ApplicationController : Behaviour
{
    protected override void OnFrame()
    {
        if (Context.Headset.Back.WentDown) Context.Headset.QuitDialog.Open();
    }
}
