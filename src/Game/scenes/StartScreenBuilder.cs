using Golf.Game.Rig.Application;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Scenes;

/// <summary>What the start scene carries for application control: the pause on headset removal and focus loss, and the back button, whose short press asks whether to quit.</summary>
public static class StartScreenBuilder
{
    /// <summary>Adds them to the start scene being built.</summary>
    public static void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        kit.Add(null, "XRPause").Add(new XRPauseGame2Script());
        BackButtonsBuilder.BuildStart(kit);
    }
}
