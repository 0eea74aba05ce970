/*
 * Pins the catalogue of stored preference keys against a hand-written list, so that a renamed key,
 * a changed type or a new default fails a test before it can misread a player's saved file. The
 * expected rows come from Declared and from the numbered families in Made, while Row turns each
 * catalogue key into the same "name type default" text for comparison. Other tests cover club
 * lookup, reading and deleting against a live store, and a scan of the game's sources for keys
 * named outside the catalogue. A deliberate new key therefore needs both its declaration in
 * StoredKeys and a row here.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Tests;

public sealed partial class StoredKeysTests
{
    // Every stored key as the game read it before the catalogue, and the menus' and the window's keys since: its name
    // in the preference file, its type and the value a missing key read as. Two keys had a reader with a default of
    // its own, which it keeps: the hub reads a missing POSDRIVER as 0 (the club rig as 5), and the menu record keeps
    // its own hand while VrController is missing.
    // ClubMat was read as 0 by two readers and as 1 by two others, and PlayHole as 0 and as 1; each reader treats the
    // two values alike, so one default serves them all.
    private const string Declared = """
        VrController int 0, Dexterity int 0, ExtensionHandle int 0, hand int 0, haptic int 0, groundfeel int 0,
        power2 int 0, QuillmarkTech int 0, Stonefly int 0, Lumivo int 0, Vantor int 0, Pondrick int 0,
        Ashcombe int 0, positionnumber int 6, ClubMat int 1, ClubDifficulty int 0, PuttingDifficulty int 0,
        ProModePlus int 0, ProPlusMode int 0, SEMIPRO int 0, VCLUBANGLEENABLED int 0, GREENSPEED float 4,
        Yards int 0, VoiceOvers int 0, TeeView int 0, GreenSlopeDetector int 0, CourseView string "", DesktopViewStaysAtTee int 0,
        GolfCourseChosen int 0, OCM int 0, ILM int 0, PlayNormal int 0, PlayAllHoles int 0, PlayHole int 0,
        NumberOfPlayers int 0, BeginnerTees int 0, HolePosition int 0, DrivingRange int 0, WasDrivingRange int 0,
        PuttingGreen int 0, PracticeGreen int 0, PelkoChipChallenge int 0, PractisePlayGround int 0, VodoZevir int 0,
        Escape int 0, SpeedGolf int 0, Tutorial int 0, ExplorerGravity int 0, Elevator int 0, Tournament int 0,
        TournamentNoScore int 0, TournamentCourse int 0, LeaderBoard int 0, WindowX int 0, WindowY int 0,
        WindowWidth int 1280, WindowHeight int 720, WindowFullscreen int 0, FirstTime int 0, NewInstall int 0,
        NewInstall2 int 0, NewInstallDefaultSettings int 0, OnlineMultiPlayer int 0, Observer int 0,
        MultiSpawnPoint int 0, MultiWind int 1, MultiLastRoomName string "", MultiCourseMode int 0, MultiGameMode int 0, MultiPlayers int 0, MultiMatchMode int 0, MultiPersonAlreadyJoined int 0, MultiBallAlreadyJoined int 0, MultiClubsAlreadyJoined int 0, LoadLastGame int 0, SaveGame int 0, SaveCurrentPlayer int 1,
        SaveCurrentHole int 1, SavedCurrentHoleLocation int 1, SaveCurrentShotNumber int 1, SaveBunker int 0,
        SaveGreen int 0, SaveFlag int 1, SaveNumberOfPlayers int 1, PractiseBalls int 0, PractiseBallsP2 int 0, SAVESTATSP1TotalPutts int 0,
        SAVESTATSP1TotalBirdie int 0, SAVESTATSP1TotalBogie int 0, SAVESTATSP1TotalChipIn int 0,
        SAVESTATSP1TotalPAR int 0, SAVESTATSP1TotalWater int 0, SAVESTATSP1TotalBunker int 0,
        SAVESTATSP2TotalPutts int 0, SAVESTATSP2TotalBirdie int 0, SAVESTATSP2TotalBogie int 0,
        SAVESTATSP2TotalChipIn int 0, SAVESTATSP2TotalPAR int 0, SAVESTATSP2TotalWater int 0,
        SAVESTATSP2TotalBunker int 0, LeaderBoardSave int 0, TournamentSave int 0, ProAmClubsSave int 0,
        ProAmTeesSave int 0, SaveGameMirrored int 0, CourseSave int 0, GolfBallPOSx float 0, GolfBallPOSy float 0,
        GolfBallPOSz float 0, GolfBallROTx float 0, GolfBallROTy float 0, GolfBallROTz float 0, PlayerPOSx float 0,
        PlayerPOSy float 0, PlayerPOSz float 0, PlayerROTx float 0, PlayerROTy float 0, PlayerROTz float 0,
        RewardsEagleCount int 0, RewardsBirdieCount int 0, RewardsChipInCount int 0, RewardsHoleInOneCount int 0,
        Grenholt int 0, ClubSettingStored int 0, ClubSettingsStored int 0, PlayerHeight int 0, SkipElevator int 0, JukeBoxSong int 0,
        Heli int 0, IntroMusic int 0, IntroVoice int 0, Avatar int 1, PreviousAvatar int 1,
        LB int 0, MultiPlayerUserID string "Player",
        GLOBALCourse1TotalRounds int 0, GLOBALCourse1TotalPAR int 0, GLOBALCourse1TotalBIRDIE int 0, GLOBALCourse1TotalBOGIE int 0,
        GLOBALCourse1TotalPUTTS int 0, GLOBALCourse1FinalRoundScore int 0, GLOBALCourse1FinalRoundOverUnder int 0,
        GLOBALCourse1AVGPAR float 0, GLOBALCourse1AVGBIRDIE float 0, GLOBALCourse1AVGBOGIE float 0, GLOBALCourse1AVGPUTTS float 0,
        deviceOrrinViewHTotalBScoreKey string "0"
        """;

    /// <summary>
    /// The order matches the current club numbers used in the club test below: PUTTER is 0, DRIVER
    /// 1 and LWEDGE 13. The comparison of rows itself ignores order.
    /// </summary>
    private static readonly string[] ClubStems = "PUTTER DRIVER 3WOOD 5WOOD 3IRON 4IRON 5IRON 6IRON 7IRON 8IRON 9IRON PWEDGE SWEDGE LWEDGE".Split(' ');

    // The keys made per club, per reward skin, per online seat, per history slot, per hole of the best round and per hole and player, as the game named them.
    private static IEnumerable<string> Made()
    {
        // These loops yield 112 rows in all: 28 for the clubs, 10 rewards, 4 seats, 10 history
        // slots, 18 best-round holes and 21 for each of two players.
        foreach (string stem in ClubStems) yield return $"POS{stem} int 5";
        foreach (string stem in ClubStems) yield return $"REALFEEL{stem} float 3";
        for (int reward = 1; reward <= 10; reward++) yield return $"ClubR{reward} int 0";
        for (int seat = 1; seat <= 4; seat++) yield return $"Player{seat}name string \"\"";
        for (int slot = 1; slot <= 10; slot++) yield return $"GLOBALCourse1Round{slot} int 0";
        for (int hole = 1; hole <= 18; hole++) yield return $"deviceOrrinViewH{hole}BScoreKey string \"0\"";
        for (int player = 1; player <= 2; player++)
        {
            // The quotes are part of the row because these scores are stored as text: "0" for a
            // hole or a total, and "Even" for the running total.
            for (int hole = 1; hole <= 18; hole++) yield return $"deviceRidoRivadH{hole}P{player}ScoreKey string \"0\"";
            yield return $"deviceRidoRivadHTotalP{player}ScoreKey string \"0\"";
            yield return $"deviceRidoRivadHTotal9P{player}ScoreKey string \"0\"";
            yield return $"deviceRidoRivadP{player}RunningTotal string \"Even\"";
        }
    }

    /// <summary>
    /// The text must match the declared rows character for character, hence the invariant culture:
    /// a float default of 4 gives "4", and a fraction would keep its point on a machine that writes
    /// commas. A key of another type throws, so the catalogue's list may hold only these three
    /// kinds.
    /// </summary>
    private static string Row(PreferenceKey key) => key switch
    {
        IntKey k => $"{k.Name} int {k.Default.ToString(CultureInfo.InvariantCulture)}",
        FloatKey k => $"{k.Name} float {k.Default.ToString(CultureInfo.InvariantCulture)}",
        StringKey k => $"{k.Name} string \"{k.Default}\"",
        _ => throw new ArgumentException($"{key.Name} is of no stored type", nameof(key)),
    };

    [Fact]
    public void Every_key_keeps_the_name_the_type_and_the_default_the_game_read_it_with()
    {
        // Commas separate the rows and trimming removes the line breaks and indentation, so a
        // default in Declared must not contain a comma itself.
        string[] expected = Declared.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Concat(Made()).ToArray();
        string[] catalogue = CatalogueKeys.All.Select(Row).ToArray();

        // Except compares sets and would hide a row written twice, so duplicates in the expected
        // list are ruled out first.
        Assert.Equal(expected.Length, expected.Distinct(StringComparer.Ordinal).Count());
        // Rows found only in the catalogue are new or altered keys; the next check finds those
        // that were dropped. A changed default shows up on both sides: were MultiWind to become 0,
        // "MultiWind int 0" would be left over here and "MultiWind int 1" there.
        Assert.Empty(catalogue.Except(expected, StringComparer.Ordinal));
        Assert.Empty(expected.Except(catalogue, StringComparer.Ordinal));
    }

    /// <summary>
    /// Grouping by name alone catches what the row comparison cannot: the same key listed twice,
    /// which sets collapse.
    /// </summary>
    [Fact]
    public void No_two_keys_of_the_catalogue_share_a_stored_name()
    {
        var shared = CatalogueKeys.All.GroupBy(key => key.Name, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(shared);
    }

    /// <summary>
    /// The length key is looked up from the Club and the feel key from the number, so each case
    /// checks that both routes reach the same club. With 14 clubs numbered from 0, 14 and -1 are
    /// the nearest numbers outside the range, and they give null.
    /// </summary>
    [Theory]
    [InlineData(0, "POSPUTTER", "REALFEELPUTTER")]
    [InlineData(1, "POSDRIVER", "REALFEELDRIVER")]
    [InlineData(13, "POSLWEDGE", "REALFEELLWEDGE")]
    public void The_club_keys_follow_the_club_in_hand_and_no_other_number_has_a_feel_key(int currentClub, string length, string feel)
    {
        Club club = Clubs.ByCurrentClub(currentClub)!;
        Assert.Equal((length, feel), (StoredKeys.ClubLength(club).Name, StoredKeys.RealFeelFor(currentClub)!.Name));
        Assert.Null(StoredKeys.RealFeelFor(14));
        Assert.Null(StoredKeys.RealFeelFor(-1));
    }

    /// <summary>
    /// Runs through the life of a key in order: the default while missing, the written value, then
    /// the default again after deletion.
    /// </summary>
    [Fact]
    public void A_missing_key_reads_its_default_and_a_written_one_its_value_until_it_is_deleted()
    {
        using var game = new GameContext(new GameOptions());
        PreferenceStore prefs = game.Prefs;
        Assert.Equal((1, 4f, "Even", 0), (StoredKeys.MultiWind.Get(prefs), StoredKeys.GREENSPEED.Get(prefs), StoredKeys.RunningTotal(2).Get(prefs), StoredKeys.Yards.Flag(prefs)));

        StoredKeys.MultiWind.Set(prefs, -4);
        StoredKeys.Yards.Set(prefs, 2);
        StoredKeys.GolfBallPOS.Set(prefs, new System.Numerics.Vector3(1f, 2f, 3f));
        // Flag is not a plain read: a stored 2 comes back as 2 from Get but as 0 from Flag.
        Assert.Equal((-4, 2, 0), (StoredKeys.MultiWind.Get(prefs), StoredKeys.Yards.Get(prefs), StoredKeys.Yards.Flag(prefs)));
        // A vector key has no entry of its own; it writes one float per axis under its name plus
        // x, y or z, which is why Declared lists the axes separately.
        Assert.Equal(2f, prefs.GetFloat("GolfBallPOSy"));

        StoredKeys.MultiWind.DeleteFrom(prefs);
        Assert.False(StoredKeys.MultiWind.IsSetIn(prefs));
        // After deletion Get falls back to the catalogue's default, 1, while GetOr returns the
        // caller's own fallback, 7.
        Assert.Equal((1, 7), (StoredKeys.MultiWind.Get(prefs), StoredKeys.MultiWind.GetOr(prefs, 7)));
    }

    /// <summary>
    /// Works on the source text, not on compiled code, so a line matches by its wording alone, even
    /// inside a comment.
    /// </summary>
    [Fact]
    public void The_game_reaches_the_preference_store_only_through_the_catalogue()
    {
        // A call of the store's name-keyed methods, or a key made outside the catalogue, names a key the catalogue
        // does not check: declare it in StoredKeys and use it from there.
        var found = new List<string>();
        // StoredKeys.cs is left out because keys are meant to be made there; the comparison needs
        // the path relative to the repository with forward slashes.
        foreach (string path in SourceTree.GameSources().Where(path => path != "src/Game/StoredKeys.cs"))
        {
            string[] lines = File.ReadAllLines(SourceTree.PathOf(path));
            for (int n = 0; n < lines.Length; n++)
                if (StoreCall().IsMatch(lines[n]) || KeyMade().IsMatch(lines[n])) found.Add($"{path}:{n + 1}: {lines[n].Trim()}");
        }
        // The message lists each hit as path, line number counted from 1, and text, so one run
        // shows all the places to change.
        Assert.True(found.Count == 0, "Stored keys named outside StoredKeys:\n" + string.Join('\n', found));
    }

    /// <summary>
    /// Needs an argument after the bracket, so a parameterless GetString() on some other type is
    /// not reported. The receiver's type is not looked at: any call of these names with an argument
    /// counts.
    /// </summary>
    [GeneratedRegex(@"\.(GetInt|GetFloat|GetString|SetInt|SetFloat|SetString|HasKey|DeleteKey)\(\s*[^\s)]")]
    private static partial Regex StoreCall();

    /// <summary>
    /// Covers both ways to construct a key: new IntKey(...) and the shorter IntKey name = new(...).
    /// A new kind of key class has to be added to both halves.
    /// </summary>
    [GeneratedRegex(@"new\s+(IntKey|FloatKey|StringKey|Vector3Key)\s*\(|\b(IntKey|FloatKey|StringKey|Vector3Key)\s+\w+\s*=\s*new\s*\(")]
    private static partial Regex KeyMade();
}
