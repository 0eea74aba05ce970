namespace Golf.Game.Tests.Round;

/// <summary>A round of two players taking turns, saved by the game and resumed from the clubhouse through the course loader.</summary>
public sealed class TwoPlayerResumeTests
{
    [Fact]
    public void A_two_player_round_saved_on_player_2s_turn_resumes_through_the_loader_with_both_players_and_both_standings()
    {
        using var journey = new SavedRoundJourney();
        journey.StartTwoPlayerRound();
        journey.HoleOut(5);
        Assert.Equal((1, 2), (journey.Hub.GlobalCurrentHole, journey.Hub.GlobalCurrentPlayer));
        journey.Drive();
        journey.SaveAndReturn();

        journey.Resume();

        Assert.Equal(2, StoredKeys.NumberOfPlayers.Get(journey.Prefs));
        Assert.Equal((2, 1, 2, 1), (journey.Hub.GlobalNumberOfPlayers, journey.Hub.GlobalCurrentHole, journey.Hub.GlobalCurrentPlayer, journey.Hub.ShotNumber));
        Assert.Equal(("5", "0"), (journey.Text("Player1Hole1"), journey.Text("Player2Hole1")));
        // Player 2 finishes hole 1 one under; player 1, five on the par 4, tees off hole 2 one over.
        journey.HoleOut(3);
        Assert.Equal((2, 1), (journey.Hub.GlobalCurrentHole, journey.Hub.GlobalCurrentPlayer));
        Assert.Equal(("+1", "-1"), (journey.Text("MenuScoreText"), StoredKeys.RunningTotal(2).Get(journey.Prefs)));
        Assert.Equal(0, journey.Game.UnhandledErrors);
    }
}
