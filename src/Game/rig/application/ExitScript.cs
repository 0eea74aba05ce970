using Golf.Platform.Core;

namespace Golf.Game.Rig.Application;

/// <summary>Asks whether to quit, on the confirm-quit screen, in the frame the back button (Escape) is released.</summary>
public sealed class ExitScript : Behaviour
{
    protected override void OnFrame()
    {
        if (Context.Headset.Back.WentUp) Context.Headset.QuitDialog.Open();
    }
}
