using Golf.Game.Scenes.Kit;

namespace Golf.Game.Menus;

/// <summary>
/// The configuration board's tees row, whose amateur state stands for the beginner tees: either press flips between
/// the beginner tees (<c>BeginnerTees</c> 1) and the normal ones (0) and saves it. It starts as the scene shows it.
/// </summary>
public sealed class CLUBHOUSEChooseTeesScript : ConfigBoardToggleRow
{
    /// <inheritdoc />
    protected override void Flip()
    {
        bool pro = MenuButton.IsShown(Amateur);
        ShowPro(pro);
        StoredKeys.BeginnerTees.Set(Context.Prefs, pro ? 0 : 1);
        Context.Prefs.Save();
    }
}
