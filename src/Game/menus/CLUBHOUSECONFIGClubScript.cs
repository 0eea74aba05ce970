using Golf.Game.Scenes.Kit;

namespace Golf.Game.Menus;

/// <summary>
/// The configuration board's club difficulty row: shown, it shows professional only for a stored club difficulty of
/// exactly 1; either press flips amateur and professional and writes the club and the putting difficulty together.
/// </summary>
public sealed class CLUBHOUSECONFIGClubScript : ConfigBoardToggleRow
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowPro(StoredKeys.ClubDifficulty.Get(Context.Prefs) == 1);
    }

    /// <inheritdoc />
    protected override void Flip()
    {
        if (MenuButton.IsShown(Amateur)) Choose(1);
        else if (MenuButton.IsShown(Pro)) Choose(0);
        Context.Prefs.Save();
    }

    private void Choose(int difficulty)
    {
        ShowPro(difficulty == 1);
        StoredKeys.ClubDifficulty.Set(Context.Prefs, difficulty);
        StoredKeys.PuttingDifficulty.Set(Context.Prefs, difficulty);
    }
}
