/*
 * Takes one video player through stopped, playing, paused, resumed and stopped again, checking its
 * state and the title text it puts on the panel along the way.
 */
using Golf.Platform.Core;
using Golf.Platform.Ui;
using Golf.Platform.Video;

namespace Golf.Platform.Tests.Video;

public sealed class VideoPlayerTests
{
    [Fact]
    public void The_player_keeps_its_state_and_shows_the_clips_title_card()
    {
        using GameContext game = TestGame.Create();
        var screen = new GameObject(game, "Screen");
        TextPanel panel = screen.Add(new TextPanel());
        // The title must show as soon as the player is added, before the first Play.
        VideoPlayer player = screen.Add(new VideoPlayer { Screen = panel, ClipName = "Course flyover" });
        Assert.Equal(VideoState.Stopped, player.State);
        Assert.Equal("Course flyover", panel.Text);

        // Pausing a stopped player must leave it stopped.
        player.Pause();
        Assert.Equal(VideoState.Stopped, player.State);
        player.Play();
        Assert.True(player.IsPlaying);
        player.Pause();
        Assert.True(player.IsPaused);
        Assert.Equal("Course flyover\n(paused)", panel.Text);
        player.Play();
        Assert.Equal("Course flyover", panel.Text);
        player.Stop();
        Assert.Equal(VideoState.Stopped, player.State);
    }
}
