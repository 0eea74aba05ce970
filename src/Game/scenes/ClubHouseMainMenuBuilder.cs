using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Practice;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;
using Golf.Platform.Video;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse's main menu board, left of the desk and turned to where the player arrives: a carousel of pages 3 to
/// 12 stepped by two arrows, with a row of page markers, each page with its buttons (page 5, its home, the hole and
/// course choice; page 6 the main course's full round, whose pages of order, players and tees lead to the course
/// loader and back; page 9 the location menu, see <see cref="MainMenuPlacesBuilder"/>; page 3 the training video and the training screens, whose pages stand in place of the carousel
/// until their Stop, and the training round). The loader is found by its name.
/// </summary>
internal static class ClubHouseMainMenuBuilder
{
    // The board stands left of the arrival point, out of the view of the desk, and is drawn a little larger than the desk's, being further away. The
    // rider sees it through the car's left glass, between the car's back post and its front post with the hall's door frame: it stands on the
    // middle of that window, turned to the rider, and far enough that its arrows at both ends stay clear of the posts.
    private static readonly Vector3 Place = ClubHouseElevatorBuilder.RiderPlace + new Vector3(-5.2f, 1.1f, -0.25f);
    private const float Scale = 2f;

    private static readonly Vector2 ButtonSize = new(0.62f, 0.12f), ArrowSize = new(0.2f, 0.3f), ScreenSize = new(1.5f, 0.42f);
    private static readonly PlateStyle Title = Looks.Menu.Plain with { LineHeight = 0.085f };
    private static readonly PlateStyle Line = Looks.Menu.Plain with { LineHeight = 0.06f };
    private static readonly PlateStyle Unavailable = Looks.Menu.Plain with { Ink = Colour.FromBytes(130, 130, 130) };
    private static readonly PlateStyle Slot = Looks.Menu.Plain with { Background = Colour.FromBytes(90, 94, 104) };
    private static readonly PlateStyle Marker = Looks.Menu.Lit;

    private static readonly Vector3 Middle = new(0f, 0.45f, 0f), Left = new(-2.4f, 0.45f, 0.4f), Right = new(2.4f, 0.45f, 0.4f);
    private static readonly Vector3 BackAt = new(-1.05f, -0.3f, 0f);

    // The pages' titles and lines, by number; pages 5 and 6 also carry buttons.
    private static readonly (int Page, string Title, string? Text)[] Pages =
    {
        (3, "Practice and training", "Putting drills on the practice green:\nPractice, on the desk's menu"),
        (4, "Ranges", "Hitting balls on the driving ranges:\nRanges, on the desk's menu"),
        (5, "Play golf", null),
        (6, "RidoRivad", "The main course: 18 holes, par 72"),
        (7, "Courses", "OC, IL, the mirrored orders and the moon:\nCourses, on the desk's menu"),
        (8, "Resume", "A round you saved on the course:\nResume, on the desk's menu"),
        (9, "Leaderboards", "The best rounds of every course:\nLeaderboards, on the desk's menu"),
        (10, "Clubs", "The look of your clubs:\nClubs, on the desk's menu"),
        (11, "Settings", "The game's settings:\nSettings, on the desk's menu"),
        (12, "Online", "Playing with golfers elsewhere:\nOnline, on the desk's menu"),
    };

    /// <summary>Builds the board in the clubhouse, whose course loader it finds by name; returns its training screens, for other menus to open.</summary>
    public static TrainingScreens Build(GameContext context)
    {
        var kit = new SceneKit(context);
        GameObject root = kit.Add(null, "NewMainMenu", Place, Rotations.LookRotation(Vectors.Flat(Place - ClubHouseElevatorBuilder.RiderPlace)));
        root.Transform.LocalScale = new Vector3(Scale);
        var board = new Board(kit, root, Looks.Menu, ButtonSize, kit.MenuSounds(root, new GameSounds(), AudioSystem.Of(context).Effects));
        GameObject error = kit.Sound(root, "PlaySoundError", new GameSounds().MenuError, AudioSystem.Of(context).Effects);
        board.Text("NewMainMenuTitle", "Main menu", new Vector3(0f, 0.95f, 0f), new Vector2(1.2f, 0.13f), Title);

        GameObject left = kit.Add(root, "MenuLeft", Left), middle = kit.Add(root, "MenuMiddle", Middle), right = kit.Add(root, "MenuRight", Right);
        Board menus = board.Page("Menus", Vector3.Zero);
        var pages = new GameObject?[NewMainMenuResetScript.LastPage + 1];
        var buttons = new GameObject?[NewMainMenuResetScript.LastPage + 1];
        var markers = new GameObject?[NewMainMenuResetScript.LastPage + 1];
        var pageBoards = new Board[NewMainMenuResetScript.LastPage + 1];
        var buttonBoards = new Board[NewMainMenuResetScript.LastPage + 1];
        foreach ((int page, string title, string? text) in Pages)
        {
            Board shown = pageBoards[page] = menus.Page($"Menu{page}", Middle, shown: page == NewMainMenuResetScript.HomePage);
            shown.Text($"Menu{page}Title", title, new Vector3(0f, 0.3f, 0f), new Vector2(1.6f, 0.12f), Title);
            if (text is not null) shown.Text($"Menu{page}Text", text, new Vector3(0f, 0.12f, 0f), new Vector2(2.2f, 0.16f), Line);
            pages[page] = shown.Root;
            buttonBoards[page] = menus.Page($"Menu{page}Button", Middle, shown: page == NewMainMenuResetScript.HomePage);
            buttons[page] = buttonBoards[page].Root;
        }

        // The page row: a dim slot for each page, its marker lit over it while the page is in the middle.
        Board row = board.Page("CarouselPages", Vector3.Zero);
        for (int page = NewMainMenuResetScript.FirstPage; page <= NewMainMenuResetScript.LastPage; page++)
        {
            var at = new Vector3((page - 7.5f) * 0.12f, -0.1f, 0f);
            row.Text($"TrackerSlot{page}", "", at, new Vector2(0.07f, 0.07f), Slot);
            markers[page] = row.Text($"TrackerMenu{page}", "", at + new Vector3(0f, 0f, -0.005f), new Vector2(0.07f, 0.07f), Marker);
            markers[page]!.Switch(page == NewMainMenuResetScript.HomePage);
        }
        GameObject fakeBack = board.Text("BackButtonFake", "Back", BackAt, ButtonSize, Unavailable);

        root.Add(new NewMainMenuResetScript { Menu = pages, MenuButton = buttons, TrackerMenu = markers, MenuLeft = left, MenuMiddle = middle, MenuRight = right });
        (CHMenuController Left, GameObject No) leftArrow = Arrow(board, "CarouselLeft", "<", -1.35f, root, error, pages, buttons, markers, left, middle, right);
        (CHMenuController Right, GameObject No) rightArrow = Arrow(board, "CarouselRight", ">", 1.35f, root, error, pages, buttons, markers, left, middle, right);
        var arrows = new Arrows(leftArrow.Left.GameObject, rightArrow.Right.GameObject, leftArrow.Left.ButtonOFF, rightArrow.Right.ButtonOFF, leftArrow.No, rightArrow.No);

        GameObject loader = context.Named("LoadCourse");
        HoleMenuBuilder.Build(buttonBoards[NewMainMenuResetScript.HomePage], pageBoards[NewMainMenuResetScript.HomePage], loader);
        BuildFullRound(board, menus.Root, buttonBoards[6], pages[6]!, row.Root, fakeBack, arrows, loader);
        GameObject videoStop = BuildTraining(board, menus.Root, buttonBoards[3], arrows);
        TrainingScreens screens = TrainingScreensBuilder.Build(board, menus.Root, row.Root, fakeBack, (arrows.Left, arrows.LeftOff, arrows.LeftNo), arrows.Right);
        BuildTrainingButtons(buttonBoards[3], screens, loader);
        GameObject placesBack = MainMenuPlacesBuilder.Build(board, Middle, BackAt, buttonBoards[9], menus.Root, row.Root, arrows.Left, arrows.Right, fakeBack);
        // The carousel's arrows come back unlit whenever its pages do.
        menus.Root.Add(new NewMainMenuResetMenusScript
        {
            Button1On = leftArrow.Left.ButtonON, Button1Off = leftArrow.Left.ButtonOFF, Button2On = rightArrow.Right.ButtonON, Button2Off = rightArrow.Right.ButtonOFF,
        });
        // The back button stops the training screens first; the video's Stop and the location menu's back are among the pages it steps back from.
        BackButtonClubHouseScript back = context.Named("BackButtonClubHouse").GetComponent<BackButtonClubHouseScript>()!;
        back.StopButton = screens.StopButton;
        back.DeskBackButtons = back.DeskBackButtons.Prepend(placesBack).Prepend(videoStop).ToArray();
        return screens;
    }

    // Page 3's training screens and training round, either side of the video: the screens open in place of the
    // carousel; the round loads at once. Both come back plain whenever the page is in the middle.
    private static void BuildTrainingButtons(Board page3Buttons, TrainingScreens screens, GameObject loader)
    {
        NewMainMenuLoadTrainingNewScript open = page3Buttons.Button(new BoardButton("TrainingScreens", "Training screens"), new Vector3(-0.68f, -0.1f, 0f), screens.Entry());
        var round = new BasicTraining { LoadCourse = loader };
        page3Buttons.Button(new BoardButton("TrainingRound", "Training round")
        {
            Handlers = new ButtonHandlers(round.ButtonHighLightPreview1, round.ButtonHighLightOFFPreview1, round.ButtonPressedPreview1),
        }, new Vector3(0.68f, -0.1f, 0f), round);
        page3Buttons.Root.Add(new HomeTrainingMainResetButtonsScript
        {
            MenuTrainingYesON = open.ButtonON, MenuTrainingYesOFF = open.ButtonOFF, MenuTrainingNoON = round.ButtonON, MenuTrainingNoOFF = round.ButtonOFF,
        });
    }

    // Page 3's training video button and the video's page: a screen under a cover that goes once the video has warmed
    // up, its caption, Play and Stop; Stop (or the back button) gives the carousel back. Returns the Stop.
    private static GameObject BuildTraining(Board board, GameObject menus, Board page3Buttons, Arrows arrows)
    {
        Board training = board.Page("TrainingVideoMenu", Middle, shown: false);
        training.Text("TrainingVideoTitle", "Training video", new Vector3(0f, 0.3f, 0f), new Vector2(1.6f, 0.12f), Title);
        GameObject video = training.Text("VideoManager", "", new Vector3(0f, 0.02f, 0f), ScreenSize, Looks.Menu.Lit with { LineHeight = 0.08f });
        video.Add(new VideoPlayer { Screen = video.GetComponent<TextPanel>(), ClipName = "The swing, from the address to the finish" });
        GameObject cover = training.Text("VideoScreen", "The video is loading", new Vector3(0f, 0.02f, -0.005f), ScreenSize, Line with { Background = Colour.FromBytes(24, 36, 48) });
        GameObject caption = training.Text("TrainingText", "Play starts the video; Stop goes back to the main menu", new Vector3(0f, -0.26f, 0f), new Vector2(1.6f, 0.07f), Line);

        CHPlayVideoScript play = training.Button(new BoardButton("Play", "Play") { Object = "PlayButton", Lit = "PlayButtonOn", Plain = "PlayButtonOff" },
            new Vector3(-0.35f, -0.4f, 0f), new CHPlayVideoScript { VideoManager = video, TrainingText = caption });
        GameObject playNo = training.Text("PlayButtonNo", "Play", new Vector3(-0.35f, -0.4f, 0f), ButtonSize, Unavailable);
        var stop = new NewMainMenuStopVideoScript { VideoManager = video, TrainingMenu = training.Root, Menus = menus };
        training.Button(new BoardButton("Stop", "Stop") { Object = "StopButton", Lit = "StopButtonOn", Plain = "StopButtonOff" }, new Vector3(0.35f, -0.4f, 0f), stop);
        GameObject stopNo = training.Text("StopButtonNo", "Stop", new Vector3(0.35f, -0.4f, 0f), ButtonSize, Unavailable);
        playNo.SwitchOff();
        stopNo.SwitchOff();
        (stop.PlayButton, stop.PlayButtonOff, stop.PlayButtonNo, stop.StopButton, stop.StopButtonOff, stop.StopButtonOn, stop.StopButtonNo) =
            (play.GameObject, play.HighLightOFF, playNo, stop.GameObject, stop.ButtonOFF, stop.ButtonON, stopNo);
        (stop.LeftButton, stop.LeftButtonOff, stop.LeftButtonNo, stop.RightButton, stop.RightButtonOff, stop.RightButtonNo) =
            (arrows.Left, arrows.LeftOff, arrows.LeftNo, arrows.Right, arrows.RightOff, arrows.RightNo);
        training.Root.Add(new VideoManagerLoaderOffScript { VideoManager = video, VideoScreen = cover });
        // A golfer who comes for the training video gets the tutorial on the next round.
        training.Root.Add(new TestTutorial());
        training.Root.Add(new NewMainMenuReset4ButtonsScript { Button1On = play.HighLightON, Button1Off = play.HighLightOFF, Button2On = stop.ButtonON, Button2Off = stop.ButtonOFF });

        page3Buttons.Button(new BoardButton("TrainingVideo", "Training video"), new Vector3(0f, -0.1f, 0f), new NewMainMenuLoadTrainingScript
        {
            MenuToLoad = training.Root, MenuToUnload = menus,
            PlayButton = play.GameObject, PlayButtonOff = play.HighLightOFF, PlayButtonNo = playNo, StopButton = stop.GameObject, StopButtonOff = stop.ButtonOFF, StopButtonNo = stopNo,
            LeftButton = arrows.Left, LeftButtonOff = arrows.LeftOff, LeftButtonNo = arrows.LeftNo, RightButton = arrows.Right, RightButtonOff = arrows.RightOff, RightButtonNo = arrows.RightNo,
        });
        return stop.GameObject;
    }

    private readonly record struct Arrows(GameObject Left, GameObject Right, GameObject? LeftOff, GameObject? RightOff, GameObject LeftNo, GameObject RightNo);

    // One of the carousel's arrows, with its disabled picture beside it (outside the arrow, which the flow hides).
    private static (CHMenuController, GameObject) Arrow(Board board, string name, string label, float x, GameObject root, GameObject error,
        GameObject?[] pages, GameObject?[] buttons, GameObject?[] markers, GameObject left, GameObject middle, GameObject right)
    {
        var arrow = new CHMenuController
        {
            NewMainMenu = root, PlaySoundError = error, Menu = pages, MenuButton = buttons, TrackerMenu = markers, MenuLeft = left, MenuMiddle = middle, MenuRight = right,
        };
        ButtonParts parts = board.Button(new BoardButton(name, label) { Size = ArrowSize }, Middle with { X = x });
        board.Answer(parts, arrow, handlers: new ButtonHandlers(arrow.ButtonHighLight, arrow.ButtonHighLightOFF, x < 0f ? arrow.ButtonPressedLeft : arrow.ButtonPressedRight));
        GameObject no = board.Text($"ButtonNo{name}", label, Middle with { X = x, Z = 0.005f }, ArrowSize, Unavailable);
        no.SwitchOff();
        return (arrow, no);
    }

    // Page 6's RidoRivad button and the full round's pages: the order, the players, the round, the tees, each with its back button.
    private static void BuildFullRound(Board board, GameObject menus, Board page6Buttons, GameObject page6, GameObject pageRow, GameObject fakeBack, Arrows arrows, GameObject loader)
    {
        Board order = board.Page("CaveReverseMenu", Middle, shown: false);
        Board players = board.Page("CavePlayersMenu", Middle, shown: false);
        Board round = board.Page("CavePlayAllHolesMenu", Middle, shown: false);
        Board tees = board.Page("CavePractiseMenu", Middle, shown: false);
        order.Text("CaveReverseTitle", "RidoRivad: which order?", new Vector3(0f, 0.3f, 0f), new Vector2(1.6f, 0.12f), Title);
        players.Text("CavePlayersTitle", "How many players?", new Vector3(0f, 0.3f, 0f), new Vector2(1.6f, 0.12f), Title);
        players.Text("CavePlayersText", "The first tee asks again", new Vector3(0f, 0.17f, 0f), new Vector2(1.6f, 0.08f), Line);
        round.Text("CavePlayAllHolesTitle", "The 18 holes", new Vector3(0f, 0.3f, 0f), new Vector2(1.6f, 0.12f), Title);
        tees.Text("CavePractiseTitle", "From the beginner tees", new Vector3(0f, 0.3f, 0f), new Vector2(1.6f, 0.12f), Title);

        ButtonParts Back(string name) => board.Button(new BoardButton(name, "Back") { Object = name, Lit = name + "ON", Plain = name + "OFF" }, BackAt);
        ButtonParts backMain = Back("BackButtonMain"), backReverse = Back("BackButtonReverse"), backPlayers = Back("BackButtonPlayers"), backPlayAll = Back("BackButtonPlayAllHoles");
        foreach (ButtonParts back in new[] { backMain, backReverse, backPlayers, backPlayAll }) back.Button.SwitchOff();

        var rido = new NewMainMenuRidoRivadScript
        {
            MenuToLoad = order.Root, MenuToUnload = menus, BackButtonToLoad = backMain.Button, NewLoadButton = pageRow, BackButtonFake = fakeBack,
            LeftButton = arrows.Left, RightButton = arrows.Right, LeftButtonOff = arrows.LeftOff, RightButtonOff = arrows.RightOff, LeftButtonNo = arrows.LeftNo, RightButtonNo = arrows.RightNo,
        };
        ButtonParts ridoButton = page6Buttons.Button(new BoardButton("MenuRidoRivad", "Play the 18 holes") { Lit = "Menu6On", Plain = "Menu6Off" }, new Vector3(0f, -0.1f, 0f));
        page6Buttons.Answer(ridoButton, rido);
        board.Answer(backMain, new NewMainMenuBackScript
        {
            CavePlayersMenu = order.Root, Menus = menus, Menu6On = ridoButton.Lit, Menu6Off = ridoButton.Plain, Menu6 = page6, Menu6Button = page6Buttons.Root,
            NewLoadButton = pageRow, BackButtonFake = fakeBack, BackButton = backMain.Button,
            LeftButton = arrows.Left, RightButton = arrows.Right, LeftButtonOff = arrows.LeftOff, RightButtonOff = arrows.RightOff, LeftButtonNo = arrows.LeftNo, RightButtonNo = arrows.RightNo,
        }, handlers: null);

        T Forward<T>(T button, Board from, ButtonParts fromBack, GameObject to, GameObject toBack) where T : NewMainMenuPageButton
        {
            (button.MenuToUnload, button.BackButtonToUnload, button.MenuToLoad, button.BackButtonToLoad) = (from.Root, fromBack.Button, to, toBack);
            return button;
        }
        var choices = order.Row(new Vector3(-0.35f, 0.05f, 0f), new Vector3(0.7f, 0f, 0f));
        NewMainMenuReverseScript normal = choices.Button("OrderNormal", "Normal order", Forward(new NewMainMenuReverseScript { Course = 1 }, order, backMain, players.Root, backReverse.Button));
        NewMainMenuReverseScript mirrored = choices.Button("OrderMirrored", "Mirrored order", Forward(new NewMainMenuReverseScript { Course = 2 }, order, backMain, players.Root, backReverse.Button));
        // Each page settles before its buttons take a press; the first page also brings the sound up.
        order.Root.Add(new HomeGolfMainResetButtonsScript
        {
            Button1 = backMain.Button, Button2 = normal.GameObject, Button3 = mirrored.GameObject,
            MenuGolfBackNoON = backMain.Lit, MenuGolfBackNoOFF = backMain.Plain, MenuGolfCourseRidoRivadON = normal.ButtonON, MenuGolfCourseRidoRivadOFF = normal.ButtonOFF,
            MenuGolfCourseMoonON = mirrored.ButtonON, MenuGolfCourseMoonOFF = mirrored.ButtonOFF,
        });
        board.Answer(backReverse, new NewMainMenuBackReverseScript { CaveReverseMenu = order.Root, BackButtonMain = backMain.Button, CavePlayersMenu = players.Root, BackButtonReverse = backReverse.Button });

        var counts = players.Row(new Vector3(-0.35f, 0.02f, 0f), new Vector3(0.7f, 0f, 0f));
        NewMainMenuPlayersScript one = counts.Button("PlayersOne", "One player", Forward(new NewMainMenuPlayersScript { Players = 1 }, players, backReverse, round.Root, backPlayers.Button));
        NewMainMenuPlayersScript two = counts.Button("PlayersTwo", "Two players", Forward(new NewMainMenuPlayersScript { Players = 2 }, players, backReverse, round.Root, backPlayers.Button));
        players.Root.Add(new HomeGolfPlayersResetButtonsScript
        {
            Button1 = backReverse.Button, Button2 = one.GameObject, Button3 = two.GameObject,
            MenuGolfBackNoON = backReverse.Lit, MenuGolfBackNoOFF = backReverse.Plain, MenuGolfPlayers1ON = one.ButtonON, MenuGolfPlayers1OFF = one.ButtonOFF,
            MenuGolfPlayers2ON = two.ButtonON, MenuGolfPlayers2OFF = two.ButtonOFF,
        });
        board.Answer(backPlayers, new NewMainMenuBackPlayersScript { CaveReverseMenu = players.Root, BackButtonReverse = backReverse.Button, CavePlayersMenu = round.Root, BackButtonPlayers = backPlayers.Button });

        var rounds = round.Row(new Vector3(-0.35f, 0.05f, 0f), new Vector3(0.7f, 0f, 0f));
        // The loader has no back button: the loader itself stands in, shown with it.
        NewMainMenuPlayAllHolesScript all = rounds.Button("PlayAllHoles", "Play the 18 holes", Forward(new NewMainMenuPlayAllHolesScript(), round, backPlayers, loader, loader));
        NewMainMenuBeginnerTeesScript beginner = rounds.Button("BeginnerTees", "Beginner tees", Forward(new NewMainMenuBeginnerTeesScript(), round, backPlayers, tees.Root, backPlayAll.Button));
        round.Root.Add(new HomeGolfPlayAllHolesResetButtonsScript
        {
            Button1 = backPlayers.Button, Button2 = all.GameObject, Button3 = beginner.GameObject,
            MenuGolfBackNoON = backPlayers.Lit, MenuGolfBackNoOFF = backPlayers.Plain, MenuGolfPlayAllHolesON = all.ButtonON, MenuGolfPlayAllHolesOFF = all.ButtonOFF,
            MenuGolfPractiseON = beginner.ButtonON, MenuGolfPractiseOFF = beginner.ButtonOFF,
        });
        board.Answer(backPlayAll, new NewMainMenuBackPlayAllScript { CavePlayAllHolesMenu = round.Root, BackButtonPlayers = backPlayers.Button, CavePractiseMenu = tees.Root, BackButtonPlayAllHoles = backPlayAll.Button });

        tees.Button(new BoardButton("PlayAllHolesBeginner", "Play the 18 holes"), new Vector3(0f, 0.05f, 0f), Forward(new NewMainMenuPlayAllHolesScript(), tees, backPlayAll, loader, loader));
    }
}
