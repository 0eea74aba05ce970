using System.Text;
using Golf.Game.Menus;
using Golf.Game.Scenes;
using Golf.Game.Stats;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Services;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Stats;

/// <summary>
/// The clubhouse's notice board, fetched from a server as the clubhouse opens after the start scene: the sample
/// board's tournament, trophy and winners, the tournament closed again by the next visit's reply, the defaults of a
/// failed request, and hostile replies (huge, binary, thousands of lines, markup and control characters, an answer
/// that never comes), which show at most short plain text while the frames run on.
/// </summary>
public sealed class NoticeBoardTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-notice-").FullName;

    private static readonly string Sample = File.ReadAllText(SourceTree.PathOf("src/Server/notice-board.sample.txt"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("a\r\nb\r\nc", new[] { "a", "b", "c" })]
    [InlineData("one\ntwo\nthree", new[] { "onetwothree" })]
    [InlineData("<b>x</b>\u0007\u001b[1m\u0000y\r\n\u202Ez", new[] { "<b>x</b>[1my", "z" })]
    [InlineData("", new[] { "" })]
    public void A_reply_splits_at_CR_LF_into_plain_lines(string reply, string[] lines) => Assert.Equal(lines, NoticeBoardReply.Split(reply));

    [Fact]
    public void A_reply_keeps_its_first_18_lines_each_cut_short()
    {
        string reply = string.Join("\r\n", Enumerable.Range(1, 5000).Select(n => n == 1 ? new string('x', 60_000) : $"line {n}"));
        string[] lines = NoticeBoardReply.Split(reply);
        Assert.Equal(18, lines.Length);
        Assert.Equal(NoticeBoardReply.LineLength, lines[0].Length);
        Assert.EndsWith("...", lines[0], StringComparison.Ordinal);
        Assert.Equal("line 18", lines[17]);
    }

    [Fact]
    public void The_sample_board_opens_the_tournament_and_the_next_visit_closes_it()
    {
        string reply = Sample;
        // The pin setting's own text answers with nothing it knows, so the board's pin rule stands.
        var web = new ScriptedWebTexts { Respond = address => ServiceResult<string>.Answer(address.AbsolutePath == "/notice-board" ? reply : "") };
        using GameContext game = FromTheStart(new GameOptions { WebTextSource = web, ServerAddress = new Uri("http://127.0.0.1:9/") });

        Assert.Equal("Welcome to the clubhouse! The Spring Open is on: play the main course.", Text(game, "NoticeBoardText"));
        Assert.Equal(("Spring Open", "Robin Ash", "Fine day for a round.", "enjoy your round!"),
            (Text(game, "TournamentNameText"), Text(game, "WinnersNameText"), Text(game, "MascotText1"), Text(game, "MascotText2")));
        Assert.Equal((2, 1, 1, 0), (StoredKeys.Tournament.Get(game.Prefs), Menus(game).Tournament, StoredKeys.TournamentCourse.Get(game.Prefs), StoredKeys.HolePosition.Get(game.Prefs)));
        Assert.NotNull(game.Find("TournamentPro"));
        Assert.NotNull(game.Find("TournamentAm"));
        // Trophy 5 stands on the main stand and is missing from the wall.
        Assert.Equal(["MainTrophy5"], Enumerable.Range(1, 9).Select(n => $"MainTrophy{n}").Where(name => game.Find(name) is not null));
        Assert.Equal(8, Enumerable.Range(1, 9).Count(n => game.Find($"WallTrophy{n}") is not null));
        Assert.Null(game.Find("WallTrophy5"));
        Assert.Equal(("Ada Moss", "Ivo Kral"), (Text(game, "Trophy1PastWinner"), Text(game, "Trophy9PastWinner")));

        // The next visit: the tournament is over, trophy 0 puts all nine on the wall, the pins go to the back.
        string[] lines = Sample.Split("\r\n");
        (lines[1], lines[2], lines[4], lines[17]) = ("0", "0", "3", "4");
        reply = string.Join("\r\n", lines);
        Visit(game);
        Assert.Equal((0, 0, 0, 3), (StoredKeys.Tournament.Get(game.Prefs), Menus(game).Tournament, StoredKeys.TournamentCourse.Get(game.Prefs), StoredKeys.HolePosition.Get(game.Prefs)));
        Assert.Null(game.Find("TournamentPro"));
        Assert.Equal(9, Enumerable.Range(1, 9).Count(n => game.Find($"WallTrophy{n}") is not null));
        Assert.Equal("Pins: Back", Text(game, "PinSetting"));

        // An announced tournament shows its entries but the menus do not open it.
        (lines[1], lines[4]) = ("1", "9");
        reply = string.Join("\r\n", lines);
        Visit(game);
        Assert.Equal((1, 0, 3), (StoredKeys.Tournament.Get(game.Prefs), Menus(game).Tournament, StoredKeys.HolePosition.Get(game.Prefs)));
        Assert.NotNull(game.Find("TournamentPro"));

        // Too few lines: copied to the line panels only; the board keeps what the scene put there and the stored keys theirs.
        reply = "Short notice\r\n2";
        Visit(game);
        Assert.Equal(("Short notice", "2", "", ""), (Text(game, "TextLine1"), Text(game, "TextLine2"), Text(game, "TextLine3"), Text(game, "NoticeBoardText")));
        Assert.Equal((1, 0), (StoredKeys.Tournament.Get(game.Prefs), Menus(game).Tournament));

        // A failed request: the board's defaults.
        web.Respond = address => address.AbsolutePath == "/notice-board" ? ServiceResult<string>.Failure("no connection") : ServiceResult<string>.Answer("");
        Visit(game);
        Assert.Equal(("", "", "enjoy your round!", "name"), (Text(game, "NoticeBoardText"), Text(game, "WinnersNameText"), Text(game, "MascotText2"), Text(game, "Trophy3PastWinner")));
        Assert.Equal((0, 0, 1, 0), (StoredKeys.Tournament.Get(game.Prefs), Menus(game).Tournament, StoredKeys.TournamentCourse.Get(game.Prefs), StoredKeys.HolePosition.Get(game.Prefs)));
        Assert.Equal(0, game.UnhandledErrors);
    }

    public static TheoryData<string> Hostile() => new() { "10 MB", "binary junk", "5 000 lines", "markup and control characters", "no answer for 30 s" };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_board_shows_at_most_short_plain_text_and_the_frames_never_wait(string kind)
    {
        var random = new Random(7);
        byte[] body = kind switch
        {
            "10 MB" => Encoding.UTF8.GetBytes(string.Join("\r\n", Enumerable.Repeat(new string('A', 1000), 10_000))),
            "binary junk" => Enumerable.Range(0, 8000).Select(_ => (byte)random.Next(256)).ToArray(),
            "5 000 lines" => Encoding.UTF8.GetBytes(string.Join("\r\n", Enumerable.Range(1, 5000).Select(n => n == 2 ? "2" : $"line {n}"))),
            "markup and control characters" => Encoding.UTF8.GetBytes(Sample.Replace("Welcome", "<script>alert(1)</script>\u0000\u001b[2J\u0007<b>Welcome</b>\u200B", StringComparison.Ordinal)),
            _ => [],
        };
        using var server = new LoopbackHttpServer(path => kind == "no answer for 30 s" ? null : (200, body));
        using GameContext game = FromTheStart(new GameOptions { ServerAddress = server.Address, ServiceTimeout = TimeSpan.FromSeconds(kind == "no answer for 30 s" ? 2 : 20) }, waitForTheBoard: false);

        // Frames go on while the request is out; the board keeps what the scene put there until an answer comes.
        long before = game.Clock.FrameCount;
        game.RunFrames(30);
        Assert.Equal(before + 30, game.Clock.FrameCount);
        WaitForTheBoard(game);

        string[] shown = Enumerable.Range(1, 18).Select(n => Text(game, $"TextLine{n}"))
            .Concat(new[] { "NoticeBoardText", "WinnersNameText", "TournamentNameText", "MascotText1", "MascotText2" }.Select(name => Text(game, name))).ToArray();
        Assert.All(shown, text => Assert.True(text.Length <= NoticeBoardReply.LineLength && !text.Any(char.IsControl), $"'{text}' is not short plain text"));
        switch (kind)
        {
            case "10 MB" or "no answer for 30 s":
                // Refused as too large, or given up: the failure's defaults.
                Assert.Equal(("", "enjoy your round!", 1), (Text(game, "NoticeBoardText"), Text(game, "MascotText2"), StoredKeys.TournamentCourse.Get(game.Prefs)));
                break;
            case "5 000 lines":
                Assert.Equal(("line 1", 2, 1), (Text(game, "NoticeBoardText"), StoredKeys.Tournament.Get(game.Prefs), Menus(game).Tournament));
                break;
            case "markup and control characters":
                Assert.Equal("<script>alert(1)</script>[2J<b>Welcome</b> to the clubhouse! The Spring Open is on: play the main course.", Text(game, "NoticeBoardText"));
                break;
        }
        Assert.Equal(0, game.UnhandledErrors);
    }

    // A new player's first start on the folder, through the start scene into the clubhouse with the mouse.
    private GameContext FromTheStart(GameOptions options, bool waitForTheBoard = true)
    {
        GameContext game = new ClubHouseFromTheStart(options with { DataFolder = _folder }).Game;
        if (waitForTheBoard) WaitForTheBoard(game);
        return game;
    }

    // Another visit to the clubhouse, which fetches the board again.
    private static void Visit(GameContext game)
    {
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        game.RunSeconds(1f);
        if (game.Find("ButtonReady") is not null) new ScriptedMouse(game).Click("ButtonReady");
        game.RunSeconds(2.5f);
        WaitForTheBoard(game);
    }

    // Frames until the board's request has ended (a real server answers from a thread of its own).
    private static void WaitForTheBoard(GameContext game)
    {
        Assert.True(game.Find("NoticeBoard") is not null, "the notice board is not shown");
        SettingsControllerScript board = game.Find("NoticeBoard")!.GetComponent<SettingsControllerScript>()!;
        game.RunSeconds(0.2f);
        for (int frame = 0; frame < 400 && board.Waiting; frame++)
        {
            game.WaitForServiceAnswer(TimeSpan.FromMilliseconds(50));
            game.RunFrames(1);
        }
        Assert.False(board.Waiting, "the notice board's request did not end");
    }

    private static MenuControllerScript Menus(GameContext game) => game.Find("MenuController")!.GetComponent<MenuControllerScript>()!;

    private static string Text(GameContext game, string name) =>
        game.FindFirst(o => o.Name == name) is { } shown ? shown.GetComponent<TextPanel>()!.Text : Hidden(game, name);

    private static string Hidden(GameContext game, string name) =>
        game.Find("NoticeBoard")!.GetComponent<SettingsControllerScript>()!.TextLine.Single(line => line!.Name == name)!.GetComponent<TextPanel>()!.Text;
}
