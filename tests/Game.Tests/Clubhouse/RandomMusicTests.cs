/*
 * Plays the gallery's music through the real clubhouse and follows it from play to stop. The test
 * clicks its way to the gallery, starts the music, samples the mixer group's volume partway
 * through each glide, and watches for a minute which layers sound. The data folder belongs to the
 * test instance and is deleted in Dispose, after the clubhouse using it has been disposed within
 * the test.
 */
using Golf.Game.Clubhouse;
using Golf.Game.Tests.Menus;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>The generative music on the gallery, reached by the hall's location board and played with the mouse.</summary>
public sealed class RandomMusicTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-music-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Play_glides_the_music_up_and_adds_layers_every_two_bars_and_stop_glides_it_down_and_silences_every_layer()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        clubhouse.Tap(Key.Right);
        clubhouse.Tap(Key.Right);
        clubhouse.Mouse.Click("ButtonHallToGallery");
        game.RunSeconds(5f);

        clubhouse.Mouse.Click("ButtonMusicPlay");
        RandomMusic music = game.Find("RandomMusic")!.GetComponent<RandomMusic>()!;
        MixerGroup group = game.Find("MusicBed")!.GetComponent<AudioSource>()!.Group!;
        // Two bars of four beats at 95 beats a minute last about 5.05 s.
        Assert.Equal(60f / 95f * 4f * 2f, music.triggerTime, 3);
        Assert.True(music.musicPlaying && Layer(game, "MusicBed").IsPlaying);
        game.RunSeconds(1f);
        // Half volume after one second fits a rise of about two seconds.
        Assert.InRange(group.Volume, 0.4f, 0.6f);

        // Each draw starts a layer only when it is silent; over a minute every layer has played.
        var started = new HashSet<string>();
        // A minute holds about eleven draws. The layers are checked on every frame, because one
        // may start and fall silent again between two draws.
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            game.RunFrame(1f / 60f);
            foreach (string layer in new[] { "MusicMelody", "MusicPerc", "MusicFx" })
                if (Layer(game, layer).IsPlaying) started.Add(layer);
        }
        Assert.Equal(3, started.Count);
        Assert.Equal(1f, group.Volume);
        // The glide acts on the music's own mixer group and leaves the overall music volume alone.
        Assert.Equal(1f, AudioSystem.Of(game).Music.Volume);

        clubhouse.Mouse.Click("ButtonMusicStop");
        // Going down takes about three seconds: half volume after 1.5 s, silence after 3.1 s. The
        // bed must play on until the glide ends, or the sound would be cut off.
        game.RunSeconds(1.5f);
        Assert.InRange(group.Volume, 0.4f, 0.6f);
        Assert.True(Layer(game, "MusicBed").IsPlaying);
        game.RunSeconds(1.6f);
        Assert.False(music.musicPlaying);
        Assert.All(new[] { "MusicBed", "MusicMelody", "MusicPerc", "MusicFx" }, layer => Assert.False(Layer(game, layer).IsPlaying));
        Assert.Equal(0f, group.Volume);
    }

    private static AudioSource Layer(GameContext game, string name) => game.Find(name)!.GetComponent<AudioSource>()!;
}
