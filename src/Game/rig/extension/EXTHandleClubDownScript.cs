using Golf.Game.Rig.Bag;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Extension;

/// <summary>The extension menu's club-down button: a full rest steps one club down the bag.</summary>
public sealed class EXTHandleClubDownScript : DwellButton
{
    /// <summary>The object with the club buttons behaviour.</summary>
    public GameObject? ClubDownButton;

    /// <inheritdoc />
    protected override void Act() => ClubDownButton?.GetComponent<GolfClubChangeButtons>()?.ClubDownPressed();
}
