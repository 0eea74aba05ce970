namespace Golf.Game.Rig.Application;

/// <summary>Pauses a scene without a video while the headset is off or the game has lost its focus, as <see cref="HeadsetPause"/> does.</summary>
public sealed class XRPauseGame2Script : HeadsetPause
{
}
