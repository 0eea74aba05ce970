using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Fixtures.Menus;

/// <summary>
/// A board of the menu kit's small buttons in front of a camera, placed with the board builder as the game's
/// menus are, and a scripted mouse to click it: a welcome page that gives way to the main page after the first
/// visit; on the main page the players buttons, which open the second page, the fire and pointer switches, the
/// hut's two buttons and their close button, and a hover-only button; on the second page (which pops when shown)
/// the practise-hole list and its return; and the hand menu that opens by itself after a few seconds.
/// </summary>
public sealed class MenuKitBoard : IDisposable
{
    /// <summary>The scene's name for the game's <c>--scene</c>.</summary>
    public const string SceneName = TestScenes.Prefix + nameof(MenuKitBoard);

    /// <summary>The board loaded in a headless game reading scripted input, with the store in dataFolder when given.</summary>
    public MenuKitBoard(string? dataFolder = null, bool headless = true)
    {
        Input = new ScriptedInput();
        Game = new GameContext(new GameOptions { Headless = headless, InputBackend = Input, DataFolder = dataFolder });
        FixtureScenes.Open(Game, new Builder());
        Mouse = new ScriptedMouse(Game);
    }

    public GameContext Game { get; }
    public ScriptedInput Input { get; }
    public ScriptedMouse Mouse { get; }

    public GameObject Object(string name) => FixtureScenes.Object(Game, name);

    public T Component<T>(string name) where T : class => FixtureScenes.On<T>(Game, name);

    public void Dispose() => Game.Dispose();

    /// <summary>The camera, a wall behind the board, the board and the objects its buttons switch.</summary>
    public sealed class Builder : ISceneBuilder
    {
        /// <summary>The buttons' size, in metres.</summary>
        public static readonly Vector2 ButtonSize = new(0.58f, 0.12f);

        /// <inheritdoc />
        public string Name => SceneName;

        /// <inheritdoc />
        public void Build(GameContext context)
        {
            var kit = new SceneKit(context);
            kit.Add(null, "BoardCamera").Add(new Camera());
            kit.Add(null, "Sun", turn: Quaternion.CreateFromYawPitchRoll(0.4f, 0.9f, 0f)).Add(new SunLight());
            kit.Solid(kit.Add(null, "BoardRoom"), "BoardWall", new Vector3(0f, 0f, 2.4f), new Vector3(8f, 5f, 0.1f), Colour.FromBytes(60, 70, 84));

            GameObject root = kit.Add(null, "MenuKitBoard", new Vector3(0f, 0f, 1.8f));
            var board = new Board(kit, root, Looks.Menu, ButtonSize, kit.MenuSounds(root, new GameSounds(), AudioSystem.Of(context).Effects));
            board.Text("BoardTitle", "Menu kit test board", new Vector3(0f, 0.62f, 0f), new Vector2(1.6f, 0.14f), Looks.Menu.Plain with { LineHeight = 0.09f });
            kit.Add(null, "MenuController").Add(new MenuControllerScript());
            GameObject network = kit.Add(null, "NetworkManager");
            network.Add(new NetworkManager3());

            // What the buttons switch, beside the board: the fire, both hands' pointer rays and the hut's two panels.
            GameObject fire = kit.Solid(kit.Add(root, "FirePit", new Vector3(1.25f, 0.1f, 0f)), "Fire", Vector3.Zero, new Vector3(0.25f, 0.35f, 0.25f), Colour.FromBytes(235, 110, 30));
            GameObject pointerLeft = kit.Solid(root, "Pointer3dL", new Vector3(-1.35f, 0.1f, 0f), new Vector3(0.03f, 0.5f, 0.03f), Colour.FromBytes(240, 60, 60));
            GameObject pointerRight = kit.Solid(root, "Pointer3dR", new Vector3(-1.15f, 0.1f, 0f), new Vector3(0.03f, 0.5f, 0.03f), Colour.FromBytes(240, 60, 60));
            MenuButton.Hide(pointerLeft, pointerRight);
            Board hut = board.Page("HutPanels", new Vector3(0f, -0.5f, 0f));
            GameObject hutMenu = hut.Text("Menu", "The hut's menu", new Vector3(-0.3f, 0f, 0f), new Vector2(0.5f, 0.12f));
            GameObject hutBoard = hut.Text("LB", "The hut's leaderboard", new Vector3(0.3f, 0f, 0f), new Vector2(0.5f, 0.12f));
            hutBoard.SwitchOff();

            Board welcome = board.Page("Welcome", Vector3.Zero);
            Board main = board.Page("MenuMain", Vector3.Zero, shown: false);
            Board second = board.Page("MenuSecond", Vector3.Zero, shown: false);
            Board holes = board.Page("PractiseHoleMenu", Vector3.Zero, shown: false);

            welcome.Text("WelcomeText", "Welcome to the clubhouse", new Vector3(0f, 0.2f, 0f), new Vector2(1f, 0.12f));
            welcome.Button("Start", "Start", new Vector3(0f, -0.05f, 0f), new REDButtonScript { MenuToLoad = main.Root, MenuToUnload = welcome.Root });
            welcome.Root.Add(new OMenuWelcomeScreenResetScript { CourseMenu = main.Root, ThisMenu = welcome.Root });

            BoardRow left = main.Row(new Vector3(-0.32f, 0.35f, 0f), new Vector3(0f, -0.16f, 0f));
            left.Button("Players1", "One player", new GolfPlayersChosenScript { Players = 1, MenuToLoad = second.Root, MenuToUnload = main.Root });
            left.Button("Players2", "Two players", new GolfPlayersChosenScript { Players = 2, MenuToLoad = second.Root, MenuToUnload = main.Root });
            left.Button("Fire", "Fire", new OMenuFireButton { Fire = fire });
            left.Button("Pointers", "Pointers", new OMenuPointerButton { Pointer3dL = pointerLeft, Pointer3dR = pointerRight, NetworkManager = network });
            BoardRow right = main.Row(new Vector3(0.32f, 0.35f, 0f), new Vector3(0f, -0.16f, 0f));
            right.Button("HutMenu", "Hut menu", new HutButtonScript { ThisMenu = 1, Menu = hutMenu, LB = hutBoard });
            right.Button("HutBoard", "Leaderboard", new HutButtonScript { ThisMenu = 0, Menu = hutMenu, LB = hutBoard });
            right.Button("CloseHut", "Close the hut", new OMenuButtonCloseMenu { MenuToClose = hut.Root });
            ButtonParts beep = right.Button(new BoardButton("Beep", "Hover only"));
            beep.Button.Add(new AudioSource { Clip = new GameSounds().MenuHighlight });
            Board.Also(beep.Button, new GolfPlayBeep { OnPic = beep.Lit, OffPic = beep.Plain }, b => new ButtonHandlers(b.GolfPlaySound, null, null));
            Board.Also(beep.Button, new GolfPlayBeepOff { OnPic = beep.Lit, OffPic = beep.Plain }, b => new ButtonHandlers(null, b.GolfHighLightOff, null));

            // The second page and the hole list keep their buttons below the main page's, so that a test can show both pages at once.
            second.Text("SecondText", "Choose what to practise", new Vector3(0f, -0.1f, 0f), new Vector2(1f, 0.12f));
            BoardRow choices = second.Row(new Vector3(-0.32f, -0.3f, 0f), new Vector3(0.64f, 0f, 0f));
            choices.Button("Holes", "Practise a hole", new REDButtonScript { MenuToLoad = holes.Root, MenuToUnload = second.Root });
            choices.Button("Back", "Back", new REDButtonScript { MenuToLoad = main.Root, MenuToUnload = second.Root });
            second.Root.Add(new ExpanderPOPCH { ObjectToExpand = second.Root, delay = 0f });

            holes.Text("HolesText", "Holes 1 to 18", new Vector3(0f, -0.1f, 0f), new Vector2(1f, 0.12f));
            holes.Button("Return", "Return", new Vector3(0f, -0.3f, 0f), new OMenuButtonReturn { TopMenu = main.Root, PractiseHoleMenu = holes.Root });

            // The hand menu stand-in, which opens by itself a few seconds after the board is first shown.
            GameObject expander = board.Text("Expander", "The hand menu opened by itself", new Vector3(0f, -0.75f, 0f), new Vector2(1.2f, 0.1f));
            expander.SwitchOff();
            GameObject expanderButton = kit.Add(root, "ExpanderButton");
            expanderButton.Add(new GolfButtonExpand { Expander = expander });
            root.Add(new MenuOpenScript { PlaySoundSelect = board.Sounds.Select, Expander = expander, ExpanderButton = expanderButton });
        }
    }
}
