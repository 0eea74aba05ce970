using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Extension;

/// <summary>The extension menu's set-direction button: a rest of 2 s, without sounds or looks, aims the shot along the club's heading and arms it.</summary>
public sealed class ExtHandleDirScript : DwellButton
{
    /// <summary>The object carrying the full-swing sensor whose heading is taken.</summary>
    public GameObject? ClubHitDirectionRRH;

    /// <summary>A button with a 2 s rest.</summary>
    public ExtHandleDirScript() => fillTime = 2f;

    /// <inheritdoc />
    protected override bool HasLooks => false;

    /// <inheritdoc />
    protected override void Act() => ClubHitDirectionRRH?.GetComponent<ClubHitScript>()?.SetDirectionAngle();
}
