using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse configuration board on the hall's right wall, between the doorway and the front wall: the player's
/// statistics page, or the settings page with the feel of thirteen clubs, the green speed, the club and putting
/// difficulty and the tees, switched by one button. It is read from a couple of metres before it, facing the wall.
/// </summary>
internal static class ClubHouseConfigBoardBuilder
{
    /// <summary>Where the board hangs and where one stands to read it, facing it.</summary>
    public static readonly Vector3 At = new(7.8f, 1.5f, -3.7f), ReadFrom = new(6.05f, 0f, -3.7f);

    private const float Scale = 1.45f, Top = 0.45f;

    // A feel row: its label, the "-", the segments' track and the "+", from the row's x; the rows one under the other.
    private const float LabelX = -0.33f, MinusX = -0.13f, FirstSegmentX = -0.06f, SegmentStep = 0.05f, PlusX = 0.31f;
    private const int LeftRows = 7;
    private const float FirstRowY = 0.28f, RowStep = 0.073f, TogglesY = -0.245f, BottomY = -0.32f;

    private static readonly float[] Columns = { -0.4f, 0.54f };
    private static readonly Vector2 LabelSize = new(0.32f, 0.06f), StepSize = new(0.07f, 0.06f), SegmentSize = new(0.042f, 0.05f), StateSize = new(0.16f, 0.06f), StatusSize = new(0.44f, 0.07f);
    private static readonly PlateStyle Label = Looks.Menu.Plain with { LineHeight = 0.05f }, LitLabel = Looks.Menu.Lit with { LineHeight = 0.05f };
    private static readonly PlateStyle Title = Looks.Menu.Plain with { LineHeight = 0.085f }, Sign = Looks.Menu.Plain with { LineHeight = 0.15f };
    private static readonly PlateStyle Track = new(Colour.FromBytes(60, 66, 76, 220), 0.04f);
    private static readonly PlateStyle Refused = Looks.Menu.Plain with { Ink = Colour.FromBytes(130, 130, 130) };

    /// <summary>Builds the board on the building, clubHouse, with which it hides and shows (and reads the store again); returns its object, which holds <see cref="CLUBHouseGetStatsScript"/>.</summary>
    public static GameObject Build(SceneKit kit, GameObject clubHouse)
    {
        // The reader looks along the board's forward axis, into the wall.
        GameObject root = kit.Add(clubHouse, "ClubHouseConfigBoard", At, Rotations.LookRotation(Vectors.Flat(At - ReadFrom)));
        root.Transform.LocalScale = new Vector3(Scale);
        SceneKit.Visual(kit.Add(root, "ClubHouseConfigBoardBack", new Vector3(0f, 0.02f, 0.03f)), Shapes.Box(new Vector3(2.64f, 0.98f, 0.02f)), Colour.FromBytes(52, 40, 30));
        var board = new Board(kit, root, Looks.Menu, new Vector2(0.5f, 0.07f), kit.MenuSounds(root, new GameSounds(), AudioSystem.Of(kit.Context).Effects));
        var stats = new CLUBHouseGetStatsScript();

        GameObject statsMenu = StatisticsPagesBuilder.Build(board, "StatsMenu", Top, prefix: "Config", closable: false);
        Board settings = board.Page("SettingsMenu", Vector3.Zero, shown: false);
        settings.Text("SettingsMenuTitle", "Play settings", new Vector3(0f, Top - 0.05f, 0f), new Vector2(0.8f, 0.12f), Title);
        for (int number = 1; number <= CLUBHouseGetStatsScript.FeelRows; number++)
        {
            // Driver to 6 iron on the left, 7 iron to putter on the right over the green speed.
            int column = number <= LeftRows ? 0 : 1, row = number <= LeftRows ? number - 1 : number - LeftRows - 1;
            Club club = CLUBHouseGetStatsScript.FeelClub(number)!;
            var feel = new CLUBHOUSECONFIGFEELScript { Parent = root, ClubNumber = number };
            stats.REELFEEL[number] = Stepper(settings, feel, "REELFEEL" + club.KeyStem, club.Name, new Vector2(Columns[column], FirstRowY - row * RowStep), CLUBHouseGetStatsScript.FeelLevels);
            feel.REALFEEL = stats.REELFEEL[number];
        }
        var green = new CLUBHouseGetGreenScript { Parent = root };
        stats.GreenSpeed = Stepper(settings, green, "GreenSpeed", "Green speed", new Vector2(Columns[1], FirstRowY - (LeftRows - 1) * RowStep), CLUBHouseGetStatsScript.GreenSpeedLevels);
        green.GreenSpeed = stats.GreenSpeed;

        Toggle(settings, new CLUBHOUSECONFIGClubScript(), "ConfigClub", "Clubs", -0.62f, ("Amateur", "Pro"));
        // The board's own look of the club level beside the title, which also knows the pro-plus switch.
        var clubLevel = new Vector3(0.72f, Top - 0.05f, 0f);
        stats.ClubAmatuer = settings.Text("ClubAmatuer", "Clubs now: amateur", clubLevel, StatusSize, Label);
        stats.ClubPro = settings.Text("ClubPro", "Clubs now: pro", clubLevel, StatusSize, Label);
        stats.ClubProPlus = settings.Text("ClubProPlus", "Clubs now: pro plus", clubLevel, StatusSize, Label);
        var putting = Toggle(settings, new CLUBHOUSECONFIGPutScript(), "ConfigPutting", "Putting", 0.06f, ("Amateur", "Pro"));
        (stats.Amatuer, stats.Pro) = (putting.Amateur, putting.Pro);
        var tees = Toggle(settings, new CLUBHOUSEChooseTeesScript(), "ConfigTees", "Tees", 0.72f, ("Beginner", "Pro"));
        // The tees start on the normal ones whatever is stored: the board never reads them.
        MenuButton.ShowEither(tees.Pro, tees.Amateur, true);

        // With the settings, the statistics reset's refused look stands where the reset button is on the statistics page.
        GameObject resetButton = statsMenu.Transform.FindDeep("ButtonConfigResetStatsOpen")!.GameObject;
        GameObject resetRefused = board.Text("ConfigResetStatsNo", "Reset statistics", new Vector3(-0.65f, BottomY, 0f), board.ButtonSize, Refused);
        resetRefused.SwitchOff();
        board.Button(new BoardButton("ConfigPage", "Statistics / settings"), new Vector3(0.65f, BottomY, 0f), new CLUBCHANGESTATSSETTINGSScript
        {
            StatsMenu = statsMenu, SettingsMenu = settings.Root, ResetStatsBallButton = resetButton,
            ResetStatsBallOff = resetButton.Transform.Find("ButtonOFFConfigResetStatsOpen")!.GameObject, ResetStatsBallNo = resetRefused,
        });
        root.Add(stats);
        Vicinity(kit, clubHouse, root);
        return root;
    }

    // From afar a sign over the board says what it is; standing before it, a heading and a hint take its place.
    private static void Vicinity(SceneKit kit, GameObject clubHouse, GameObject root)
    {
        var far = kit.Text(root, "ConfigTopMenuFakeBackground", "Statistics and settings", new Vector3(0f, 0.64f, 0f), new Vector2(1.9f, 0.2f), Sign);
        var heading = kit.Text(root, "ConfigBoardHeading", "Your statistics and play settings", new Vector3(0f, 0.62f, 0f), new Vector2(1.6f, 0.12f), Title);
        var hint = kit.Text(root, "ConfigBoardHint", "Point at a row's - or + to change it; \"Statistics / settings\" turns the page", new Vector3(0f, -0.54f, 0f), new Vector2(1.9f, 0.08f), Label);
        var volume = kit.Add(clubHouse, "ClubHouseConfigBoardVicinity", new Vector3((At.X + ReadFrom.X) / 2f - 0.4f, 1f, At.Z));
        volume.Layer = Pointer.IgnorePointerLayer;
        volume.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3f, 2f, 3.6f) });
        volume.Add(new VicinityScript2 { Text1 = heading, Text2 = hint, TopMenuFakeBackground = far });
    }

    // A row that steps a level: its label (lit while either button is pointed at), "-", the track of segments with the
    // lit one over it (named name and the level), and "+"; returns the segments, 1 to levels.
    private static GameObject?[] Stepper(Board page, ConfigBoardRow row, string name, string label, Vector2 at, int levels)
    {
        (row.HighLightOFF, row.HighLightON) = RowLabel(page, name, label, new Vector3(at.X + LabelX, at.Y, 0f));
        var segments = new GameObject?[levels + 1];
        for (int level = 1; level <= levels; level++)
        {
            var spot = new Vector3(at.X + FirstSegmentX + (level - 1) * SegmentStep, at.Y, 0f);
            page.Text($"{name}Track{level}", "", spot, SegmentSize, Track);
            segments[level] = page.Text(name + level, "", spot + new Vector3(0f, 0f, -0.004f), SegmentSize, Looks.Menu.Lit);
            segments[level]!.SwitchOff();
        }
        Steps(page, row, name, new Vector3(at.X + MinusX, at.Y, 0f), new Vector3(at.X + PlusX, at.Y, 0f));
        return segments;
    }

    // A row of two states: its label, "-", the states over one another and "+".
    private static T Toggle<T>(Board page, T row, string name, string label, float x, (string Amateur, string Pro) states) where T : ConfigBoardToggleRow
    {
        (row.HighLightOFF, row.HighLightON) = RowLabel(page, name, label, new Vector3(x - 0.2f, TogglesY, 0f));
        row.Amateur = page.Text(name + "Amateur", states.Amateur, new Vector3(x + 0.11f, TogglesY, 0f), StateSize, Label);
        row.Pro = page.Text(name + "Pro", states.Pro, new Vector3(x + 0.11f, TogglesY, 0f), StateSize, Label);
        row.Pro.SwitchOff();
        Steps(page, row, name, new Vector3(x, TogglesY, 0f), new Vector3(x + 0.23f, TogglesY, 0f));
        return row;
    }

    // A row's label, plain and lit.
    private static (GameObject Plain, GameObject Lit) RowLabel(Board page, string name, string label, Vector3 at)
    {
        GameObject plain = page.Text(name + "Label", label, at, LabelSize, Label);
        GameObject lit = page.Text(name + "LabelLit", label, at + new Vector3(0f, 0f, -0.002f), LabelSize, LitLabel);
        lit.SwitchOff();
        return (plain, lit);
    }

    // The row's "-" and "+" buttons, bound to its handlers; the row goes on the page's object.
    private static void Steps(Board page, ConfigBoardRow row, string name, Vector3 minus, Vector3 plus)
    {
        (row.PlaySoundHighLight, row.PlaySoundSelect) = page.Sounds;
        page.Root.Add(row);
        page.Button(new BoardButton(name + "NEG", "-") { Size = StepSize, Handlers = new ButtonHandlers(row.HighLightNEG, row.HighlightNEGOFF, row.PressedNEG) }, minus);
        page.Button(new BoardButton(name + "POS", "+") { Size = StepSize, Handlers = new ButtonHandlers(row.HighLightPOS, row.HighlightPOSOFF, row.PressedPOS) }, plus);
    }
}
