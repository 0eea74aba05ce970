using Golf.Game.Multiplayer;
using Golf.Platform.Core;
using Golf.Platform.Services;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// A player who goes online with no server given, or with the server down, reads why in the clubhouse, and then plays
/// a course offline as ever: online play stays off and the course's network hub idles.
/// </summary>
public sealed class OnlineWithoutServerTests
{
    [Theory]
    [InlineData(false, NetworkManager3.NoServer, NetworkManager3.NoServer)]
    [InlineData(true, "Online play: not connected.", "The online server at 127.0.0.1 cannot be reached: online play is off, offline play goes on.")]
    public void Going_online_without_a_server_says_so_in_the_clubhouse_and_the_course_plays_offline(bool serverGiven, string before, string after)
    {
        string? atStart = null, afterTrying = null;
        bool toldFailed = false;
        // The server, when given, is down: nothing answers at its address.
        IWebTextSource? server = serverGiven ? new ServerDown() : null;
        using var start = new CourseFromTheStart(hole: 1, server, (game, pointer) =>
        {
            atStart = Status(game);
            pointer.Click("ButtonMainMulti");
            // The online menus' private-match button goes online through the hub; the first page says when that failed.
            pointer.Click("ButtonPrivateMatch");
            DateTime deadline = DateTime.UtcNow.AddSeconds(20);
            while (game.Find("ConnectingMessageFailed") is null && DateTime.UtcNow < deadline)
            {
                game.RunFrames(1);
                Thread.Sleep(2);
            }
            toldFailed = game.Find("ConnectingMessageFailed") is not null;
            afterTrying = Status(game);
            Assert.Equal(0, StoredKeys.OnlineMultiPlayer.Get(game.Prefs));
        });

        Assert.Equal((before, after, true), (atStart, afterTrying, toldFailed));
        GameContext course = start.Game;
        Assert.Equal(0, StoredKeys.OnlineMultiPlayer.Get(course.Prefs));
        Assert.False(course.Rooms.IsConnected);
        int strokes = start.Hub.ShotNumber;
        start.Golfer.PlayStroke();
        Assert.Equal(strokes + 1, start.Hub.ShotNumber);
        Assert.Empty(course.Rooms.Objects);
        Assert.Equal(0, course.UnhandledErrors);
    }

    private sealed class ServerDown : IWebTextSource
    {
        public Task<ServiceResult<string>> Fetch(Uri address) => Task.FromResult(ServiceResult<string>.Failure("Connection refused (127.0.0.1:9)"));

        public Task<ServiceResult<byte[]>> FetchBytes(Uri address) => Task.FromResult(ServiceResult<byte[]>.Failure("Connection refused (127.0.0.1:9)"));

        public void Dispose() { }
    }

    private static string Status(GameContext game) => game.Find("OnlineStatus")!.GetComponent<TextPanel>()!.Text;
}
