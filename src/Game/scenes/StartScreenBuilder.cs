using Golf.Game.Rig;
using Golf.Platform.Core;

namespace Golf.Game.Scenes;

/// <summary>What the start scene carries for application control: the pause on headset removal and focus loss, and the quit question on the back button.</summary>
public static class StartScreenBuilder
{
    /// <summary>Adds them to the start scene being built.</summary>
    public static void Build(GameContext context)
    {
        new GameObject(context, "XRPause").Add(new XRPauseGame2Script());
        new GameObject(context, "ApplicationController").Add(new ApplicationController());
    }
}
