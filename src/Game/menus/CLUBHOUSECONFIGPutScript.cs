using Golf.Game.Scenes.Kit;

namespace Golf.Game.Menus;

/// <summary>The configuration board's putting difficulty row: either press flips amateur (0) and professional (1) putting and saves it.</summary>
public sealed class CLUBHOUSECONFIGPutScript : ConfigBoardToggleRow
{
    /// <inheritdoc />
    protected override void Flip()
    {
        bool pro = MenuButton.IsShown(Amateur);
        ShowPro(pro);
        StoredKeys.PuttingDifficulty.Set(Context.Prefs, pro ? 1 : 0);
        Context.Prefs.Save();
    }
}
