using System.Numerics;
using Golf.Game.Rig;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The rig parts of a playing scene that follow the player's choices: the club hand's grip offsets and
/// controller models, the hand menu's stance, club-angle, swing boost, automatic club and extra power
/// buttons, and the extension menu with its dwell buttons beside the ball.
/// </summary>
internal static class HandMenuRigToggles
{
    private static readonly Vector2 ButtonSize = new(0.24f, 0.08f);

    // The extension handle's origin counts a twentieth of a metre to its unit, so its side offsets put
    // the menu about 0.43 m to the side of the ball.
    private const float ExtensionUnit = 0.05f;

    /// <summary>Adds the parts to the rig under player (the playing rig's <c>LocalPlayerPOS</c>).</summary>
    public static void Build(GameContext context, GameObject player)
    {
        var menus = new MenuPanels(context);
        Transform rig = player.Transform;
        GameObject Part(string name) => rig.FindDeep(name)!.GameObject;
        GameObject fakeLeft = Part("FakeVrLeft"), fakeRight = Part("FakeVrRight");
        var appliers = menus.Add(player, "RigAppliers");
        appliers.Add(new VrCheckPosScript { GolfOffsetL = Part("GolfOffsetLeft"), GolfOffsetR = Part("GolfOffsetRight"), FakeVrLeft = fakeLeft, FakeVrRight = fakeRight });
        appliers.Add(new VrCheckScript { VrLeft = fakeLeft, VrRight = fakeRight });
        appliers.Add(new XRTrackedRemoteQ { m_modelHeadsetTouchStandaloneLeftController = fakeLeft, m_modelHeadsetTouchStandaloneRightController = fakeRight });

        GameObject menu = Part("HandMenu");
        menus.Add(menu, "MenuGolfClubAngleOrigin");
        menus.Sounds(menu, new GameSounds());
        var toggles = menus.Add(Part("ControlsMenu"), "RigToggles", new Vector3(0.55f, 0f, 0f));
        BuildToggles(menus, toggles);
        BuildExtensionMenu(menus, player);
    }

    private static void BuildToggles(MenuPanels menus, GameObject toggles)
    {
        var stance = new GolfButtonDexterity();
        (GameObject dext, GameObject dextOn, GameObject dextOff) = Button(menus, toggles, "ButtonDext", "Stance", 0.2f, stance.ButtonHighLight, stance.ButtonHighLightOFF, stance.ButtonPressed);
        stance.ButtonON = dextOn;
        stance.ButtonOFF = dextOff;
        dext.Add(stance);

        var angle = new GolfButtonClubAngle();
        (GameObject angleButton, GameObject faceMode, GameObject arrowMode) = Button(menus, toggles, "ButtonClubAngle", "Aim arrow", 0.1f, angle.ButtonHighLight, angle.ButtonHighLightOFF, angle.ButtonPressed);
        faceMode.GetComponent<TextPanel>()!.Text = "Club face";
        angle.MenuClubAngleOFFON = faceMode;
        angle.MenuClubAngleOFFOFF = arrowMode;
        angleButton.Add(angle);

        var boost = new GolfButtonSwingBoost();
        (GameObject boostButton, GameObject boostOn, GameObject boostOff) = Button(menus, toggles, "ButtonSwingBoost", "Boost", 0f, boost.ButtonHighLight, boost.ButtonHighLightOFF, boost.ButtonPressed);
        boost.SwingBoostONON = boostOn;
        boost.SwingBoostOFFOFF = boostOff;
        boostButton.Add(boost);

        var auto = new GolfButtonAutoClub();
        (GameObject autoButton, GameObject autoOnLit, GameObject autoOn) = Button(menus, toggles, "ButtonAutoClub", "Auto club", -0.1f, auto.ButtonHighLight, auto.ButtonHighLightOFF, auto.ButtonPressed);
        auto.MenuAutoClubONOFF = autoOn;
        auto.MenuAutoClubONON = autoOnLit;
        auto.MenuAutoClubOFFOFF = Plate(menus, autoButton, "MenuAutoClubOFFOFF", "Own club", lit: false);
        auto.MenuAutoClubOFFON = Plate(menus, autoButton, "MenuAutoClubOFFON", "Own club", lit: true);
        autoButton.Add(auto);

        var power = new ExtraPowerScript();
        (GameObject powerButton, GameObject powerLit, GameObject powerPlain) = Button(menus, toggles, "ButtonExtraPower", "Extra power", -0.2f, power.HighLight, power.HighlightOFF, power.Pressed);
        power.HighLightON = powerLit;
        power.HighLightOFF = powerPlain;
        power.PowerOn = Plate(menus, powerButton, "PowerOn", "on", lit: false, below: true);
        power.PowerOff = Plate(menus, powerButton, "PowerOff", "off", lit: false, below: true);
        powerButton.Add(power);
        toggles.Add(new PROMODEScript());
    }

    private static void BuildExtensionMenu(MenuPanels menus, GameObject player)
    {
        var origin = menus.Add(player, "ExtensionHandleOrigin", new Vector3(0f, 0.9f, 0.6f));
        origin.Transform.LocalScale = new Vector3(ExtensionUnit);
        var parent = menus.Add(origin, "ExtensionHandleParent", new Vector3(8.65f, 0f, 0f));
        parent.Transform.LocalScale = new Vector3(1f / ExtensionUnit);
        var menu = menus.Add(parent, "GolfExtensionMenu");
        (string Name, string Label, DwellButton Button)[] buttons =
        {
            ("ExtClubUp", "Club +", new EXTHandleClubUpScript()),
            ("ExtClubDown", "Club -", new EXTHandleClubDownScript()),
            ("ExtAimLeft", "Aim left", new EXTHandleLeftScript()),
            ("ExtAimRight", "Aim right", new EXTHandleRightScript()),
            ("ExtRealHit", "Hit", new EXTHandleRealHitScript()),
            ("ExtPractiseSwing", "Practice", new EXTHandlePractiseSwingScript()),
            ("ExtSetDirection", "Set aim", new ExtHandleDirScript { ClubHitDirectionRRH = player.Transform.FindDeep("DIRECTIONHITRRH")!.GameObject }),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            (string name, string label, DwellButton dwell) = buttons[i];
            (GameObject button, GameObject on, GameObject off) = menus.Button(menu, name, name + "On", name + "Off", label, new Vector3(0f, 0.3f - i * 0.1f, 0f), ButtonSize,
                dwell.PointerEnter, dwell.PointerExit, () => { });
            dwell.ButtonOn = on;
            dwell.ButtonOff = off;
            button.Add(new ProgressBar { Length = ButtonSize.X, Thickness = new Vector2(0.01f, 0.005f) });
            button.Add(dwell);
        }
        parent.Add(new EXTHandleDetectScript { ExtensionHandleMenu = menu });
    }

    private static (GameObject Button, GameObject On, GameObject Off) Button(MenuPanels menus, GameObject parent, string name, string label, float y, Action enter, Action exit, Action click) =>
        menus.Button(parent, name, name + "ON", name + "OFF", label, new Vector3(0f, y, 0f), ButtonSize, enter, exit, click);

    private static GameObject Plate(MenuPanels menus, GameObject button, string name, string label, bool lit, bool below = false)
    {
        GameObject plate = menus.Text(button, name, label, below ? new Vector3(0.18f, 0f, 0f) : Vector3.Zero, below ? new Vector2(0.1f, 0.08f) : ButtonSize, lit: lit);
        plate.SwitchOff();
        return plate;
    }
}
