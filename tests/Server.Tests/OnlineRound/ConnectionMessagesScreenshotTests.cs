using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Xunit.Abstractions;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Photographs, at 1280×720, the connection messages as Bob, waiting beside the tee, sees them: Cid's leave, the wait
/// for Ann who lost the connection, Bob's own connection lost during that wait, and Bob's giving up, which ends his wait for Ann. The pictures stay
/// in the temp folder's golf-connection-messages folder for a person to look at.
/// </summary>
[Collection(nameof(OtherBallScreenshotTests))]
public sealed class ConnectionMessagesScreenshotTests(ITestOutputHelper output)
{
    private static readonly string Pictures = Path.Combine(Path.GetTempPath(), "golf-connection-messages");

    [DisplayFact]
    public void The_waiting_player_sees_each_connection_message()
    {
        DesktopWindow window = DesktopWindow.Open("Golf", 1280, 720, out string? failure, vsync: false) ?? throw new InvalidOperationException(failure);
        try
        {
            using var round = new LeavingRound(output, windowed: "Bob");
            OnlineRoundClient bob = round.Bob;
            round.PressExit(round.Cid);
            round.Until(() => LeavingRound.Shows(bob, "DisconnectMessage"), "Bob showing Cid's leave", seconds: 2);
            Photograph(bob.Game, window, "leave");
            round.Until(() => !LeavingRound.Shows(bob, "HUDConnection"), "the leave message gone", seconds: 9);

            round.Cut(round.Ann, 300f);
            round.Leave(round.Ann);
            round.Until(() => LeavingRound.Shows(bob, "DisconnectMessageWait"), "Bob waiting for Ann", seconds: 8);
            Photograph(bob.Game, window, "wait");

            round.Cut(bob, 300f);
            round.Until(() => LeavingRound.Shows(bob, "ReconnectMessage"), "Bob's own connection lost", seconds: 8);
            Photograph(bob.Game, window, "reconnecting");
            round.Until(() => LeavingRound.Shows(bob, "ReconnectMessageUnable"), "Bob giving up", seconds: 55);
            // Alone now, Bob waits for nobody.
            Assert.False(LeavingRound.Shows(bob, "DisconnectMessageWait"));
            Photograph(bob.Game, window, "give-up");
        }
        finally
        {
            window.Dispose();
        }
    }

    private static void Photograph(GameContext game, DesktopWindow window, string name)
    {
        Directory.CreateDirectory(Pictures);
        Assert.True(window.Draw(game, Path.Combine(Pictures, name + ".png")), $"the picture {name} could not be written");
    }
}
