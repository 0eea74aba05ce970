using Golf.Game.Shot;

namespace Golf.Game.Rig.Extension;

/// <summary>The extension menu's real-hit button: a full rest arms a real shot or putt; it ignores the pointer while a tutorial runs or the ball moves.</summary>
public sealed class EXTHandleRealHitScript : ShotArmingButton
{
    /// <inheritdoc />
    protected override bool Refused => Hub is { } hub && (hub.TutorialActive != 0 || hub.GolfBallMoving == 1);

    /// <inheritdoc />
    protected override void Work(PutterHitScript putter) => putter.EXTHANDLEPUTTERON();

    /// <inheritdoc />
    protected override void Work(ClubHitScript club) => club.SetDirectionAngleNOTRIGGER();
}
