using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// A configuration board row of two states, amateur and professional, which both of its buttons flip: the state
/// shown swaps, the row writes its keys and the preference store is saved.
/// </summary>
public abstract class ConfigBoardToggleRow : ConfigBoardRow
{
    /// <summary>The amateur state's look.</summary>
    public GameObject? Amateur;

    /// <summary>The professional state's look.</summary>
    public GameObject? Pro;

    /// <inheritdoc />
    protected sealed override void StepDown() => Flip();

    /// <inheritdoc />
    protected sealed override void StepUp() => Flip();

    /// <summary>Flips the row to the other state and saves the keys it writes.</summary>
    protected abstract void Flip();

    /// <summary>Shows the professional state and hides the amateur one, or the other way round.</summary>
    protected void ShowPro(bool pro) => MenuButton.ShowEither(Pro, Amateur, pro);
}
