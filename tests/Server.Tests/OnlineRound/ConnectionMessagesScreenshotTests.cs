using Xunit.Abstractions;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Photographs, at 1280×720, the connection messages as Bob, waiting beside the tee, sees them: Cid's leave, the wait
/// for Ann who lost the connection, Bob's own connection lost during that wait, and Bob's giving up, which ends his wait
/// for Ann. The pictures stay in the temp folder's golf-connection-messages folder for a person to look at.
/// </summary>
[Collection(nameof(OtherBallScreenshotTests))]
public sealed class ConnectionMessagesScreenshotTests(ITestOutputHelper output)
{
    [DisplayFact]
    public void The_waiting_player_sees_each_connection_message()
    {
        using PictureWindow window = PictureWindow.Open("golf-connection-messages");
        using var round = new LeavingRound(output, windowed: "Bob");
        OnlineRoundClient bob = round.Bob;
        round.PressExit(round.Cid);
        round.Until(() => LeavingRound.Shows(bob, "DisconnectMessage"), "Bob showing Cid's leave", seconds: 2);
        window.Draw(bob.Game, "leave");
        round.Until(() => !LeavingRound.Shows(bob, "HUDConnection"), "the leave message gone", seconds: 9);

        round.Cut(round.Ann, 300f);
        round.Leave(round.Ann);
        round.Until(() => LeavingRound.Shows(bob, "DisconnectMessageWait"), "Bob waiting for Ann", seconds: 8);
        window.Draw(bob.Game, "wait");

        round.Cut(bob, 300f);
        round.Until(() => LeavingRound.Shows(bob, "ReconnectMessage"), "Bob's own connection lost", seconds: 8);
        window.Draw(bob.Game, "reconnecting");
        round.Until(() => LeavingRound.Shows(bob, "ReconnectMessageUnable"), "Bob giving up", seconds: 55);
        // Alone now, Bob waits for nobody.
        Assert.False(LeavingRound.Shows(bob, "DisconnectMessageWait"));
        window.Draw(bob.Game, "give-up");
    }
}
