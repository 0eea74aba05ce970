using Golf.Game.Shot;

namespace Golf.Game.Rig.Extension;

/// <summary>The extension menu's practice-swing button: a full rest returns to practice swings; it ignores the pointer while the ball moves.</summary>
public sealed class EXTHandlePractiseSwingScript : ShotArmingButton
{
    /// <inheritdoc />
    protected override bool Refused => Hub is { GolfBallMoving: 1 };

    /// <inheritdoc />
    protected override void Work(PutterHitScript putter) => putter.EXTHANDLEPUTTEROFF();

    /// <inheritdoc />
    protected override void Work(ClubHitScript club) => club.SetDirectionAngleNOTRIGGEROFF();
}
