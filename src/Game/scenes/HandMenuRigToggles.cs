using System.Numerics;
using Golf.Game.Rig.Controllers;
using Golf.Game.Rig.Extension;
using Golf.Game.Rig.Toggles;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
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
    private static readonly Vector2 ButtonSize = new(0.36f, 0.08f);

    // The extension handle's origin counts a twentieth of a metre to its unit, so its side offsets put
    // the menu about 0.43 m to the side of the ball.
    private const float ExtensionUnit = 0.05f;

    /// <summary>Adds the parts to the rig under player (the playing rig's <c>LocalPlayerPOS</c>).</summary>
    public static void Build(GameContext context, GameObject player)
    {
        var kit = new SceneKit(context);
        Transform rig = player.Transform;
        GameObject Part(string name) => rig.FindDeep(name)!.GameObject;
        GameObject fakeLeft = Part("FakeVrLeft"), fakeRight = Part("FakeVrRight");
        var appliers = kit.Add(player, "RigAppliers");
        appliers.Add(new VrCheckPosScript { GolfOffsetL = Part("GolfOffsetLeft"), GolfOffsetR = Part("GolfOffsetRight"), FakeVrLeft = fakeLeft, FakeVrRight = fakeRight });
        appliers.Add(new VrCheckScript { VrLeft = fakeLeft, VrRight = fakeRight });
        appliers.Add(new XRTrackedRemoteQ { m_modelHeadsetTouchStandaloneLeftController = fakeLeft, m_modelHeadsetTouchStandaloneRightController = fakeRight });

        GameObject menu = Part("HandMenu");
        kit.Add(menu, "MenuGolfClubAngleOrigin");
        kit.MenuSounds(menu, new GameSounds(), AudioSystem.Of(context).Effects);
        var toggles = kit.Add(Part("ControlsMenu"), "RigToggles", HandMenuLayout.RigToggles);
        BuildToggles(kit, toggles, Part("Expander"));
        BuildExtensionMenu(kit, player);
    }

    // The swing boost is an option: it stands on the options page, which shows and hides it itself.
    private static void BuildToggles(SceneKit kit, GameObject toggles, GameObject expander)
    {
        var stance = new GolfButtonDexterity();
        ButtonParts dext = Toggle(kit, toggles, "ButtonDext", "Stance", 0.2f);
        SceneKit.Bind(dext.Button, stance.ButtonHighLight, stance.ButtonHighLightOFF, stance.ButtonPressed);
        stance.ButtonON = dext.Lit;
        stance.ButtonOFF = dext.Plain;
        dext.Button.Add(stance);

        var angle = new GolfButtonClubAngle();
        ButtonParts angleButton = Toggle(kit, toggles, "ButtonClubAngle", "Aim arrow", 0.1f);
        SceneKit.Bind(angleButton.Button, angle.ButtonHighLight, angle.ButtonHighLightOFF, angle.ButtonPressed);
        // The lit plate names the club-face mode and the plain plate the aim-arrow mode; the button shows the mode in use.
        angleButton.Lit.GetComponent<TextPanel>()!.Text = "Club face";
        angle.MenuClubAngleOFFON = angleButton.Lit;
        angle.MenuClubAngleOFFOFF = angleButton.Plain;
        angleButton.Button.Add(angle);

        var boost = new GolfButtonSwingBoost();
        ButtonParts boostButton = kit.Button(expander, "ButtonSwingBoost", "SwingBoostONON", "SwingBoostOFFOFF", "Boost",
            HandMenuPagesBuilder.PageArea + HandMenuLayout.BoostOnOptions, ButtonSize, Looks.Menu);
        boostButton.Button.SwitchOff();
        SceneKit.Bind(boostButton.Button, boost.ButtonHighLight, boost.ButtonHighLightOFF, boost.ButtonPressed);
        boost.SwingBoostONON = boostButton.Lit;
        boost.SwingBoostOFFOFF = boostButton.Plain;
        boostButton.Button.Add(boost);

        var auto = new GolfButtonAutoClub();
        ButtonParts autoButton = Toggle(kit, toggles, "ButtonAutoClub", "Auto club", -0.1f);
        SceneKit.Bind(autoButton.Button, auto.ButtonHighLight, auto.ButtonHighLightOFF, auto.ButtonPressed);
        auto.MenuAutoClubONOFF = autoButton.Plain;
        auto.MenuAutoClubONON = autoButton.Lit;
        auto.MenuAutoClubOFFOFF = Plate(kit, autoButton.Button, "MenuAutoClubOFFOFF", "Own club", lit: false);
        auto.MenuAutoClubOFFON = Plate(kit, autoButton.Button, "MenuAutoClubOFFON", "Own club", lit: true);
        autoButton.Button.Add(auto);

        var power = new ExtraPowerScript();
        ButtonParts powerButton = Toggle(kit, toggles, "ButtonExtraPower", "Extra power", -0.2f);
        SceneKit.Bind(powerButton.Button, power.HighLight, power.HighlightOFF, power.Pressed);
        power.HighLightON = powerButton.Lit;
        power.HighLightOFF = powerButton.Plain;
        power.PowerOn = Plate(kit, powerButton.Button, "PowerOn", "on", lit: false, beside: true);
        power.PowerOff = Plate(kit, powerButton.Button, "PowerOff", "off", lit: false, beside: true);
        powerButton.Button.Add(power);
        toggles.Add(new PROMODEScript());
    }

    private static void BuildExtensionMenu(SceneKit kit, GameObject player)
    {
        var origin = kit.Add(player, "ExtensionHandleOrigin", new Vector3(0f, 0.9f, 0.6f));
        origin.Transform.LocalScale = new Vector3(ExtensionUnit);
        var parent = kit.Add(origin, "ExtensionHandleParent", new Vector3(8.65f, 0f, 0f));
        parent.Transform.LocalScale = new Vector3(1f / ExtensionUnit);
        var menu = kit.Add(parent, "GolfExtensionMenu");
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
            ButtonParts button = kit.Button(menu, name, name + "On", name + "Off", label, new Vector3(0f, 0.3f - i * 0.1f, 0f), ButtonSize, Looks.Menu);
            // A dwell button acts when the pointer rests on it; a click does nothing.
            SceneKit.Bind(button.Button, dwell.PointerEnter, dwell.PointerExit, null);
            dwell.ButtonOn = button.Lit;
            dwell.ButtonOff = button.Plain;
            button.Button.Add(new ProgressBar { Length = ButtonSize.X, Thickness = new Vector2(0.01f, 0.005f) });
            button.Button.Add(dwell);
        }
        parent.Add(new EXTHandleDetectScript { ExtensionHandleMenu = menu });
    }

    // A toggle of the hand menu's column: its faces are named after it, ON lit and OFF plain.
    private static ButtonParts Toggle(SceneKit kit, GameObject toggles, string name, string label, float y) =>
        kit.Button(toggles, name, name + "ON", name + "OFF", label, new Vector3(0f, y, 0f), ButtonSize, Looks.Menu);

    // A further plate of a toggle, hidden: another state's face in the button's place, or a state word just right of it.
    private static GameObject Plate(SceneKit kit, GameObject button, string name, string label, bool lit, bool beside = false)
    {
        GameObject plate = kit.Text(button, name, label, beside ? new Vector3(ButtonSize.X / 2f + 0.06f, 0f, 0f) : Vector3.Zero, beside ? new Vector2(0.1f, 0.08f) : ButtonSize, Looks.Menu.Face(lit));
        plate.SwitchOff();
        return plate;
    }
}
