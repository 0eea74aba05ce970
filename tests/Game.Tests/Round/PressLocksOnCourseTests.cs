using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Round;

/// <summary>The hand menu's pressed buttons on the first course, played a hole at a time, when they go out of sight straight after a press.</summary>
public sealed class PressLocksOnCourseTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Buttons_hidden_within_a_quarter_second_of_a_press_take_presses_again_once_shown_and_the_card_comes_back_with_plain_arrows()
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 9);
        StoredKeys.HolePosition.Set(game.Prefs, 1);
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.RidoRivad));
        game.RunSeconds(1f, Frame);
        BallHit hub = game.FindComponent<BallHit>()!;
        var pointer = new PointerDriver(game);
        GameObject Object(string name) => game.AllObjects().First(o => o.Name == name);

        // The card's arrow turns to the back nine and, lit under the pointer, goes out of sight at once.
        pointer.Click("ButtonScore");
        pointer.Click("ButtonScoreNext");
        Assert.True(Object("ScoreBack9").IsOn && Object("ButtonBackON").IsOn);
        Object("ButtonScoreNext").SwitchOff();
        game.RunSeconds(0.5f, Frame);

        pointer.Click("ButtonScore");
        Assert.False(Object("ButtonBackON").IsOn, "the back arrow is still lit on the reopened card");
        Assert.True(Object("ButtonNextOFF").IsShown && Object("ScoreFront9").IsShown);
        pointer.Click("ButtonScoreNext");
        Assert.True(Object("ScoreBack9").IsShown, "the card's arrow no longer turns the page");

        // The score button and the pin button pressed, then the whole hand menu goes out of sight (as a teleport
        // takes it) before their press locks have run out, and comes back a second later.
        pointer.Click("ButtonScore");
        pointer.Click("GolfButtonFlagPosition");
        Assert.Equal(2, hub.SavedCurrentHoleLocation);
        GameObject menu = Object("MenuOrigin");
        menu.SwitchOff();
        game.RunSeconds(1f, Frame);
        menu.SwitchOn();
        game.RunFrame(Frame);
        pointer.Click("ButtonScoreNext");
        Assert.True(Object("ScoreBack9").IsOn);

        pointer.Click("ButtonScore");
        Assert.False(Object("ScoreBack9").IsOn, "the score button no longer opens the card on the front nine");
        pointer.Click("GolfButtonFlagPosition");
        Assert.Equal(3, hub.SavedCurrentHoleLocation);
        Assert.Equal(0, game.UnhandledErrors);
    }
}
