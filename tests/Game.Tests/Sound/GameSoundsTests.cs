/*
 * Checks the clips GameSounds hands out by their samples and length, without playing them. The
 * theory runs once per name in Clips and Pick turns that name into a clip, so the two lists must
 * change together. The fact compares the swishes with one another.
 */
using Golf.Game.Sound;
using Golf.Platform.Audio;

namespace Golf.Game.Tests.Sound;

public sealed class GameSoundsTests
{
    public static TheoryData<string> Clips => new()
    {
        "soft swish", "medium swish", "hard swish", "strike", "putt", "bounce", "sand", "splash", "branch", "trunk", "cup",
        "clap", "cheer", "big cheer", "sigh", "highlight", "select", "target", "birds", "music",
    };

    /// <summary>
    /// A name without an arm of its own falls through to the music loop, so a misspelt one would
    /// test that clip again.
    /// </summary>
    private static AudioClip Pick(GameSounds sounds, string name) => name switch
    {
        "soft swish" => sounds.Swish(GameSounds.Strength.Soft),
        "medium swish" => sounds.Swish(GameSounds.Strength.Medium),
        "hard swish" => sounds.Swish(GameSounds.Strength.Hard),
        "strike" => sounds.BallStrike,
        "putt" => sounds.PuttTap,
        "bounce" => sounds.Bounce,
        "sand" => sounds.Sand,
        "splash" => sounds.Splash,
        "branch" => sounds.Branch,
        "trunk" => sounds.TreeTrunk,
        "cup" => sounds.BallInCup,
        "clap" => sounds.CrowdClap,
        "cheer" => sounds.Cheer,
        "big cheer" => sounds.BigCheer,
        "sigh" => sounds.Sigh,
        "highlight" => sounds.MenuHighlight,
        "select" => sounds.MenuSelect,
        "target" => sounds.TargetHit,
        "birds" => sounds.Birdsong,
        _ => sounds.MusicLoop,
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_within_range_and_made_once(string name)
    {
        var sounds = new GameSounds();
        AudioClip clip = Pick(sounds, name);
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, 1f);
        Assert.True(clip.Length is > 0.05 and < 10, $"{name} lasts {clip.Length} s");
        // Same compares references: the second request must return the very object made first, not
        // an equal copy.
        Assert.Same(clip, Pick(sounds, name));
    }

    [Fact]
    public void A_harder_swing_swishes_louder_and_the_music_loop_lasts_four_whole_bars()
    {
        var sounds = new GameSounds();
        // GetValues sorts by numeric value, so the comparison below needs Soft, Medium and Hard
        // numbered in that order.
        float[] peaks = Enum.GetValues<GameSounds.Strength>().Select(s => sounds.Swish(s).Samples.Max(MathF.Abs)).ToArray();
        Assert.True(peaks[0] < peaks[1] && peaks[1] < peaks[2], string.Join(", ", peaks));
        // Compared without tolerance; four bars in 8 seconds make 2 seconds a bar.
        Assert.Equal(8.0, sounds.MusicLoop.Length);
    }
}
