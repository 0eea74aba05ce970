using System.Numerics;
using Golf.Game.Tests.EndToEnd;
using Golf.Game.Tests.Round;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Stats;

/// <summary>
/// The end of a leaderboard round in a window at 1280×720: the round-complete view with the reward message across
/// the top, and the round's statistics page on the hand menu. The pictures stay in the temp folder's
/// golf-round-end folder for a person to look at.
/// </summary>
[Collection(nameof(CourseLoadingScreenshotTests))]
public sealed class RoundEndScreenshotTests
{
    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_round_end_shows_the_reward_message_and_the_round_page_readably()
    {
        using PictureWindow window = PictureWindow.Open("golf-round-end");
        using var round = new LastHoleFromTheClubHouse(new GameOptions { Headless = false, InputBackend = new ScriptedInput() });
        GameContext game = round.Game;
        round.FinishRound();
        game.RunSeconds(3f);

        Picture end = Picture.Read(window.Photograph(game, "round-end"));
        Assert.NotNull(game.Find("ClubWinSingle"));
        Assert.NotNull(game.Find("StatsMenu"));
        // The round page stands clear of the round-complete card over the top of the view, in view below it, in either view.
        foreach (string view in new[] { "behind the ball", "golfer's eyes" })
        {
            if (view != "behind the ball")
            {
                game.Headset.View.Switch();
                window.Photograph(game, "round-end-eyes");
            }
            Vector2 home = round.Mouse.PixelOf("ButtonYes18");
            foreach (string part in new[] { "STATSGameModeA", "STATSPlayerB", "PowerBarChipIn" })
            {
                Vector2 at = round.Mouse.PixelOf(part);
                Assert.True(at.Y > 330, $"{view}: {part} is drawn at {at}, under the round-complete card");
                Assert.True(at.Y > home.Y + 50f, $"{view}: {part} is drawn at {at}, over the way home at {home}");
            }
        }
        Assert.Equal(1280, end.Width);
        Assert.Equal(0, game.UnhandledErrors);
    }
}
