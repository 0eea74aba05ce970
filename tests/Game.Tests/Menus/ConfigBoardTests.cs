using System.Numerics;
using System.Text.Json.Nodes;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Storage;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The clubhouse configuration board on the hall's right wall, reached from the start by a teleport and clicked with
/// the mouse: the statistics page and the settings page in turn, the feel, green speed, club, putting and tee rows
/// stepping what they show and store, and the board reading the store again when the building shows again.
/// </summary>
public sealed class ConfigBoardTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-config-").FullName;

    // The running game's store: its saves are written in the background, so the file is read once they are done.
    private PreferenceStore? _store;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_page_switch_offers_the_reset_only_with_the_statistics_and_the_rows_step_show_and_store_their_values()
    {
        // Feel levels 9 (set with the in-round panel), 1 and 7 at the ends; a club level of 2, which only the board's
        // own look calls pro plus; the fastest green on the board.
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), """
            {"int": {"VrController": 1, "ClubDifficulty": 2, "ProModePlus": 0, "PuttingDifficulty": 0, "BeginnerTees": 1},
             "float": {"REALFEELDRIVER": 9, "REALFEEL3WOOD": 1, "REALFEELPUTTER": 7, "GREENSPEED": 5}}
            """);
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        _store = clubhouse.Game.Prefs;
        GameContext game = clubhouse.Game;
        GoToTheBoard(clubhouse);

        Assert.True(clubhouse.Shows("StatsMenu") && clubhouse.Shows("ConfigGLOBALPUTTS") && !clubhouse.Shows("SettingsMenu"), "the board opens on the statistics");
        Assert.True(clubhouse.Shows("ButtonConfigResetStatsOpen") && !clubhouse.Shows("ConfigResetStatsNo"));
        clubhouse.Mouse.Click("ButtonConfigPage");
        Assert.True(clubhouse.Shows("SettingsMenu") && !clubhouse.Shows("StatsMenu"));
        Assert.True(!clubhouse.Shows("ButtonConfigResetStatsOpen") && clubhouse.Shows("ConfigResetStatsNo"), "the reset stays with the statistics");

        // What the board read: segments for the levels it shows, none for 9; the club row shows amateur for level 2.
        Assert.Equal("", LitSegments(clubhouse, "REELFEELDRIVER", 7));
        Assert.Equal("1", LitSegments(clubhouse, "REELFEEL3WOOD", 7));
        Assert.Equal("3", LitSegments(clubhouse, "REELFEEL7IRON", 7));
        Assert.Equal("7", LitSegments(clubhouse, "REELFEELPUTTER", 7));
        Assert.Equal("5", LitSegments(clubhouse, "GreenSpeed", 5));
        Assert.Equal("ClubProPlus", OnlyShown(clubhouse, "ClubAmatuer", "ClubPro", "ClubProPlus"));
        Assert.True(clubhouse.Shows("ConfigClubAmateur") && clubhouse.Shows("ConfigPuttingAmateur"));
        Assert.True(clubhouse.Shows("ConfigTeesPro"), "the tees row starts on the normal tees, whatever is stored");

        // Feel: "+" at 9 and at 7, "-" at 1 change nothing; "-" from 9 stores 8 without a segment, then 7 with its own.
        clubhouse.Mouse.Hover("ButtonREELFEELDRIVERPOS");
        Assert.True(clubhouse.Shows("REELFEELDRIVERLabelLit") && !clubhouse.Shows("REELFEELDRIVERLabel"), "the pointed-at row lights");
        clubhouse.Mouse.Click("ButtonREELFEELDRIVERPOS");
        Assert.Equal(9f, Feel(game, "DRIVER"));
        clubhouse.Mouse.Click("ButtonREELFEELDRIVERNEG");
        Assert.Equal((8f, ""), (Feel(game, "DRIVER"), LitSegments(clubhouse, "REELFEELDRIVER", 7)));
        clubhouse.Mouse.Click("ButtonREELFEELDRIVERNEG");
        Assert.Equal((7f, "7"), (Feel(game, "DRIVER"), LitSegments(clubhouse, "REELFEELDRIVER", 7)));
        Assert.Equal(7f, SavedFloat("REALFEELDRIVER"));
        clubhouse.Mouse.Click("ButtonREELFEEL3WOODNEG");
        clubhouse.Mouse.Click("ButtonREELFEELPUTTERPOS");
        Assert.Equal((1f, 7f), (Feel(game, "3WOOD"), Feel(game, "PUTTER")));
        clubhouse.Mouse.Click("ButtonREELFEEL7IRONPOS");
        Assert.Equal((4f, "4", 4f), (Feel(game, "7IRON"), LitSegments(clubhouse, "REELFEEL7IRON", 7), SavedFloat("REALFEEL7IRON")));

        // The club row flips amateur to pro and writes both difficulties; the putting row can set putting back.
        clubhouse.Mouse.Click("ButtonConfigClubPOS");
        Assert.True(clubhouse.Shows("ConfigClubPro") && !clubhouse.Shows("ConfigClubAmateur"));
        Assert.Equal((1, 1, 1, 1), (clubhouse.Stored("ClubDifficulty"), clubhouse.Stored("PuttingDifficulty"), SavedInt("ClubDifficulty"), SavedInt("PuttingDifficulty")));
        clubhouse.Mouse.Click("ButtonConfigPuttingNEG");
        Assert.Equal((1, "ConfigPuttingPro"), (clubhouse.Stored("PuttingDifficulty"), OnlyShown(clubhouse, "ConfigPuttingAmateur", "ConfigPuttingPro")));
        clubhouse.Mouse.Click("ButtonConfigPuttingPOS");
        Assert.Equal((0, 0, "ConfigPuttingAmateur"), (clubhouse.Stored("PuttingDifficulty"), SavedInt("PuttingDifficulty"), OnlyShown(clubhouse, "ConfigPuttingAmateur", "ConfigPuttingPro")));

        // Tees: "Beginner" is the beginner tees.
        clubhouse.Mouse.Click("ButtonConfigTeesPOS");
        Assert.Equal((1, "ConfigTeesAmateur"), (SavedInt("BeginnerTees"), OnlyShown(clubhouse, "ConfigTeesAmateur", "ConfigTeesPro")));
        clubhouse.Mouse.Click("ButtonConfigTeesNEG");
        Assert.Equal((0, "ConfigTeesPro"), (SavedInt("BeginnerTees"), OnlyShown(clubhouse, "ConfigTeesAmateur", "ConfigTeesPro")));

        // The green speed: "+" at 5 stays; "-" shows and writes 4, which the store keeps unsaved until someone saves it.
        clubhouse.Mouse.Click("ButtonGreenSpeedPOS");
        Assert.Equal(5f, StoredKeys.GREENSPEED.Get(game.Prefs));
        clubhouse.Mouse.Click("ButtonGreenSpeedNEG");
        Assert.Equal((4f, "4", 5f), (StoredKeys.GREENSPEED.Get(game.Prefs), LitSegments(clubhouse, "GreenSpeed", 5), SavedFloat("GREENSPEED")));

        // Back to the statistics, with their reset.
        clubhouse.Mouse.Click("ButtonConfigPage");
        Assert.True(clubhouse.Shows("StatsMenu") && !clubhouse.Shows("SettingsMenu") && clubhouse.Shows("ButtonConfigResetStatsOpen") && !clubhouse.Shows("ConfigResetStatsNo"));

        // Out to the model room and back: the building shows again and the board reads pro clubs with amateur putting.
        clubhouse.Tap(Key.Space);
        clubhouse.Tap(Key.Left);
        clubhouse.Mouse.Click("CHIPADTELEPORT6");
        for (int i = 0; i < 4; i++) clubhouse.Tap(Key.Right);
        clubhouse.Input.HoldKeys(400, Key.W);
        clubhouse.Input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.W));
        game.RunFrames(410);
        Assert.True(clubhouse.Shows("ClubHouse"));
        clubhouse.Tap(Key.Space);
        GoToTheBoard(clubhouse);
        clubhouse.Mouse.Click("ButtonConfigPage");
        Assert.Equal("ClubPro", OnlyShown(clubhouse, "ClubAmatuer", "ClubPro", "ClubProPlus"));
        Assert.Equal("ConfigPuttingAmateur", OnlyShown(clubhouse, "ConfigPuttingAmateur", "ConfigPuttingPro"));
        Assert.Equal(("7", "4"), (LitSegments(clubhouse, "REELFEELDRIVER", 7), LitSegments(clubhouse, "GreenSpeed", 5)));
        Assert.Equal((0, 0), (game.UnhandledErrors, game.Log.ErrorCount));
    }

    [Fact]
    public void The_board_shows_its_heading_and_hint_only_while_the_player_stands_before_it()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        _store = clubhouse.Game.Prefs;
        GameContext game = clubhouse.Game;
        Assert.True(clubhouse.Shows("ConfigTopMenuFakeBackground") && !clubhouse.Shows("ConfigBoardHeading") && !clubhouse.Shows("ConfigBoardHint"), "from afar the board shows its sign");

        // Something else in the volume, not the player, changes nothing.
        var crate = new GameObject(game, "Crate");
        crate.Transform.Position = ClubHouseConfigBoardBuilder.ReadFrom + new Vector3(0.5f, 1f, 0f);
        crate.Add(new RigidBody { IsKinematic = true, UseGravity = false });
        crate.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.3f, 0.3f, 0.3f) });
        game.RunFrames(3);
        Assert.True(clubhouse.Shows("ConfigTopMenuFakeBackground") && !clubhouse.Shows("ConfigBoardHeading"));

        GoToTheBoard(clubhouse);
        Assert.True(!clubhouse.Shows("ConfigTopMenuFakeBackground") && clubhouse.Shows("ConfigBoardHeading") && clubhouse.Shows("ConfigBoardHint"));
        // Away again (Space: back to the desk), the sign is back.
        clubhouse.Tap(Key.Space);
        Assert.True(clubhouse.Shows("ConfigTopMenuFakeBackground") && !clubhouse.Shows("ConfigBoardHeading") && !clubhouse.Shows("ConfigBoardHint"));
    }

    // From the desk, a quarter turn right faces the doorway; a teleport puts the player before the board, facing it.
    private static void GoToTheBoard(ClubHouseFromTheStart clubhouse)
    {
        clubhouse.Tap(Key.Right);
        clubhouse.Tap(Key.Right);
        clubhouse.TeleportTo(ClubHouseConfigBoardBuilder.ReadFrom);
        clubhouse.Game.RunSeconds(0.2f);
        Vector3 at = clubhouse.Game.Find("XRPlayer")!.Transform.Position;
        Assert.True(Vector3.Distance(at, ClubHouseConfigBoardBuilder.ReadFrom) < 0.3f, $"the player stands at {at}");
    }

    private static float Feel(GameContext game, string club) => StoredKeys.RealFeel(Clubs.InHandOrder.First(c => c.KeyStem == club)).Get(game.Prefs);

    // The levels whose segment is shown, in order ("" for none).
    private static string LitSegments(ClubHouseFromTheStart clubhouse, string row, int levels) =>
        string.Concat(Enumerable.Range(1, levels).Where(level => clubhouse.Shows(row + level)));

    private static string OnlyShown(ClubHouseFromTheStart clubhouse, params string[] names) => string.Join("+", names.Where(clubhouse.Shows));

    private JsonNode Saved
    {
        get
        {
            _store?.WaitForSaves();
            return JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, "prefs.json")))!;
        }
    }

    private int SavedInt(string key) => Saved["int"]![key]!.GetValue<int>();

    private float SavedFloat(string key) => Saved["float"]![key]!.GetValue<float>();
}
