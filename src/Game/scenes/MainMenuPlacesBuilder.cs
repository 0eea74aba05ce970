using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Scenes;

/// <summary>
/// The main menu board's location menu: a button on the leaderboards page opens it in place of the carousel, its
/// two panels of places (in the clubhouse, and out on the courses from the desk) flip with two arrows, a line says
/// where the best rounds are, and its back button gives the carousel back, as the clubhouse's back button does.
/// </summary>
internal static class MainMenuPlacesBuilder
{
    private static readonly PlateStyle Title = Looks.Menu.Plain with { LineHeight = 0.085f };
    private static readonly PlateStyle Line = Looks.Menu.Plain with { LineHeight = 0.06f };
    private static readonly Vector2 PanelSize = new(2.2f, 0.46f), ArrowSize = new(0.2f, 0.3f);

    // Short lines: the board's right end is seen past the elevator's corner post from where one arrives.
    private const string InTheClubhouse =
        "In the clubhouse\n" +
        "The desk, the terrace, the gallery,\n" +
        "the helipad: each one's Go to board\n" +
        "takes you to the others\n" +
        "The configuration board:\n" +
        "on the hall's right wall\n" +
        "The model room: the course explorer";

    private const string OnTheCourses =
        "From the desk's menu\n" +
        "Courses: RidoRivad, OC, IL, the moon\n" +
        "Ranges: nine driving ranges\n" +
        "Practice: the green, the playground\n" +
        "Resume: the round you saved";

    /// <summary>
    /// Builds the location menu on board at middle, opened from the leaderboards page's buttons; while it shows, the
    /// carousel's pages, its page row and its two arrows are hidden, and so is the fake back button, whose place the
    /// menu's own back button takes. Returns that back button.
    /// </summary>
    public static GameObject Build(Board board, Vector3 middle, Vector3 backAt, Board leadersButtons, GameObject menus, GameObject pageRow,
        GameObject leftArrow, GameObject rightArrow, GameObject fakeBack)
    {
        Board page = board.Page("LocMenu", middle, shown: false);
        page.Text("LocMenuTitle", "Where to go", new Vector3(0f, 0.3f, 0f), new Vector2(1.6f, 0.12f), Title);
        GameObject first = page.Text("Location1", InTheClubhouse, new Vector3(0f, 0.02f, 0f), PanelSize, Line);
        GameObject second = page.Text("Location2", OnTheCourses, new Vector3(0f, 0.02f, 0f), PanelSize, Line);
        second.SwitchOff();
        var back = new GolfLocationBack { Location1 = first, Location2 = second, PlaySound = board.Sounds.Select };
        page.Button(new BoardButton("LocationBack", "<") { Size = ArrowSize, Handlers = new ButtonHandlers(null, null, back.GolfBackLocation) }, new Vector3(-1.35f, 0f, 0f), back);
        var next = new GolfLocationNext { Location1 = first, Location2 = second, PlaySound = board.Sounds.Select };
        page.Button(new BoardButton("LocationNext", ">") { Size = ArrowSize, Handlers = new ButtonHandlers(null, null, next.GolfNextLocation) }, new Vector3(1.35f, 0f, 0f), next);

        // The best rounds stand on the desk: the line shows with the places and goes with them.
        GameObject leaders = board.Text("Leaderboards", "The best rounds: on the desk's menu", backAt with { X = 0.2f }, new Vector2(1.1f, 0.08f), Line);
        leaders.SwitchOff();

        LeaderboardMenuScript open = leadersButtons.Button(new BoardButton("LeaderboardMenu", "Where to go"), new Vector3(0f, -0.1f, 0f), new LeaderboardMenuScript
        {
            Menu1 = menus, Menu2 = pageRow, Menu3 = leftArrow, Menu4 = rightArrow, Leaderboards = leaders, LocMenu = page.Root, LeaderboardsMenu = fakeBack,
        });
        open.MainButton = open.GameObject;
        LocMenuScript close = page.Button(new BoardButton("LocMenuBack", "Back"), backAt - middle, new LocMenuScript
        {
            Menu1 = menus, Menu2 = pageRow, Menu3 = leftArrow, Menu4 = rightArrow, Leaderboards = leaders, LocMenu = page.Root, LeaderboardsMenu = fakeBack,
        });
        close.MainButton = close.GameObject;
        return close.GameObject;
    }
}
