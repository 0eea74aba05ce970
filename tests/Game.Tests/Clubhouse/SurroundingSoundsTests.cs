/*
 * Follows the clubhouse lawn for about 105 s of game time and checks when its sounds start. The
 * birds are sampled just before and just after their start, while the bell is judged afterwards
 * from the audio system's record of clips heard.
 */
using Golf.Game.Scenes;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>The clubhouse lawn's sounds over time: the bell far off and the nesting boxes' birds.</summary>
public sealed class SurroundingSoundsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-surroundings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_bell_first_rings_10_to_30_s_after_the_arrival_then_every_30_s_and_the_birds_join_after_5_s()
    {
        using var game = new GameContext(new GameOptions { Headless = true, DataFolder = _folder, InputBackend = new ScriptedInput() });
        GameScenes.RegisterAll(game);
        // Written before the scene loads, so the settings are there when its scripts start.
        CatalogueKeys.Write(game.Prefs, "VrController=1;Elevator=1");
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        game.RunSeconds(4.9f);
        Assert.All(Enumerable.Range(1, 6), i => Assert.False(game.Find($"Box{i}")!.GetComponent<AudioSource>()!.IsPlaying));
        game.RunSeconds(0.2f);
        Assert.All(Enumerable.Range(1, 6), i => Assert.True(game.Find($"Box{i}")!.GetComponent<AudioSource>()!.IsPlaying));

        game.RunSeconds(100f);
        // The record holds frame numbers; dividing by 60 turns them into seconds.
        long[] rings = AudioSystem.Of(game).Heard.Where(heard => heard.Clip == "distant-bell").Select(heard => heard.Frame).ToArray();
        Assert.InRange(rings[0] / 60f, 10f, 30.1f);
        Assert.All(rings.Zip(rings.Skip(1)), pair => Assert.Equal(30f, (pair.Second - pair.First) / 60f, 1));
        // Over 105.1 s a first ring at 10 s leads to four (10, 40, 70, 100), and one at 30 s to
        // three (30, 60, 90).
        Assert.InRange(rings.Length, 3, 4);
    }
}
