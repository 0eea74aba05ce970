using Golf.Game.Scenes;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>The hole's introduction music and voice on the main course, by the settings and the round's mode.</summary>
public sealed class HoleIntroductionTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-intro-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, int, bool, string?> Rounds => new()
    {
        // Keys, hole, whether the music plays, and the caption heard once the hole is shown (null: none).
        { "", 1, false, "Hole 1, a par 4." },
        { "LeaderBoard=1", 1, true, "Hole 1, a par 4." },
        { "BeginnerTees=1", 1, false, "Hole 1, a par 4. You play it from the beginner tees." },
        { "IntroVoice=1", 1, false, null },
        { "LeaderBoard=1;IntroMusic=1", 1, false, "Hole 1, a par 4." },
        { "Tutorial=1", 1, false, null },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void The_first_hole_is_introduced_as_the_settings_and_the_mode_say(string keys, int hole, bool music, string? caption)
    {
        using var game = new GameContext(new GameOptions { Headless = true, DataFolder = _folder, InputBackend = new ScriptedInput() });
        GameScenes.RegisterAll(game);
        CatalogueKeys.Write(game.Prefs, "VrController=1;" + keys);
        Assert.Null(game.Scenes.LoadNow(GameScenes.RidoRivad));
        game.RunFrames(2);
        GameObject intro = game.Find($"GolfHole{hole}")!.Transform.Find("HoleIntroMusic")!.GameObject;
        Assert.Equal(music, intro.GetComponent<AudioSource>()!.IsPlaying);

        // The voice waits for the music of a leaderboard round, else a second.
        game.RunSeconds(music ? 2f : 0.5f);
        Assert.Null(AudioSystem.Of(game).Caption);
        game.RunSeconds(music ? 2.5f : 1f);
        Assert.Equal(caption, AudioSystem.Of(game).Caption);
    }
}
