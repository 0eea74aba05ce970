using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The first tee's one- and two-player buttons: a start (see <see cref="TeePlayerButton"/>) that also opens the hand
/// menu on its first page and the map of the hole the round starts on.
/// </summary>
public abstract class FirstTeePlayerButton : TeePlayerButton
{
    /// <summary>The hand menu's first page, shown by a press.</summary>
    public GameObject? Video;

    /// <summary>The map of the hole the round starts on, shown by a press.</summary>
    public GameObject? Hole1Map;

    /// <inheritdoc />
    protected override GameObject?[] FirstPage => new[] { Video, Hole1Map };
}
