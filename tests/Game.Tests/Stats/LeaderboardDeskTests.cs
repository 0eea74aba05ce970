/*
 * Checks that each combination of group, level and board buttons shows the matching board, that a
 * view is remembered, and that failed or late answers are handled. Views drives both the fixture
 * and the clicks: Fill writes a distinct set of entries for each row's board, and Expected turns
 * the same entries into the text the panels must show. The long test runs once on a local file and
 * once through a server over that file. The other two need no fixture: one uses an address that
 * gives no connection, the other a scripted backend whose answers the test releases itself.
 */
using Golf.Game.Stats;
using Golf.Platform.Services;
using Golf.Server;

namespace Golf.Game.Tests.Stats;

/// <summary>The clubhouse leaderboard desk, reached with the mouse from the start scene, on a fixture of many boards kept in the data folder or on a running server.</summary>
public sealed class LeaderboardDeskTests
{
    /// <summary>
    /// The desk's user name and the handle of the fixture's own entries must be the same, or the
    /// "you:" line would find no rank. Fill's other handles end in a number, so they can't collide
    /// with it.
    /// </summary>
    private const string Player = "Robin";

    // Each view of the desk: the group, level and board buttons that lead to it, and the board it must show.
    public static TheoryData<int, int, int, int, string> Views() => new()
    {
        { 1, 1, 1, 1, "DADARCL_P_BEST_ROUND" },
        { 1, 1, 2, 2, "DADARCLW_P_BEST_ROUND" },
        { 1, 2, 1, 3, "DADARCL_A_BEST_ROUND" },
        { 1, 2, 2, 4, "DADARCLW_A_BEST_ROUND" },
        { 1, 3, 1, 5, "DADARCL_S_BEST_ROUND" },
        { 1, 3, 2, 6, "DADARCLW_S_BEST_ROUND" },
        { 2, 1, 1, 7, "DADARCLM_P_BEST_ROUND" },
        { 2, 1, 2, 8, "DADARCLMW_P_BEST_ROUND" },
        { 2, 2, 1, 9, "DADARCLM_A_BEST_ROUND" },
        { 2, 2, 2, 10, "DADARCLMW_A_BEST_ROUND" },
        { 2, 3, 1, 11, "DADARCLM_S_BEST_ROUND" },
        { 2, 3, 2, 12, "DADARCLMW_S_BEST_ROUND" },
        { 3, 1, 1, 13, "DADAROC_P_BEST_ROUND" },
        { 3, 1, 2, 14, "DADAROCW_P_BEST_ROUND" },
        { 3, 2, 1, 15, "DADAROC_A_BEST_ROUND" },
        { 3, 2, 2, 16, "DADAROCW_A_BEST_ROUND" },
        { 3, 3, 1, 17, "DADAROC_S_BEST_ROUND" },
        { 3, 3, 2, 18, "DADAROCW_S_BEST_ROUND" },
        { 4, 1, 1, 19, "DADAROCM_P_BEST_ROUND" },
        { 4, 1, 2, 20, "DADAROCMW_P_BEST_ROUND" },
        { 4, 2, 1, 21, "DADAROCM_A_BEST_ROUND" },
        { 4, 2, 2, 22, "DADAROCMW_A_BEST_ROUND" },
        { 4, 3, 1, 23, "DADAROCM_S_BEST_ROUND" },
        { 4, 3, 2, 24, "DADAROCMW_S_BEST_ROUND" },
        { 5, 1, 1, 25, "DADARIL_P_BEST_ROUND" },
        { 5, 1, 2, 26, "DADARILW_P_BEST_ROUND" },
        { 5, 2, 1, 27, "DADARIL_A_BEST_ROUND" },
        { 5, 2, 2, 28, "DADARILW_A_BEST_ROUND" },
        { 5, 3, 1, 29, "DADARIL_S_BEST_ROUND" },
        { 5, 3, 2, 30, "DADARILW_S_BEST_ROUND" },
        { 6, 1, 1, 31, "GOLFT_P_BEST_ROUND" },
        { 6, 2, 1, 32, "GOLFT_A_BEST_ROUND" },
        { 6, 3, 1, 33, "GOLFT_S_BEST_ROUND" },
        { 12, 1, 1, 34, "DADARILM_P_BEST_ROUND" },
        { 12, 1, 2, 35, "DADARILMW_P_BEST_ROUND" },
        { 12, 2, 1, 36, "DADARILM_A_BEST_ROUND" },
        { 12, 2, 2, 37, "DADARILMW_A_BEST_ROUND" },
        { 12, 3, 1, 38, "DADARILM_S_BEST_ROUND" },
        { 12, 3, 2, 39, "DADARILMW_S_BEST_ROUND" },
    };

    /// <summary>
    /// Walks through the rows of Views in one session, so each click sequence starts from the view
    /// the previous row left, and the stored view must follow every step.
    /// </summary>
    [Theory]
    [Trait("Category", "slow")]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Every_view_of_the_desk_shows_its_own_board_clicked_to_from_the_start(bool onServer)
    {
        string boardsFolder = Directory.CreateTempSubdirectory("golf-desk-boards-").FullName;
        // Fill closes its store before returning, so the file is complete and released before the
        // server or the game opens it.
        Dictionary<string, List<(string Handle, long Score)>> fixture = await Fill(Path.Combine(boardsFolder, GolfServer.LeaderboardFile));
        GolfServer? server = onServer ? await GolfServer.Start(new ServerOptions { Port = 0, RoomPort = 0, DataDir = boardsFolder }) : null;
        try
        {
            // With a server, the game gets an empty folder of its own, so the fixture's entries
            // can reach the panels only through the server. Without one, it reads the filled
            // folder directly.
            string gameFolder = onServer ? Directory.CreateTempSubdirectory("golf-desk-").FullName : boardsFolder;
            using var desk = new LeaderboardDeskFromTheStart(gameFolder, Player, server?.Address);
            // A first visit opens on view 20 and stores it.
            Assert.Equal(["L20"], desk.ShownViews);
            Assert.Equal(20, StoredKeys.LB.Get(desk.Game.Prefs));

            foreach (object[] row in Views())
            {
                (int group, int level, int board, int view, string name) = ((int)row[0], (int)row[1], (int)row[2], (int)row[3], (string)row[4]);
                desk.Mouse.Click($"ButtonLBGroup{group}");
                desk.Mouse.Click($"ButtonLBLevel{level}");
                desk.Mouse.Click($"ButtonLBBoard{board}");
                Assert.Equal([$"L{view}"], desk.ShownViews);
                Assert.Equal(view, StoredKeys.LB.Get(desk.Game.Prefs));
                string expected = Expected(fixture[name]);
                // The expected text goes in as well because the answer arrives some time after the
                // click; the panels can't be compared at once.
                Assert.True(expected == desk.PanelsOnceAnswered(view, expected), $"view {view} should show {name}:\n{expected}\nbut shows:\n{desk.Panels(view)}");
            }
            // Opened again, the desk shows the view it was left on, as it was read.
            desk.Mouse.Click("ButtonMainCourses");
            desk.Mouse.Click("ButtonMainLeaders");
            // The last row of Views leaves the desk on view 39. Its 39 % 13 = 0 numbered entries
            // leave only the player's, so the panels read "Robin 71" and "you: 1 Robin 71". Panels
            // is read without waiting for an answer.
            Assert.Equal(["L39"], desk.ShownViews);
            Assert.Equal(Expected(fixture["DADARILMW_S_BEST_ROUND"]), desk.Panels(39));
            Assert.Equal(Player, StoredKeys.MultiPlayerUserID.Get(desk.Game.Prefs));
            Assert.Equal(0, desk.Game.UnhandledErrors);
        }
        finally
        {
            // The desk is already disposed when the try block ends, then the server stops, and
            // only then is the folder deleted, since both may hold the board file open.
            if (server is not null) await server.DisposeAsync();
            if (Directory.Exists(boardsFolder)) Directory.Delete(boardsFolder, recursive: true);
        }
    }

    [Fact]
    public void A_desk_that_cannot_reach_the_server_says_no_connection_and_shows_no_list()
    {
        using var desk = new LeaderboardDeskFromTheStart(Directory.CreateTempSubdirectory("golf-desk-").FullName, Player, new Uri("http://127.0.0.1:9/"));
        // Ten empty rows, an own line without a rank, then the status, laid out as Expected builds
        // an empty board but with a different last line.
        const string nothing = "\n\n\n\n\n\n\n\n\n\nyou:\n" + GolfGetLeaderboard.NoConnection;
        Assert.Equal(nothing, desk.PanelsOnceAnswered(20, nothing));
        desk.Mouse.Click("ButtonLBGroup1");
        // Changing the group keeps the level and board: view 20 is group 4, level 1, board 2, so
        // group 1 leads to view 2.
        Assert.Equal(nothing, desk.PanelsOnceAnswered(2, nothing));
    }

    [Fact]
    public async Task A_view_shows_only_its_latest_answer_and_asks_again_after_a_failure()
    {
        const string board = "DADAROCMW_P_BEST_ROUND";
        var store = new SqliteLeaderboardStore(null);
        await store.Write(board, "Ada", 70);
        var backend = new ScriptedLeaderboards(store) { HoldAnswers = true, FailWhen = call => call.Kind == LeaderboardCallKind.ReadAround };
        using var desk = new LeaderboardDeskFromTheStart(Directory.CreateTempSubdirectory("golf-desk-").FullName, Player, backend: backend);
        // Only the read around the player is let go, and it fails. The top read stays held, so the
        // failure alone must bring up the status, and a late answer remains for the end of the
        // test.
        backend.Release(backend.Held.Single(call => call.Kind == LeaderboardCallKind.ReadAround && call.Board == board));
        desk.Until(() => desk.Text("L20Status") == GolfGetLeaderboard.NoConnection);
        Assert.Equal(GolfGetLeaderboard.NoConnection, desk.Text("L20Status"));

        // Shown again, the view asks again, and a round posted since is on the board; the first answers are still on their way.
        (backend.HoldAnswers, backend.FailWhen) = (false, null);
        await store.Write(board, "Bo", 65);
        desk.Mouse.Click("ButtonLBGroup3");
        desk.Mouse.Click("ButtonLBGroup4");
        // The player has no entry here, so "you:" stands alone, and the text ending there means
        // the earlier status must be gone.
        const string latest = "Bo 65\nAda 70\n\n\n\n\n\n\n\n\nyou:";
        Assert.Equal(latest, desk.PanelsOnceAnswered(20, latest));
        // One top read from the first showing and one from the return to the view; a count of 1
        // would mean the desk had reused its first request.
        Assert.Equal(2, backend.Calls.Count(call => call.Kind == LeaderboardCallKind.ReadTop && call.Board == board));

        // The first fetch's answers, come late, are dropped.
        Assert.Contains(backend.Held, call => call.Kind == LeaderboardCallKind.ReadTop && call.Board == board);
        // The assertion before this makes sure a late top answer really exists; without it,
        // unchanged panels would prove nothing about dropping.
        backend.ReleaseAll();
        // Released answers reach the game at the start of the frame after they are in.
        Thread.Sleep(200);
        desk.Game.RunFrames(3);
        Assert.Equal(latest, desk.Panels(20));
    }

    // Every board of the desk gets view % 13 entries (none on three of them), and the player an entry on every third.
    private static async Task<Dictionary<string, List<(string Handle, long Score)>>> Fill(string file)
    {
        var fixture = new Dictionary<string, List<(string, long)>>();
        using var store = new SqliteLeaderboardStore(file);
        foreach (object[] row in Views())
        {
            (int view, string board) = ((int)row[3], (string)row[4]);
            string stem = board.Replace("DADAR", "").Replace("_BEST_ROUND", "");
            // Scores are even, from 62 up, so the player's 71 never ties. View 12 gets 62 to 84
            // and the player, who ranks sixth behind 62, 64, 66, 68 and 70. The stem makes handles
            // differ between boards, as in "CLW_P-1".
            var entries = Enumerable.Range(1, view % 13).Select(i => ($"{stem}-{i}", 60L + 2 * i)).ToList();
            if (view % 3 == 0) entries.Add((Player, 71));
            // Each write must be answered, or the returned fixture would promise entries the store
            // lacks.
            foreach ((string handle, long score) in entries) Assert.True((await store.Write(board, handle, score)).Answered);
            fixture[board] = entries;
        }
        return fixture;
    }

    // The panels a board of these entries (written in this order, no two equal) shows to the player.
    private static string Expected(List<(string Handle, long Score)> entries)
    {
        // The lowest score ranks first. The own rank is searched in the whole list rather than the
        // ten rows shown, and FindIndex gives -1 when the player has no entry.
        List<(string Handle, long Score)> ranked = entries.OrderBy(entry => entry.Score).ToList();
        IEnumerable<string> rows = Enumerable.Range(0, 10).Select(i => i < ranked.Count ? $"{ranked[i].Handle} {ranked[i].Score}" : "");
        int own = ranked.FindIndex(entry => entry.Handle == Player);
        string you = own < 0 ? "you:" : $"you: {own + 1} {Player} {ranked[own].Score}";
        return string.Join("\n", rows) + "\n" + you + (entries.Count == 0 ? "\n" + GolfGetLeaderboard.Empty : "");
    }
}
