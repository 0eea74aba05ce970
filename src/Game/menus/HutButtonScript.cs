using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>One of a hut's two buttons: it opens the hut's menu or its leaderboard, closing the other.</summary>
public sealed class HutButtonScript : MenuButtonB
{
    /// <summary>1: the button opens <see cref="Menu"/>; any other value: it opens <see cref="LB"/>.</summary>
    public int ThisMenu;

    /// <summary>The hut's menu.</summary>
    public GameObject? Menu;

    /// <summary>The hut's leaderboard.</summary>
    public GameObject? LB;

    /// <summary>The select sound; then <see cref="ThisMenu"/> 1 hides <see cref="LB"/> and shows <see cref="Menu"/>, any other value the other way round.</summary>
    public override void Pressed()
    {
        if (!SelectPress()) return;
        if (ThisMenu == 1)
        {
            MenuButton.Hide(LB);
            MenuButton.Show(Menu);
        }
        else
        {
            MenuButton.Hide(Menu);
            MenuButton.Show(LB);
        }
    }
}
