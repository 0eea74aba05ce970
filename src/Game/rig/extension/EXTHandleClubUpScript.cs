using Golf.Game.Rig.Bag;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Extension;

/// <summary>The extension menu's club-up button: a full rest steps one club up the bag.</summary>
public sealed class EXTHandleClubUpScript : DwellButton
{
    /// <summary>The object with the club buttons behaviour.</summary>
    public GameObject? ClubUpButton;

    /// <inheritdoc />
    protected override void Act() => ClubUpButton?.GetComponent<GolfClubChangeButtons>()?.ClubUpPressed();
}
