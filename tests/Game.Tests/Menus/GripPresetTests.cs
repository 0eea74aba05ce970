/*
 * Checks the grip preset button by seeding stored keys, opening the settings board and comparing
 * the face shown with what is stored. OpenSettings does the first two steps for each test, and
 * ShownFace turns the visible faces into one string to compare. The tests then read the board as
 * it opened, press the button through a full cycle, or press it once and save.
 */
using System.Globalization;

namespace Golf.Game.Tests.Menus;

/// <summary>The settings board's grip preset, from the start scene with the window's mouse: the choice shown when the board opens, the cycle, and what Save writes.</summary>
public sealed class GripPresetTests : IDisposable
{
    /// <summary>
    /// Places in this list are not the stored numbers: the ninth name is the face expected for
    /// stored 10. The two hand names are in no expected result, but listing them makes a test fail
    /// if either shows.
    /// </summary>
    private static readonly string[] Faces = { "OCIndexHold", "OCIndexPress", "OCExtension", "OCHandHold", "OCHandPress", "QuillmarkTech", "StoneflyVR", "Lumivale", "Grenholt", "Pondrick", "Ashcombe", "Vantor" };

    private readonly string _data = Directory.CreateTempSubdirectory("golf-grip-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private static ClubHouseFromTheStart OpenSettings(string data, string keys)
    {
        var desk = new ClubHouseFromTheStart(data);
        foreach (string pair in keys.Split(';', StringSplitOptions.RemoveEmptyEntries))
            desk.Game.Prefs.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1], CultureInfo.InvariantCulture));
        desk.Mouse.Click("ButtonMainSettings");
        desk.Game.RunSeconds(0.3f);
        return desk;
    }

    /// <summary>
    /// Joins the name of each visible face, so two faces showing at once, or none, fail a
    /// comparison with a single name.
    /// </summary>
    private static string ShownFace(ClubHouseFromTheStart desk) => string.Join(' ', Faces.Where(desk.Shows));

    /// <summary>
    /// Showing a restored choice does not rewrite the key: stored 4 shows the first choice and
    /// stays 4. Where only the grip keys are given, the number they amount to is already stored
    /// once the board is open.
    /// </summary>
    [Theory]
    [InlineData("", "OCIndexHold", 1)]
    [InlineData("ExtensionHandle=1", "OCIndexPress", 2)]
    // The extension handle is stored as 3.
    [InlineData("ExtensionHandle=3", "OCExtension", 3)]
    [InlineData("ExtensionHandle=1;hand=2", "OCIndexHold", 1)]
    [InlineData("ClubSettingStored=4", "OCIndexHold", 4)]
    // A stored hand trigger pressed shows the choice it is restored to.
    [InlineData("ClubSettingStored=5", "OCIndexPress", 5)]
    [InlineData("ClubSettingStored=6", "OCExtension", 6)]
    [InlineData("ClubSettingStored=10", "Grenholt", 10)]
    public void The_board_opens_on_the_saved_choice_or_on_the_one_the_grip_keys_amount_to(string keys, string face, int stored)
    {
        using var desk = OpenSettings(_data, keys);
        Assert.Equal(face, ShownFace(desk));
        Assert.Equal(stored, desk.Stored("ClubSettingStored"));
        Assert.False(desk.Shows("SaveButton"));
    }

    [Fact]
    public void Ten_presses_go_round_the_choices_back_to_the_first()
    {
        using var desk = OpenSettings(_data, "ClubSettingStored=1");
        var seen = new List<string>();
        for (int press = 0; press < 10; press++)
        {
            desk.Mouse.Click("ButtonSettingsPreset");
            seen.Add(ShownFace(desk));
        }
        Assert.Equal("OCIndexPress OCExtension QuillmarkTech StoneflyVR Lumivale Grenholt Pondrick Ashcombe Vantor OCIndexHold", string.Join(' ', seen));
        Assert.True(desk.Shows("SaveButton"));
    }

    /// <summary>
    /// Stored 4 opens on the first choice, so one press moves it to 2 and not to 5.
    /// </summary>
    [Theory]
    [InlineData("ClubSettingStored=8", "ExtensionHandle=3;hand=0;ClubSettingStored=9;ClubSettingsStored=9;Lumivo=1;Stonefly=0;POSPUTTER=3;POSDRIVER=4;POSLWEDGE=4;positionnumber=4")]
    [InlineData("ClubSettingStored=9", "ExtensionHandle=1;hand=0;ClubSettingStored=10;ClubSettingsStored=10;Grenholt=1;Lumivo=0;POSPUTTER=4;POSDRIVER=5;POSLWEDGE=5;positionnumber=5")]
    [InlineData("ClubSettingStored=4", "ExtensionHandle=1;hand=0;ClubSettingStored=2;ClubSettingsStored=2;Grenholt=0;Lumivo=0;POSPUTTER=5;POSDRIVER=5;POSLWEDGE=5;positionnumber=5")]
    public void Save_writes_the_grip_mode_the_named_preset_s_flag_and_every_club_s_length_step(string keys, string written)
    {
        using var desk = OpenSettings(_data, keys);
        desk.Mouse.Click("ButtonSettingsPreset");
        desk.Mouse.Click("SaveButton");
        Assert.False(desk.Shows("SaveButton"));
        // Takes the key names from the expected string and rebuilds it with the stored values, so
        // each row both lists the keys to check and fixes their order.
        Assert.Equal(written, string.Join(';', written.Split(';').Select(pair => pair.Split('=')[0]).Select(key => $"{key}={desk.Stored(key).ToString(CultureInfo.InvariantCulture)}")));
    }
}
