/*
 * Builds the settings page under a board, hidden, and returns its root object for the caller to
 * show. Build runs down the Toggles table, making a fresh behaviour for each entry, and lays the
 * buttons out on a three-column grid that the club hand and the arming mode continue. The grip
 * preset with its Save and the Back button come after, at positions of their own. Each button
 * follows the same order: create the object and its faces, hand them to the behaviour, add the
 * behaviour to the button, then bind its highlight, unhighlight and press handlers. The class
 * keeps no state between builds, as everything made lives in the scene.
 */
using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Rig.Extension;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse's settings board, an area page of the desk: one toggle per stored setting, each showing its
/// value on its face and explaining itself under the pointer, the club hand with its marker, the arming mode, the
/// grip preset with its Save, and Back.
/// </summary>
internal static class SettingsBoardBuilder
{
    private static readonly Vector2 ToggleSize = new(0.8f, 0.1f), PresetSize = new(0.9f, 0.1f);
    private static readonly PlateStyle Title = Looks.Menu.Plain with { LineHeight = 0.085f };
    private static readonly PlateStyle Line = Looks.Menu.Plain with { LineHeight = 0.06f };
    private static readonly PlateStyle Explanation = Looks.Menu.Lit with { LineHeight = 0.06f };

    // Each toggle: its name on the board, the faces for 0 and for "on", and its explanation.
    private static readonly (string Name, Func<ButtonSettingsToggle> Make, string Off, string On, string Explains)[] Toggles =
    {
        ("Elevator", () => new ButtonSettingsElevatorMode(), "Elevator ride: on", "Elevator ride: skip", "Skip the elevator ride when you arrive at the clubhouse"),
        ("FlyMode", () => new ButtonSettingsFlyMode(), "Helicopter: on", "Helicopter: off", "Fly over the holes without the helicopter"),
        ("Gravity", () => new ButtonSettingsGravityScript(), "Explorer gravity: off", "Explorer gravity: on", "Let gravity hold you down while you explore the course"),
        ("GroundFeel", () => new ButtonSettingsGroundFeelScript(), "Ground feel: on", "Ground feel: off", "A thud and a short rumble when the club touches the ground"),
        ("Measure", () => new ButtonSettingsMeasureScript(), "Distances: yards", "Distances: metres", "Yards (feet close to the pin), or metres"),
        ("MusicIntro", () => new ButtonSettingsMusicIntro(), "Intro music: on", "Intro music: off", "The music at the start of a round"),
        ("VoiceInfo", () => new ButtonSettingsVoiceInfo(), "Intro voice: on", "Intro voice: off", "The spoken introduction at the start of a round"),
        ("VoiceOver", () => new ButtonSettingsVoiceOver(), "Shot comments: on", "Shot comments: off", "The spoken comments on birdies, eagles and good shots"),
        ("ProPlusMode", () => new ButtonSettingsProPlusMode(), "Pro display: power", "Pro display: speed", "At the pro level, show the real swing speed in place of the power"),
        ("TeeView", () => new ButtonSettingsTeeViewMode(), "Tee view: ball camera", "Tee view: satellite", "What the hand menu's screen shows when a hole starts"),
        ("Vibration", () => new ButtonSettingsVibrationScript(), "Impact rumble: off", "Impact rumble: on", "Rumble the pad when the club meets the ball"),
        ("SlopeDetector", () => new ButtonSettingsSlopeDetectorType(), "Slope reader: plain", "Slope reader: marker", "The slope reader with a raised marker and a level plate"),
    };

    /// <summary>Builds the page, hidden, on board; menuController is the menu record the club hand tells, backTo the page its Back shows.</summary>
    public static GameObject Build(Board board, GameObject menuController, float top, GameObject backTo)
    {
        Board page = board.Page("MenuSettings", Vector3.Zero, shown: false);
        SceneKit kit = page.Kit;
        // Only the title follows top; everything below it has fixed coordinates. The title reaches
        // down to top - 0.11 and the first row of toggles up to 0.32, so a top under 0.43 would
        // make them overlap.
        page.Text("MenuSettingsTitle", "Settings", new Vector3(0f, top - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        // One spot serves all the explanations, below the grid's fifth row, whose lower edge is at
        // -0.22.
        var explanationAt = new Vector3(0f, -0.29f, -0.01f);
        (GameObject hover, GameObject select) = page.Sounds;

        // Fills the references that every ButtonSettingsToggle shares. Anything a subclass needs
        // besides must be set by the caller beforehand, as the club hand's captions are.
        T Toggle<T>(T toggle, string name, string off, string on, string explains, Vector3 at) where T : ButtonSettingsToggle
        {
            // The name is the stem of every object made here: "Measure" gives
            // ButtonSettingsMeasure, MeasureResult1, MeasureResult2 and MeasurePopUpText. Keep the
            // stems distinct, because a lookup by name in SceneWiring keeps just the first object
            // it meets under each name.
            GameObject button = kit.Button(page.Root, "ButtonSettings" + name, at, ToggleSize, page.Style);
            toggle.Button = button;
            toggle.ButtonResult1 = kit.Face(button, name + "Result1", off, ToggleSize, page.Style, lit: false);
            // The two faces cover the same area, so this one starts hidden and the face for 0 is
            // what the page is built with.
            toggle.ButtonResult2 = kit.Face(button, name + "Result2", on, ToggleSize, page.Style, lit: true, shown: false);
            toggle.PopUpText = page.Text(name + "PopUpText", explains, explanationAt, new Vector2(2.4f, 0.08f), Explanation);
            // Hidden at once, or the explanations would all be drawn over each other in their
            // common spot.
            toggle.PopUpText.SwitchOff();
            (toggle.PlaySoundHighLight, toggle.PlaySoundSelect) = (hover, select);
            // Added after its references are set, so that nothing the behaviour does on being
            // added can meet an empty one.
            button.Add(toggle);
            SceneKit.Bind(button, toggle.HighLight, toggle.HighlightOFF, toggle.Pressed);
            return toggle;
        }

        // Three columns of toggles, the club hand last.
        Vector3 Cell(int i) => new(-0.84f + 0.84f * (i % 3), 0.27f - 0.11f * (i / 3), 0f);
        // Cells fill row by row, 0.84 apart across and 0.11 down. The twelve entries take cells 0
        // to 11; cell 12 is at (-0.84, -0.17) and cell 13 at (0, -0.17). One more entry still fits
        // in cell 14, but a sixth row, at -0.28, would run into the explanations.
        for (int i = 0; i < Toggles.Length; i++)
        {
            (string name, Func<ButtonSettingsToggle> make, string off, string on, string explains) = Toggles[i];
            // The table is static and made once, so it holds factories: each build needs
            // behaviours of its own to attach to its own buttons.
            Toggle(make(), name, off, on, explains, Cell(i));
        }
        GameObject right = page.Text("ClubHandRight", "Hand: right", new Vector3(0.44f, -0.4f, 0f), new Vector2(0.46f, 0.07f), Line);
        GameObject left = page.Text("ClubHandLeft", "Hand: left", new Vector3(0.44f, -0.4f, 0f), new Vector2(0.46f, 0.07f), Line);
        Toggle(new ButtonSettingsControllerSelectScript { VrControllerRight = right, VrControllerLeft = left, MenuController = menuController },
            "ControllerSelect", "Club: right hand", "Club: left hand", "The hand that holds the club; the other points", Cell(Toggles.Length));
        // The two captions stand in the same place, so one of them has to give way. Any stored
        // value but 2 counts as the right hand, and so does a missing one, which reads as 1.
        MenuButton.ShowEither(right, left, StoredKeys.VrController.GetOr(kit.Context.Prefs, 1) != 2);
        BuildArming(page, Cell(Toggles.Length + 1));

        BuildPreset(page, new Vector3(-0.7f, -0.4f, 0f));
        ClubHouseMenusBuilder.AreaBack(page, backTo);
        return page.Root;
    }

    // The arming mode's button: its plain and lit backs, and over them the words of the mode shown.
    private static void BuildArming(Board page, Vector3 at)
    {
        SceneKit kit = page.Kit;
        GameObject button = kit.Button(page.Root, "ButtonExtensionHandle", at, ToggleSize, page.Style);
        // A fully transparent background lets the plain or lit back show around the words.
        PlateStyle words = Line with { Background = Colour.FromBytes(0, 0, 0, 0) };
        // Set slightly off the button's plane, so the words do not coincide with the backs behind
        // them.
        GameObject Mode(string name, string text) => kit.Text(button, name, text, new Vector3(0f, 0f, -0.006f), ToggleSize, words);
        var arming = new ExtensionHandleScript
        {
            PlaySoundHighLight = page.Sounds.Highlight, PlaySoundSelect = page.Sounds.Select,
            HighLightOFF = kit.Face(button, "ExtHandleHighLightOFF", "", ToggleSize, page.Style, lit: false),
            HighLightON = kit.Face(button, "ExtHandleHighLightON", "", ToggleSize, page.Style, lit: true, shown: false),
            ExtHandleOff = Mode("ExtHandleOff", "Arming: trigger held"), ExtHandleOn = Mode("ExtHandleOn", "Arming: trigger toggles"), ExtHandleOn3 = Mode("ExtHandleOn3", "Arming: extension"),
        };
        button.Add(arming);
        SceneKit.Bind(button, arming.HighLight, arming.HighlightOFF, arming.Pressed);
    }

    // The grip preset's button, one face per choice, and its Save beside it.
    private static void BuildPreset(Board page, Vector3 at)
    {
        SceneKit kit = page.Kit;
        GameObject button = kit.Button(page.Root, "ButtonSettingsPreset", at, PresetSize, page.Style);
        // Every choice is built hidden on the same area, so building alone puts no grip on the
        // button; one must be shown afterwards, and the previous one hidden.
        GameObject Choice(string name, string label) => kit.Face(button, name, "Grip: " + label, PresetSize, page.Style, lit: false, shown: false);
        // Made before either behaviour, because the preset refers to Save and Save's behaviour
        // refers back to the preset's button. With the preset at x -0.7, Save is centred at 0 and
        // spans -0.14 to 0.14, between the preset's edge at -0.25 and the hand caption's at 0.21.
        GameObject save = kit.Button(page.Root, "SaveButton", at + new Vector3(0.7f, 0f, 0f), new Vector2(0.28f, 0.1f), page.Style);
        kit.Face(save, "SaveButtonFace", "Save", new Vector2(0.28f, 0.1f), page.Style, lit: true);
        var preset = new ButtonSettingsPresetScript
        {
            Button = button, SaveButton = save, PlaySoundHighLight = page.Sounds.Highlight, PlaySoundSelect = page.Sounds.Select,
            OCIndexHold = Choice("OCIndexHold", "trigger held"), OCIndexPress = Choice("OCIndexPress", "trigger pressed once"),
            OCExtension = Choice("OCExtension", "extension handle"), OCHandHold = Choice("OCHandHold", "grip held"), OCHandPress = Choice("OCHandPress", "grip pressed once"),
            QuillmarkTech = Choice("QuillmarkTech", "Quillmark handle"), StoneflyVR = Choice("StoneflyVR", "Stonefly handle"), Lumivale = Choice("Lumivale", "Lumivo handle"),
            Grenholt = Choice("Grenholt", "Grenholt handle"), Pondrick = Choice("Pondrick", "Pondrick handle"), Ashcombe = Choice("Ashcombe", "Ashcombe handle"), Vantor = Choice("Vantor", "Vantor handle"),
        };
        button.Add(preset);
        SceneKit.Bind(button, preset.HighLight, preset.HighlightOFF, preset.Pressed);
        var store = new ButtonSettingsSavePresetScript { Button = save, SaveButton = save, Preset = button, PlaySoundHighLight = page.Sounds.Highlight, PlaySoundSelect = page.Sounds.Select };
        save.Add(store);
        SceneKit.Bind(save, store.HighLight, store.HighlightOFF, store.Pressed);
        // Save starts hidden, once it is fully set up; the preset holds it as SaveButton and so
        // can bring it up.
        save.SwitchOff();
    }
}
