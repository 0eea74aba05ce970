using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The course card's players option, one (<see cref="Option1Pic"/>) or two (<see cref="Option2Pic"/>): shown, it pictures the stored number; a press switches it and saves the store.</summary>
public sealed class OMenuButtonOptionsPlayers : MenuButtonA
{
    /// <summary>The one player's picture.</summary>
    public GameObject? Option1Pic;

    /// <summary>The two players' picture.</summary>
    public GameObject? Option2Pic;

    /// <inheritdoc />
    protected override bool PlainWhenShown => true;

    /// <summary>The select sound unless it plays; the other number of players, saved.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        bool two = !MenuButton.IsShown(Option2Pic);
        MenuButton.ShowEither(Option2Pic, Option1Pic, two);
        StoredKeys.NumberOfPlayers.Set(Context.Prefs, two ? 2 : 1);
        Context.Prefs.RequestSave();
    }

    // A stored number other than 1 or 2 is pictured as one player and written back so, unsaved.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        int players = StoredKeys.NumberOfPlayers.Get(Context.Prefs);
        MenuButton.ShowEither(Option2Pic, Option1Pic, players == 2);
        if (players is not (1 or 2)) StoredKeys.NumberOfPlayers.Set(Context.Prefs, 1);
    }
}
