/*
 * Drives the settings board with the mouse and checks both the stored preference and the face
 * shown for it. Session starts a game on a data folder and opens the board. A test that checks
 * persistence disposes its first session before opening a second on the same folder, so what the
 * second finds has come through the stored data. The Toggles table supplies the button, key and
 * pressed value for both halves of the main test.
 */
using System.Globalization;

namespace Golf.Game.Tests.Menus;

/// <summary>The clubhouse's settings board, reached from a fresh start with the window's mouse: each setting changed, the game started again on the same data folder, and every setting found kept.</summary>
public sealed class SettingsBoardTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each test, so each test has its own empty folder,
    /// shared only by the sessions inside it.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("golf-settings-").FullName;

    /// <summary>
    /// The sessions are disposed inside the tests, so the games have ended before their folder is
    /// deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(_data, recursive: true);

    // Each toggle's button and the key it writes, with the value a press stores.
    private static readonly (string Button, string Key, int On)[] Toggles =
    {
        ("Elevator", "SkipElevator", 1), ("FlyMode", "Heli", 1), ("Gravity", "ExplorerGravity", 1), ("GroundFeel", "groundfeel", 1),
        ("Measure", "Yards", 1), ("MusicIntro", "IntroMusic", 1), ("VoiceInfo", "IntroVoice", 1), ("VoiceOver", "VoiceOvers", 1),
        ("ProPlusMode", "ProPlusMode", 1), ("TeeView", "TeeView", 1), ("Vibration", "haptic", 1), ("SlopeDetector", "GreenSlopeDetector", 2),
        ("ControllerSelect", "VrController", 2),
    };

    /// <summary>
    /// The caller owns the returned session and must dispose it. The 0.3 s lets the board open
    /// before it is checked.
    /// </summary>
    private static ClubHouseFromTheStart Session(string data)
    {
        var session = new ClubHouseFromTheStart(data);
        session.Mouse.Click("ButtonMainSettings");
        session.Game.RunSeconds(0.3f);
        Assert.True(session.Shows("MenuSettings"));
        return session;
    }

    [Fact]
    public void Every_setting_changed_on_the_board_is_kept_when_the_game_starts_again_on_the_same_data_folder()
    {
        using (var first = Session(_data))
        {
            foreach ((string button, string key, int on) in Toggles)
            {
                // Find giving null is read here as a face that is not showing, so a press must
                // swap Result1 for Result2.
                Assert.True(first.Game.Find(button + "Result1") is not null, $"{button} starts on its first face");
                first.Mouse.Hover("ButtonSettings" + button);
                Assert.NotNull(first.Game.Find(button + "PopUpText"));
                first.Mouse.Click("ButtonSettings" + button);
                first.Game.RunSeconds(0.3f);
                Assert.Equal(on, first.Stored(key));
                Assert.True(first.Game.Find(button + "Result2") is not null && first.Game.Find(button + "Result1") is null, $"{button} shows its second face");
            }
            // The ControllerSelect press in the loop stored 2, which shows the left hand.
            Assert.NotNull(first.Game.Find("ClubHandLeft"));
            Assert.Null(first.Game.Find("ClubHandRight"));

            // A fresh store opens the grip on the trigger held, which it saves; one press and Save store the trigger pressed.
            Assert.NotNull(first.Game.Find("OCIndexHold"));
            Assert.Equal(1, first.Stored("ClubSettingStored"));
            first.Mouse.Click("ButtonSettingsPreset");
            first.Game.RunSeconds(0.3f);
            Assert.NotNull(first.Game.Find("OCIndexPress"));
            first.Mouse.Click("SaveButton");
            first.Game.RunSeconds(0.3f);
            // The save button goes away once the grip is saved.
            Assert.Null(first.Game.Find("SaveButton"));
            // The five values are compared as one string in the order of the keys.
            // ClubSettingStored has gone from 1 to 2 with the press and the save.
            Assert.Equal("2 1 0 5 5", string.Join(' ', new[] { "ClubSettingStored", "ExtensionHandle", "hand", "POSPUTTER", "POSLWEDGE" }.Select(k => first.Stored(k).ToString(CultureInfo.InvariantCulture))));
        }

        using var second = Session(_data);
        foreach ((string button, string key, int on) in Toggles)
        {
            // The explorer's gravity is switched off at every start of the game, by design.
            int kept = key == "ExplorerGravity" ? 0 : on;
            Assert.True(kept == second.Stored(key), $"{key} kept as {kept}, found {second.Stored(key)}");
            // Any kept value other than 0 belongs to the second face, so the slope detector's 2
            // counts like the others' 1.
            Assert.True(second.Game.Find(button + (kept == 0 ? "Result1" : "Result2")) is not null, $"{button} shows the kept value");
        }
        Assert.NotNull(second.Game.Find("OCIndexPress"));
        Assert.Equal(0, second.Game.UnhandledErrors);
    }

    [Fact]
    public void The_slope_reader_goes_to_two_and_back_and_a_club_hand_stored_out_of_range_shows_left_and_goes_right()
    {
        // The game is started without Session because the odd value must be stored before the
        // board opens and reads it.
        using var desk = new ClubHouseFromTheStart(_data);
        desk.Game.Prefs.SetInt("VrController", 5);
        desk.Mouse.Click("ButtonMainSettings");
        desk.Game.RunSeconds(0.3f);
        // The stored 5 shows the same face as 2, and the press then moves to 1 as it would from 2.
        Assert.True(desk.Shows("ControllerSelectResult2"));
        desk.Mouse.Click("ButtonSettingsControllerSelect");
        Assert.Equal(1, desk.Stored("VrController"));
        Assert.True(desk.Shows("ControllerSelectResult1") && desk.Shows("ClubHandRight") && !desk.Shows("ClubHandLeft"));

        // The slope detector steps between 0 and 2 and does not stop at 1.
        desk.Mouse.Click("ButtonSettingsSlopeDetector");
        Assert.Equal(2, desk.Stored("GreenSlopeDetector"));
        desk.Mouse.Click("ButtonSettingsSlopeDetector");
        Assert.Equal(0, desk.Stored("GreenSlopeDetector"));
        Assert.True(desk.Shows("SlopeDetectorResult1"));
    }

    [Fact]
    public void The_arming_mode_steps_from_the_held_trigger_to_the_toggling_trigger_to_the_extension_and_back_and_is_kept()
    {
        using (var desk = Session(_data))
        {
            Assert.True(desk.Shows("ExtHandleOff"));
            var shown = new List<string>();
            // Four presses make one full circle and one step more: 0 to 1, 3, 0 and 1 again. The
            // test therefore ends on a value that differs from a fresh store's first face.
            foreach (int press in new[] { 1, 2, 3, 4 })
            {
                desk.Mouse.Click("ButtonExtensionHandle");
                desk.Game.RunSeconds(0.3f);
                // Single throws unless exactly one of the three faces is showing, so overlapping
                // or missing faces fail here too.
                shown.Add($"{desk.Stored("ExtensionHandle")}:{new[] { "ExtHandleOff", "ExtHandleOn", "ExtHandleOn3" }.Single(desk.Shows)}");
            }
            Assert.Equal("1:ExtHandleOn 3:ExtHandleOn3 0:ExtHandleOff 1:ExtHandleOn", string.Join(' ', shown));
        }
        // The first session is disposed by now, and the last press's 1 must come back with its
        // matching face.
        using var again = Session(_data);
        Assert.Equal(1, again.Stored("ExtensionHandle"));
        Assert.True(again.Shows("ExtHandleOn"));
    }
}
