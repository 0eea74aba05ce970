/*
 * Checks that mixer group volumes move to a snapshot's values as frames run, and that a group's
 * effective volume combines its own with its parent's. Both tests place a group under Music and
 * read it back after changing volumes.
 */
using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Platform.Tests.Audio;

public sealed class MixerSnapshotTests
{
    [Fact]
    public void A_transition_glides_the_named_groups_over_its_seconds_and_leaves_the_others()
    {
        using GameContext game = TestGame.Create();
        AudioSystem audio = AudioSystem.Of(game);
        MixerGroup band = audio.CreateGroup("Band", audio.Music);
        audio.Voice.Volume = 0.7f;
        band.Volume = 0f;

        audio.TransitionTo(new MixerSnapshot("Up", (band, 1f)), 2f);
        game.RunSeconds(1f);
        Assert.Equal(0.5f, band.Volume, 2);
        // In total 2.5 s have run, past the 2 s glide, so the band must rest at exactly 1 without
        // overshooting, while the groups the snapshot doesn't name keep 0.7 and 1.
        game.RunSeconds(1.5f);
        Assert.Equal((1f, 0.7f, 1f), (band.Volume, audio.Voice.Volume, audio.Music.Volume));

        // A new transition replaces the one under way, from where the group stands; zero seconds is at once.
        audio.TransitionTo(new MixerSnapshot("Down", (band, 0.2f)), 2f);
        game.RunSeconds(1f);
        // No frame follows before the check, so a zero-second transition must set the volume
        // inside the call.
        audio.TransitionTo(new MixerSnapshot("Off", (band, 0f)), 0f);
        Assert.Equal(0f, band.Volume);
    }

    [Fact]
    public void A_group_under_another_is_heard_at_both_volumes()
    {
        using GameContext game = TestGame.Create();
        AudioSystem audio = AudioSystem.Of(game);
        MixerGroup band = audio.CreateGroup("Band", audio.Music);
        band.Volume = 0.5f;
        audio.Music.Volume = 0.4f;
        Assert.Equal(0.2f, band.Effective, 4);
        audio.Music.Muted = true;
        Assert.Equal(0f, band.Effective);
    }
}
