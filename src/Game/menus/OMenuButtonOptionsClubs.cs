using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The course card's club-rules option, amateur (<see cref="Option1Pic"/>) or pro (<see cref="Option2Pic"/>): a press switches the rules and saves the store.</summary>
public sealed class OMenuButtonOptionsClubs : MenuButtonA
{
    /// <summary>The amateur rules' picture.</summary>
    public GameObject? Option1Pic;

    /// <summary>The pro rules' picture.</summary>
    public GameObject? Option2Pic;

    /// <summary>The select sound unless it plays; the other rules (with neither picture shown, only the save).</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        bool toPro = MenuButton.IsShown(Option1Pic);
        if (toPro || MenuButton.IsShown(Option2Pic))
        {
            MenuButton.ShowEither(Option2Pic, Option1Pic, toPro);
            StoredKeys.ClubDifficulty.Set(Context.Prefs, toPro ? 1 : 0);
            StoredKeys.PuttingDifficulty.Set(Context.Prefs, toPro ? 1 : 0);
            StoredKeys.ProModePlus.Set(Context.Prefs, 0);
        }
        Context.Prefs.RequestSave();
    }
}
