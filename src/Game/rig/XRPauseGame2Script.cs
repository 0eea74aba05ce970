namespace Golf.Game.Rig;

/// <summary>The pause of scenes without a video.</summary>
public sealed class XRPauseGame2Script : HeadsetPause
{
}
