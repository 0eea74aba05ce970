/*
 * Runs whole game contexts against a live server and checks what a player would get: shared
 * boards, ownership of a name, clear failures, and the texts and pictures the server hands out.
 * xUnit makes a new instance for each test, so InitializeAsync gives each one its own server, and
 * DisposeAsync clears up afterwards. A test makes a client with Game, starts requests on it,
 * passes them to RunUntilDone and only then reads their Result, which needs frames to arrive.
 * Texts and pictures to be served are written into the server's folder while it runs.
 */
using System.Net;
using Golf.Platform.Core;
using Golf.Platform.Services;

namespace Golf.Server.Tests;

/// <summary>The game's own clients against a running server.</summary>
public sealed class ServerServicesTests : IAsyncLifetime
{
    private const string Board = RunningServer.Board;
    /// <summary>
    /// Holds a context even after a test has disposed it itself, so a context must stand a second
    /// Dispose.
    /// </summary>
    private readonly List<GameContext> _games = new();
    private readonly List<string> _gameFolders = new();
    private RunningServer _server = null!;

    public async Task InitializeAsync() => _server = await RunningServer.Start();

    public async Task DisposeAsync()
    {
        // Games go first and folders last, because a game may still hold files open in its folder
        // and Windows refuses to delete open files.
        foreach (GameContext game in _games) game.Dispose();
        await _server.DisposeAsync();
        foreach (string folder in _gameFolders) Directory.Delete(folder, recursive: true);
    }

    /// <summary>A game against the server, with its data in dataFolder (in memory when null), playing as user (the stored name as it is when null).</summary>
    private GameContext Game(string? user, string? dataFolder = null)
    {
        var game = new GameContext(new GameOptions { ServerAddress = _server.Server.Address, DataFolder = dataFolder });
        _games.Add(game);
        // Skipping the setter on null lets a game reopened on an old folder show which name it had
        // stored there.
        if (user is not null) game.Leaderboards.UserName = user;
        game.Leaderboards.DefineBoards([Board]);
        return game;
    }

    /// <summary>
    /// The name gets a random suffix, so two games in one test have separate folders and therefore
    /// separate secrets.
    /// </summary>
    private string GameFolder()
    {
        string folder = Directory.CreateTempSubdirectory("golf-game-").FullName;
        _gameFolders.Add(folder);
        return folder;
    }

    /// <summary>Runs a frame each time the network, which works on its own threads, has an answer ready, until every request is done.</summary>
    private static void RunUntilDone(GameContext game, params IEnumerable<Golf.Platform.Sequences.IWaitable> requests)
    {
        // Answers only count once a frame has run, so each pass waits for one, runs a frame and
        // looks at IsDone again. The 60 seconds apply to each wait, not to the whole loop.
        while (!requests.All(r => r.IsDone))
        {
            Assert.True(game.WaitForServiceAnswer(TimeSpan.FromSeconds(60)), "no answer within 60 s");
            game.RunFrame(1f / 60f);
        }
    }

    [Fact]
    public void Players_on_two_games_share_the_servers_boards()
    {
        // The second name has a space, a plus, an ampersand, a question mark and a non-ASCII
        // letter, which would come back changed if a path or body were built without escaping.
        GameContext ada = Game("ada"), bo = Game("Bo + Co & ü?");
        // Lower is better: whichever of the two posts lands first, 74 must stand and 78 must not
        // replace it.
        RunUntilDone(ada, ada.Leaderboards.Write(Board, 74), ada.Leaderboards.Write(Board, 78));
        RunUntilDone(bo, bo.Leaderboards.Write(Board, 71));

        ServiceRequest<IReadOnlyList<LeaderboardEntry>> top = ada.Leaderboards.ReadTop(Board, 10);
        // A window of one holds just the user's own row, yet its rank counts the whole board: 2,
        // since 71 beats 74.
        ServiceRequest<IReadOnlyList<LeaderboardEntry>> own = ada.Leaderboards.ReadAroundUser(Board, 1);
        RunUntilDone(ada, top, own);

        Assert.Equal([new(1, 71, "Bo + Co & ü?"), new(2, 74, "ada")], top.Result!.Value);
        Assert.Equal([new(2, 74, "ada")], own.Result!.Value);
    }

    [Fact]
    public void A_game_keeps_its_secret_and_its_handle_and_another_game_cannot_post_under_that_handle()
    {
        string folder = GameFolder();
        GameContext ada = Game("ada", folder);
        RunUntilDone(ada, ada.Leaderboards.Write(Board, 80));
        string secretFile = Path.Combine(folder, PlayerSecret.FileName);
        string secret = File.ReadAllText(secretFile);
        Assert.True(PlayerSecret.IsWellFormed(secret));
        // Only the owner may read or write the secret. Windows is left out because .NET has no
        // Unix file modes there.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(secretFile));

        // Same handle but a new folder, so a different secret. Its 60 would beat the other scores
        // here, so a post that slipped through would show in the last assertion.
        GameContext impostor = Game("ada", GameFolder());
        ServiceRequest<bool> stolen = impostor.Leaderboards.Write(Board, 60);
        RunUntilDone(impostor, stolen);
        Assert.Equal(ServiceStatus.Failed, stolen.Result!.Status);
        Assert.Contains("403", stolen.Result.Error);

        // Closed first, so that two games never use the same folder at once.
        ada.Dispose();
        GameContext again = Game(null, folder);
        RunUntilDone(again, again.Leaderboards.Write(Board, 72));
        ServiceRequest<IReadOnlyList<LeaderboardEntry>> top = again.Leaderboards.ReadTop(Board, 10);
        RunUntilDone(again, top);
        Assert.Equal(secret, File.ReadAllText(secretFile));
        // The 72 replaced the 80 under "ada", so both the name and the secret were read back from
        // the folder.
        Assert.Equal([new(1, 72, "ada")], top.Result!.Value);
    }

    [Fact]
    public void A_stored_name_that_cannot_stand_on_a_board_is_not_posted_and_the_game_says_why()
    {
        GameContext game = Game(null);
        // Written straight into the preferences, past the UserName setter. U+202E is the
        // right-to-left override, which makes the text after it display reversed.
        game.Prefs.SetString(Leaderboards.UserNameKey, "ada\u202Eevil");

        ServiceRequest<bool> write = game.Leaderboards.Write(Board, 72);
        ServiceRequest<IReadOnlyList<LeaderboardEntry>> own = game.Leaderboards.ReadAroundUser(Board, 1);
        ServiceRequest<string> user = game.Leaderboards.ReadUser();
        RunUntilDone(game, write, own, user);
        // Reading the top needs no user name, so it still succeeds, and its empty list proves that
        // the 72 never reached the board.
        ServiceRequest<IReadOnlyList<LeaderboardEntry>> top = game.Leaderboards.ReadTop(Board, 10);
        RunUntilDone(game, top);

        Assert.All(new[] { (write.Result!.Status, write.Result.Error), (own.Result!.Status, own.Result.Error), (user.Result!.Status, user.Result.Error) }, outcome =>
        {
            Assert.Equal(ServiceStatus.Failed, outcome.Status);
            Assert.Contains("changes the direction of the text (U+202E)", outcome.Error);
        });
        Assert.Empty(top.Result!.Value!);
        // Three requests failed for this reason, but the log must hold exactly one such line.
        Assert.Single(game.Log.Recent, line => line.Contains("Scores are not posted") && line.Contains("U+202E"));
    }

    [Fact]
    public async Task A_server_that_stopped_answers_with_failures()
    {
        GameContext ada = Game("ada");
        await _server.Server.DisposeAsync();
        ServiceRequest<bool> write = ada.Leaderboards.Write(Board, 74);
        ServiceRequest<IReadOnlyList<LeaderboardEntry>> read = ada.Leaderboards.ReadTop(Board, 10);
        RunUntilDone(ada, write, read);
        // Restarted ahead of the assertions, so DisposeAsync meets a running server even if one of
        // them fails.
        await _server.Restart();

        Assert.Equal(ServiceStatus.Failed, write.Result!.Status);
        Assert.Equal(ServiceStatus.Failed, read.Result!.Status);
    }

    [Fact]
    public void The_notice_board_is_the_files_bytes_unchanged_and_a_missing_file_is_an_http_error()
    {
        GameContext game = Game("ada");
        ServiceRequest<string> missing = game.WebTexts.Get("notice-board");
        RunUntilDone(game, missing);
        Assert.Equal(ServiceStatus.Failed, missing.Result!.Status);
        Assert.Contains("404", missing.Result.Error);

        // Mixes CRLF, a lone LF, a non-ASCII letter and a closing CRLF, so trimming, converting
        // line ends or decoding with the wrong encoding would break the comparison.
        string notice = string.Join("\r\n", Enumerable.Range(1, 18).Select(i => $"line {i}")) + "\r\nlone\nfeed ü\r\n";
        File.WriteAllText(Path.Combine(_server.Folder, "notice-board.txt"), notice);
        // The same path now succeeds without a restart, so the earlier 404 must not be remembered
        // by game or server.
        ServiceRequest<string> found = game.WebTexts.Get("notice-board");
        RunUntilDone(game, found);
        Assert.Equal(ServiceResult<string>.Answer(notice), found.Result);
    }

    [Fact]
    public void The_pin_setting_is_the_pins_files_text_and_a_missing_file_is_an_http_error()
    {
        GameContext game = Game("ada");
        ServiceRequest<string> missing = game.WebTexts.Get("pins");
        RunUntilDone(game, missing);
        Assert.Equal(ServiceStatus.Failed, missing.Result!.Status);
        Assert.Contains("404", missing.Result.Error);

        File.WriteAllText(Path.Combine(_server.Folder, "pins.txt"), "2");
        ServiceRequest<string> found = game.WebTexts.Get("pins");
        RunUntilDone(game, found);
        Assert.Equal(ServiceResult<string>.Answer("2"), found.Result);
    }

    [Fact]
    public void The_tournament_and_the_trophy_are_the_notice_boards_lines_and_each_text_its_own_file()
    {
        GameContext game = Game("ada");
        // The order matters: the final assertion lists the expected answers in the same order as
        // these paths.
        string[] paths = ["tournament", "trophy", "tournament-results", "trophy-name", "news", "headline"];
        ServiceRequest<string>[] missing = paths.Select(path => game.WebTexts.Get(path)).ToArray();
        RunUntilDone(game, missing);
        Assert.All(missing, request => Assert.Contains("404", request.Result!.Error));

        // The second line, "2", is the tournament and the third, "7", the trophy; the first and
        // fourth must not appear in any answer.
        File.WriteAllText(Path.Combine(_server.Folder, "notice-board.txt"), "Welcome\r\n2\r\n7\r\nRobin\r\n");
        foreach ((string file, string text) in new[] { ("tournament-results", "1. Robin 68"), ("trophy-name", "The Cup"), ("news", "Open all day"), ("headline", "Round two\nTee off at nine") })
            File.WriteAllText(Path.Combine(_server.Folder, file + ".txt"), text);
        ServiceRequest<string>[] found = paths.Select(path => game.WebTexts.Get(path)).ToArray();
        RunUntilDone(game, found);
        Assert.Equal(["2", "7", "1. Robin 68", "The Cup", "Open all day", "Round two\nTee off at nine"], found.Select(request => request.Result!.Value));
    }

    [Fact]
    public void The_picture_is_the_files_bytes_and_junk_in_it_is_refused_by_the_game()
    {
        GameContext game = Game("ada");
        // A PNG's signature and its header chunk of 2 × 2 pixels: the game reads no further before it takes one.
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 2, 0, 0, 0, 2, 8, 6, 0, 0, 0];
        File.WriteAllBytes(Path.Combine(_server.Folder, "picture.png"), png);
        ServiceRequest<byte[]> picture = game.WebTexts.GetImage("picture");
        RunUntilDone(game, picture);
        Assert.Equal(png, picture.Result!.Value);

        // The name still ends in .png, so only the content can give it away. Refused marks an
        // answer the game itself turned down, as opposed to an HTTP error.
        File.WriteAllText(Path.Combine(_server.Folder, "picture.png"), "<html>not a picture</html>");
        ServiceRequest<byte[]> junk = game.WebTexts.GetImage("picture");
        RunUntilDone(game, junk);
        Assert.True(junk.Result is { Status: ServiceStatus.Failed, Refused: true }, $"junk gave {junk.Result}");
    }

    [Fact]
    public async Task A_notice_over_the_limit_is_not_served()
    {
        // One byte over 64 KiB: 65,537 ASCII characters take one byte each in UTF-8, and
        // WriteAllText adds no byte order mark.
        File.WriteAllText(Path.Combine(_server.Folder, "notice-board.txt"), new string('x', 64 * 1024 + 1));
        using HttpClient http = _server.Client();
        using HttpResponseMessage response = await http.GetAsync("notice-board?t=1");
        Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
    }
}
