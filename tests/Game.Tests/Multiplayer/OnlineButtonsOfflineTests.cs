using Golf.Game;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;
using Golf.Platform.Voice;

namespace Golf.Game.Tests.Multiplayer;

/// <summary>Offline, a course's online parts stay out of play: a blank stands in the hand menu for the microphone and leave buttons, and the voice recorder never opens a microphone.</summary>
public sealed class OnlineButtonsOfflineTests
{
    [Fact]
    public void Offline_a_blank_stands_for_the_online_buttons_and_the_voice_stays_off()
    {
        int opened = 0;
        using var game = new GameContext(new GameOptions { VoiceCapture = _ => { opened++; return null; } });
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 1);
        game.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        game.RunSeconds(7f);

        Assert.Null(game.Find("OnlineButtons"));
        Assert.NotNull(game.Find("OnlineButtonsBlank"));
        Assert.NotNull(game.Find("PageButtons"));
        Assert.False(game.FindWithTag("NWVoice")!.GetComponent<VoiceRecorder>()!.TransmitEnabled);
        Assert.Equal(0, opened);
        Assert.Equal(0, game.UnhandledErrors);
    }
}
