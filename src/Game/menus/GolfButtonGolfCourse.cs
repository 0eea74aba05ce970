using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The one-player button of the start menu on the first tee of the courses other than the main one: starts the round
/// for one golfer (see <see cref="TeePlayerButton"/>), leaving the hand menu on the page it shows; its hover sound
/// starts afresh on every hover.
/// </summary>
public sealed class GolfButtonGolfCourse : TeePlayerButton
{
    /// <summary>The two-player button's picture, hidden by a press.</summary>
    public GameObject? Player2ButtonPic;

    /// <inheritdoc />
    protected override bool RestartsHighlightSound => true;

    /// <inheritdoc />
    protected override int Players => 1;

    /// <inheritdoc />
    protected override GameObject? OtherButton => Player2Button;

    /// <inheritdoc />
    protected override GameObject? OtherButtonPic => Player2ButtonPic;

    /// <inheritdoc />
    protected override GameObject? OwnButton => Player1Button;
}
