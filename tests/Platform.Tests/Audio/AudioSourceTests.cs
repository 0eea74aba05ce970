/*
 * Checks how sources play clips when no sound device is present, stepping a game by hand and
 * reading the results. A test creates a game, adds a source to an object, calls Play and runs
 * frames, then reads the source or the game's AudioSystem, which holds the groups, the master
 * volume, the heard list and the caption. Playback still has to advance with the frames, so the
 * frame counts stand for positions within the clip.
 */
using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// The clip lasts 0.5 s, which is 30 frames of 1/60 s; the frame counts in these tests are
    /// chosen around that number.
    /// </summary>
    private static AudioClip HalfSecond() => new ClipBuilder("tick", 0.5).Tone(0, 0.5, 440, 440, 0.5f, 0, 0).Build();

    [Fact]
    public void Without_a_sound_device_a_clip_plays_for_exactly_its_length()
    {
        using GameContext game = TestGame.Create();
        AudioSource source = new GameObject(game, "Speaker").Add(new AudioSource { Clip = HalfSecond() });
        Assert.False(AudioSystem.Of(game).HasDevice);
        Assert.Equal(0.5, source.Clip!.Length);

        // This frame passes before Play, so it must not count towards the clip. Afterwards 29
        // frames reach 0.483 s, still inside the clip, and the 30th reaches 0.5 s and ends it.
        game.RunFrame(1f / 60f);
        source.Play();
        Assert.True(source.IsPlaying);
        game.RunFrames(29);
        Assert.True(source.IsPlaying);
        game.RunFrames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_a_sound_device_every_clip_started_is_recorded_with_its_source_volume_and_frame()
    {
        using GameContext game = TestGame.Create();
        AudioSource source = new GameObject(game, "Speaker").Add(new AudioSource { Clip = HalfSecond(), Volume = 0.4f });
        game.RunFrames(3);
        source.Play();
        source.Enabled = false;
        // A disabled source ignores Play, so the heard list holds only the first start, stamped
        // with frame 3 because three frames ran before it.
        source.Play();

        Assert.Equal(new[] { new HeardSound("tick", "Speaker", 0.4f, 3) }, AudioSystem.Of(game).Heard);
    }

    [Fact]
    public void A_source_set_to_play_when_shown_starts_as_a_copy_of_its_hidden_template_is_placed()
    {
        using GameContext game = TestGame.Create();
        var template = new GameObject(game, "Splash");
        // Switched off before the source is added; on a shown object PlayWhenShown could start the
        // original, and the test needs it silent.
        template.SwitchOff();
        AudioSource original = template.Add(new AudioSource { Clip = HalfSecond(), PlayWhenShown = true });
        Assert.False(original.IsPlaying);

        GameObject copy = game.Instantiate(template);
        copy.SwitchOn();
        Assert.True(copy.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(original.IsPlaying);
    }

    [Fact]
    public void Play_restarts_a_playing_clip_and_a_looping_clip_never_ends_until_stopped()
    {
        using GameContext game = TestGame.Create();
        AudioSource source = new GameObject(game, "Speaker").Add(new AudioSource { Clip = HalfSecond() });
        source.Play();
        game.RunFrames(20);
        source.Play();
        // Forty frames have passed since the first Play, 0.667 s and more than the clip's length,
        // so the source is still playing only because the second Play started over. Its time is 20
        // / 60 = 0.333 s.
        game.RunFrames(20);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.33, 0.34);

        source.Loop = true;
        source.Play();
        // Four whole loops take 2.0 s of the 2.1 s, which leaves the position near 0.1 s; the
        // range allows for frame rounding.
        game.RunSeconds(2.1f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.09, 0.11);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Game_time_stopping_does_not_stop_sound()
    {
        using GameContext game = TestGame.Create();
        AudioSource source = new GameObject(game, "Speaker").Add(new AudioSource { Clip = HalfSecond() });
        game.Clock.TimeScale = 0f;
        source.Play();
        // The 31 frames are 0.517 s of real time, just past the clip's end. If sound followed game
        // time, which stands still here, the source would still be playing.
        game.RunFrames(31);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_that_is_disabled_or_hidden_stops_and_cannot_start()
    {
        using GameContext game = TestGame.Create();
        var speaker = new GameObject(game, "Speaker");
        // Looping rules out the clip ending by itself, and no frame is run, so the stops seen
        // below come from disabling the source and hiding its object, within those calls.
        AudioSource source = speaker.Add(new AudioSource { Clip = HalfSecond(), Loop = true });
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);
        source.Enabled = true;
        source.Play();
        speaker.SwitchOff();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_master_volume_outlives_a_scene_load_and_scales_every_group()
    {
        using GameContext game = TestGame.Create();
        game.Scenes.Register(new TestGame.Builder("Next", _ => { }));
        AudioListener listener = new GameObject(game, "Ears").Add(new AudioListener());
        listener.Volume = 0.5f;
        // The listener belongs to the scene being left, so the volume set through it has to be
        // kept by the audio system to survive the load.
        game.Scenes.LoadNow("Next");
        AudioSystem audio = AudioSystem.Of(game);
        Assert.Equal(0.5f, audio.MasterVolume);

        audio.Music.Volume = 0.5f;
        AudioSource music = new GameObject(game, "Band").Add(new AudioSource { Clip = HalfSecond(), Group = audio.Music, Volume = 0.8f });
        // The source's volume, its group's and the master volume multiply: 0.8 * 0.5 * 0.5 = 0.2.
        // Muting the group then brings the product to exactly 0.
        Assert.Equal(0.2f, music.EffectiveVolume, 5);
        audio.Music.Muted = true;
        Assert.Equal(0f, music.EffectiveVolume);
    }

    [Fact]
    public void A_spoken_line_shows_its_caption_while_it_plays()
    {
        using GameContext game = TestGame.Create();
        AudioSystem audio = AudioSystem.Of(game);
        AudioSource first = new GameObject(game, "Guide").Add(new AudioSource { Clip = HalfSecond(), Group = audio.Voice, Caption = "Welcome." });
        AudioSource second = new GameObject(game, "Announcer").Add(new AudioSource { Clip = HalfSecond(), Group = audio.Voice, Caption = "This way." });
        first.Play();
        game.RunFrames(10);
        Assert.Equal("Welcome.", audio.Caption);
        second.Play();
        Assert.Equal("This way.", audio.Caption);
        // Stopping the later line gives the caption back to the earlier one, which is still
        // playing at 10 frames. After 25 more it has had 35 frames, or 0.583 s, so it has ended
        // and no caption is left.
        second.Stop();
        Assert.Equal("Welcome.", audio.Caption);
        game.RunFrames(25);
        Assert.Null(audio.Caption);
    }
}
