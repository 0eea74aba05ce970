using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The first tee's two-player button: starts the round for two golfers taking turns (see <see cref="FirstTeePlayerButton"/>).</summary>
public sealed class GolfButtonPlayer2 : FirstTeePlayerButton
{
    /// <summary>The one-player button's picture, hidden by a press.</summary>
    public GameObject? Player1ButtonPic;

    /// <inheritdoc />
    protected override int Players => 2;

    /// <inheritdoc />
    protected override GameObject? OtherButton => Player1Button;

    /// <inheritdoc />
    protected override GameObject? OtherButtonPic => Player1ButtonPic;

    /// <inheritdoc />
    protected override GameObject? OwnButton => Player2Button;
}
