namespace Golf.Game.Rig.Extension;

/// <summary>The extension menu's aim-right button: after a full rest the aim turns right at 10 degrees per second until the pointer leaves.</summary>
public sealed class EXTHandleRightScript : AimTurnButton
{
    /// <inheritdoc />
    protected override float DegreesPerSecond => 0.5f * 20f;
}
