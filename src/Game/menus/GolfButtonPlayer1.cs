using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The first tee's one-player button: starts the round for one golfer (see <see cref="FirstTeePlayerButton"/>).</summary>
public sealed class GolfButtonPlayer1 : FirstTeePlayerButton
{
    /// <summary>The two-player button's picture, hidden by a press.</summary>
    public GameObject? Player2ButtonPic;

    /// <inheritdoc />
    protected override int Players => 1;

    /// <inheritdoc />
    protected override GameObject? OtherButton => Player2Button;

    /// <inheritdoc />
    protected override GameObject? OtherButtonPic => Player2ButtonPic;

    /// <inheritdoc />
    protected override GameObject? OwnButton => Player1Button;
}
