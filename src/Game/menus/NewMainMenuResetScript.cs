using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The clubhouse main menu's carousel state and its reset: <see cref="MenuNumberActive"/> is the page in the middle
/// (3 to 12, home page 5), which the carousel's arrows step; each time the menu is shown it comes back to its home
/// page with pages 4 and 6 parked hidden beside it and only page 5's marker lit.
/// </summary>
public sealed class NewMainMenuResetScript : Behaviour
{
    /// <summary>The carousel's first and last page.</summary>
    public const int FirstPage = 3, LastPage = 12;

    /// <summary>The page the menu comes back to.</summary>
    public const int HomePage = 5;

    /// <summary>The page in the middle of the carousel.</summary>
    public int MenuNumberActive = HomePage;

    /// <summary>The pages, by number (3 to 12 used).</summary>
    public GameObject?[] Menu = new GameObject?[LastPage + 1];

    /// <summary>The button group of each page, shown while its page is in the middle, by page number.</summary>
    public GameObject?[] MenuButton = new GameObject?[LastPage + 1];

    /// <summary>The page markers, by page number.</summary>
    public GameObject?[] TrackerMenu = new GameObject?[LastPage + 1];

    /// <summary>The anchors of the three page slots.</summary>
    public GameObject? MenuLeft, MenuMiddle, MenuRight;

    /// <summary>Lays out pages 4, 5 and 6 in their slots, shows page 5 with its buttons and marker alone, and sets the index to 5.</summary>
    protected override void OnEnabled()
    {
        Place(Menu[HomePage - 1], MenuLeft);
        Place(Menu[HomePage], MenuMiddle);
        Place(Menu[HomePage + 1], MenuRight);
        for (int page = FirstPage; page <= LastPage; page++)
        {
            MenuButton[page]?.Switch(page == HomePage);
            Menu[page]?.Switch(page == HomePage);
            // The side pages are hidden and the markers follow the page shown, so the carousel never starts with a page
            // left standing beside the home page or another page's marker lit.
            TrackerMenu[page]?.Switch(page == HomePage);
        }
        MenuNumberActive = HomePage;
    }

    /// <summary>Puts page at the world position of anchor.</summary>
    public static void Place(GameObject? page, GameObject? anchor)
    {
        if (page is not null && anchor is not null) page.Transform.Position = anchor.Transform.Position;
    }
}
