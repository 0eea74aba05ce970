using System.Text;
using Golf.Game.Scenes;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Services;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Stats;

/// <summary>
/// The clubhouse's other web texts, fetched from a server as it opens after the start scene: the tournament's mode
/// and results, the trophy on the main stand and its name, the news headline, its detail and the news line, each
/// shown as short plain text; the clubhouse picture, asked for once without a stamp and refused unless it is one;
/// the turning trophies; and the statistics page's golf log with its best round, reached with the mouse.
/// </summary>
public sealed class ClubHouseWebTextsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-web-texts-").FullName;

    private static readonly string Notices = File.ReadAllText(SourceTree.PathOf("src/Server/notice-board.sample.txt"));

    // Markup, control characters, a direction override and a line far too long, as a broken or hostile server may send.
    private static readonly string Hostile = "<b>1. Robin</b>\u0007\u001b[31m\u202E" + new string('x', 5000);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_text_shows_as_short_plain_text_and_the_picture_is_asked_for_once()
    {
        var replies = new Dictionary<string, string>
        {
            ["/notice-board"] = Notices, ["/tournament"] = "2", ["/tournament-results"] = Hostile, ["/trophy"] = "5", ["/trophy-name"] = "The Spring Open Cup",
            ["/headline"] = "Round two\nTee off at nine\nthird line", ["/news"] = "Open all day",
        };
        var web = new ScriptedWebTexts
        {
            Respond = address => replies.TryGetValue(address.AbsolutePath, out string? text) ? ServiceResult<string>.Answer(text) : ServiceResult<string>.Answer(""),
            RespondBytes = _ => ServiceResult<byte[]>.Answer(Encoding.UTF8.GetBytes("<html>not a picture</html>")),
        };
        using GameContext game = FromTheStart(web);

        Assert.Equal((2, 1), (StoredKeys.Tournament.Get(game.Prefs), game.Find("MenuController")!.GetComponent<Golf.Game.Menus.MenuControllerScript>()!.Tournament));
        Assert.NotNull(game.Find("TournamentPro"));
        Assert.NotNull(game.Find("MainTrophy5"));
        Assert.Null(game.Find("WallTrophy5"));
        string results = Text(game, "TournamentResults");
        Assert.StartsWith("<b>1. Robin</b>[31m", results, StringComparison.Ordinal);
        Assert.Equal(160, results.Length);
        Assert.DoesNotContain(results, c => char.IsControl(c) || c == '\u202E');
        Assert.Equal(("The Spring Open Cup", "Round two", "Tee off at nine", "Open all day"),
            (Text(game, "MainTrophyName"), Text(game, "TestText1"), Text(game, "TestText2"), Text(game, "ClubHouseNewsLine")));
        Assert.Equal("Round twoTee off at ninethird line", game.AllObjects().First(o => o.Name == "TestTextOrig").GetComponent<TextPanel>()!.Text);

        // Every text carries its stamp; the picture none, and it is asked for once, however often the clubhouse shows it.
        Assert.All(web.Requests.Where(request => request.AbsolutePath != "/picture"), request => Assert.StartsWith("?t=", request.Query, StringComparison.Ordinal));
        Assert.Equal(["http://127.0.0.1:9/picture"], web.Requests.Where(request => request.AbsolutePath == "/picture").Select(request => request.AbsoluteUri));
        Assert.Contains(game.Log.Recent, line => line.Contains("[warn]", StringComparison.Ordinal) && line.Contains("picture was refused", StringComparison.Ordinal));

        // The stand turns its trophy, the wall's trophies turn on their hooks.
        float stand = game.Find("MainStand")!.Transform.EulerAngles.Y, wall = game.Find("WallTrophy1")!.Transform.LocalEulerAngles.Y;
        game.RunSeconds(1f);
        Assert.Equal(30f, Turned(stand, game.Find("MainStand")!.Transform.EulerAngles.Y), 1f);
        Assert.Equal(20f, Turned(wall, game.Find("WallTrophy1")!.Transform.LocalEulerAngles.Y), 1f);
        Assert.Equal(0, game.UnhandledErrors);
    }

    [Fact]
    public void Failed_texts_empty_the_results_and_the_name_keep_the_news_and_the_later_mode_wins()
    {
        // The board opens the tournament; its own mode text, answered later, fails and closes it again.
        var web = new ScriptedWebTexts
        {
            Respond = address => address.AbsolutePath == "/notice-board" ? ServiceResult<string>.Answer(Notices) : ServiceResult<string>.Failure("HTTP 404 Not Found"),
        };
        using GameContext game = FromTheStart(web);

        Assert.Equal(0, StoredKeys.Tournament.Get(game.Prefs));
        Assert.Null(game.Find("TournamentPro"));
        // The trophy's own text failing puts all nine on the wall, as the board's failure would.
        Assert.Null(game.Find("MainTrophy5"));
        Assert.Equal(("", "", "", "", ""), (Text(game, "TournamentResults"), Text(game, "MainTrophyName"), Text(game, "TestText1"), Text(game, "TestText2"), Text(game, "ClubHouseNewsLine")));
        // A server without a picture is no fault of the game's.
        Assert.Contains(game.Log.Recent, line => line.Contains("[info]", StringComparison.Ordinal) && line.Contains("picture could not be fetched", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Log.Recent, line => line.Contains("[warn]", StringComparison.Ordinal) && line.Contains("picture", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("500", true)]
    [InlineData("nonsense", true)]
    [InlineData("71", false)]
    public void The_golf_log_shows_the_stored_best_round_or_says_there_is_none(string? total, bool notPlayed)
    {
        using (var first = new GameContext(new GameOptions { DataFolder = _folder }))
        {
            if (total is not null) StoredKeys.BestTotalScore.Set(first.Prefs, total);
            for (int hole = 1; hole <= 18; hole++) StoredKeys.BestHoleScore(hole).Set(first.Prefs, hole == 18 ? "5" : "4");
            first.Prefs.Save();
        }
        using GameContext game = FromTheStart(new ScriptedWebTexts());
        var mouse = new ScriptedMouse(game);
        mouse.Click("ButtonMainStats");
        mouse.Click("ButtonGolfLogOpen");

        Assert.Equal(notPlayed, game.Find("HoleNotPlayed") is not null);
        Assert.Equal(notPlayed ? ("", "", "") : ("4", "5", "71"), (Text(game, "Hole1"), Text(game, "Hole18"), Text(game, "HoleTotal")));
        // The golf log's caption answers the pointer with the hover sound, and a click does nothing.
        long before = game.Clock.FrameCount;
        mouse.Click("ButtonCHGolfLog");
        Assert.Contains(AudioSystem.Of(game).Heard, sound => sound.Frame > before && sound.Clip == "highlight");
        Assert.NotNull(game.Find("GolfLogMenu"));
        mouse.Click("ButtonGolfLogBack");
        Assert.NotNull(game.Find("GlobalStats"));
    }

    // A new player's first start on the folder, through the start scene into the clubhouse with the mouse, and the
    // clubhouse's web texts answered.
    private GameContext FromTheStart(ScriptedWebTexts web)
    {
        var game = new GameContext(new GameOptions
        {
            Headless = true, DataFolder = _folder, InputBackend = new ScriptedInput(), WebTextSource = web, ServerAddress = new Uri("http://127.0.0.1:9/"),
        });
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.StartScene));
        var mouse = new ScriptedMouse(game);
        game.RunSeconds(0.3f);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        game.RunSeconds(2f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        game.RunSeconds(1f);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        // The news waits 1.6 s after the boards come up.
        game.RunSeconds(4f);
        return game;
    }

    // Degrees turned from one angle to the next, the short way round.
    private static float Turned(float from, float to) => MathF.Abs(((to - from) % 360f + 540f) % 360f - 180f);

    private static string Text(GameContext game, string name) => game.FindFirst(o => o.Name == name)!.GetComponent<TextPanel>()!.Text;
}
