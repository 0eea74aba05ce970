using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The hand menu's club panel at the menu's right: the picture of the club in hand over a column of six buttons
/// (club up and down, which choose through the bag's club change, score sheet, swing plane, settings and
/// clubhouse), drawn as one unlit face and one face per lit button, and the swing-plane guide it shows beside the
/// ball. The score sheet, settings and clubhouse buttons also press the menu's own score, options and clubhouse
/// buttons, which open those pages.
/// </summary>
internal sealed class HandMenuClubPanelBuilder
{
    /// <summary>Where the panel's picture stands in the menu, metres; its buttons run down below it.</summary>
    public static readonly Vector3 PanelTop = new(0.84f, 0.29f, 0f);

    private static readonly Vector2 ButtonSize = new(0.4f, 0.08f);
    private const float ButtonStep = 0.09f, FirstButton = -0.11f, PictureScale = 1.3f;

    // The clubs' picture names, driver to sand wedge, as the bag numbers them in hand from 1.
    private static readonly string[] Pictures =
        ["DriverPic", "Wood3Pic", "Wood5Pic", "Iron3Pic", "Iron4Pic", "Iron5Pic", "Iron6Pic", "Iron7Pic", "Iron8Pic", "Iron9Pic", "IronPWPic", "IronSWPic"];

    private static readonly Colour GuideColour = Colour.FromBytes(120, 200, 255, 50);

    private readonly SceneKit _kit;
    private readonly GameSounds _sounds;
    private readonly ClubRigBuilder _clubs;

    /// <summary>A builder for one game instance, with the playing scene's sounds and the club rigs' builder, which draws the club pictures.</summary>
    public HandMenuClubPanelBuilder(GameContext context, GameSounds sounds, ClubRigBuilder clubs)
    {
        _kit = new SceneKit(context);
        _sounds = sounds;
        _clubs = clubs;
    }

    /// <summary>Builds the panel under the menu's open part expander, once its page buttons and the bag's club buttons stand; player is the rig's <c>LocalPlayerPOS</c>.</summary>
    public void Build(GameObject expander, GameObject player, GameObject hitPlane)
    {
        Transform menu = expander.Transform;
        GameObject Part(string name) => menu.FindDeep(name)!.GameObject;
        var root = _kit.Add(expander, "GolfMenuButtons", PanelTop);
        (GameObject highlight, GameObject select) = _kit.MenuSounds(root, _sounds);
        var panel = root.Add(new GolfMenuButtons
        {
            HitPlane = hitPlane, ClubChanger = Part("ClubUpButton"), PlaySoundHighLight = highlight, PlaySoundSelect = select,
            SwingPlane = BuildSwingPlane(player),
        });

        GameObject?[] pictures = new GameObject?[Pictures.Length];
        for (int club = 1; club <= Pictures.Length; club++)
        {
            pictures[club - 1] = _clubs.Picture(root, Pictures[club - 1], club, new Vector3(0f, 0f, -0.02f), PictureScale);
            pictures[club - 1]!.SwitchOff();
        }
        (panel.DriverPic, panel.Wood3Pic, panel.Wood5Pic, panel.Iron3Pic, panel.Iron4Pic, panel.Iron5Pic) = (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4], pictures[5]);
        (panel.Iron6Pic, panel.Iron7Pic, panel.Iron8Pic, panel.Iron9Pic, panel.IronPWPic, panel.IronSWPic) = (pictures[6], pictures[7], pictures[8], pictures[9], pictures[10], pictures[11]);

        (string Name, string Label, Action Enter, Action Exit, Action Click, string? Presses)[] buttons =
        [
            ("ClubUp", "Club +", panel.ClubUpHighLight, panel.ClubUpHighLightOFF, panel.ClubUpPressed, null),
            ("ClubDown", "Club -", panel.ClubDownHighLight, panel.ClubDownHighLightOFF, panel.ClubDownPressed, null),
            ("ScoreSheet", "Score sheet", panel.ScoreSheetHighLight, panel.ScoreSheetHighLightOFF, panel.ScoreSheetPressed, "ButtonScore"),
            ("SwingPlane", "Swing plane", panel.SwingPlaneHighLight, panel.SwingPlaneHighLightOFF, panel.SwingPlanePressed, null),
            ("Settings", "Settings", panel.SettingsHighLight, panel.SettingsHighLightOFF, panel.SettingsPressed, "ButtonOptions"),
            ("ClubHouse", "Clubhouse", panel.ClubHouseHighLight, panel.ClubHouseHighLightOFF, panel.ClubHousePressed, "ButtonClubHouse"),
        ];
        string[] labels = buttons.Select(b => b.Label).ToArray();
        panel.MenuButtonBlank = WholePanel(root, "MenuButtonBlank", labels, lit: -1);
        var lit = new GameObject[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            (string name, _, Action enter, Action exit, Action click, string? presses) = buttons[i];
            lit[i] = WholePanel(root, "MenuButton" + name, labels, lit: i);
            lit[i].SwitchOff();
            GameObject button = _kit.Button(root, "Panel" + name, Row(i), ButtonSize, Looks.Menu);
            button.Layer = HandMenuLayout.Layer;
            SceneKit.Bind(button, enter, exit, click);
            // The pages these open are the menu's own buttons' to open: a press here presses those too.
            if (presses is not null)
            {
                PointerTarget pressed = Part(presses).GetComponent<PointerTarget>()!;
                SceneKit.Bind(button, null, null, pressed.Click);
            }
        }
        (panel.MenuButtonClubUp, panel.MenuButtonClubDown, panel.MenuButtonScoreSheet) = (lit[0], lit[1], lit[2]);
        (panel.MenuButtonSwingPlane, panel.MenuButtonSettings, panel.MenuButtonClubHouse) = (lit[3], lit[4], lit[5]);
    }

    private static Vector3 Row(int i) => new(0f, FirstButton - i * ButtonStep, 0f);

    // One face of the whole panel: every button's plate, the one at index lit drawn lit (none for -1).
    private GameObject WholePanel(GameObject root, string name, string[] labels, int lit)
    {
        var face = _kit.Add(root, name);
        for (int i = 0; i < labels.Length; i++)
            _kit.Text(face, $"{name}Plate{i + 1}", labels[i], Row(i) + new Vector3(0f, 0f, i == lit ? Looks.Menu.LitLift : 0f), ButtonSize, Looks.Menu.Face(i == lit));
        return face;
    }

    // The full swing's plane through the ball, a faint disc of unit radius that its guide lays and sizes for the stance in use.
    private GameObject BuildSwingPlane(GameObject player)
    {
        var guide = _kit.Add(player.Transform.FindDeep("Location")!.GameObject, "SwingPlane");
        SceneKit.Visual(guide, Shapes.Cylinder(1f, 0.004f, 48), GuideColour, transparent: true);
        guide.Add(new SwingPlaneGuide());
        guide.SwitchOff();
        return guide;
    }
}
