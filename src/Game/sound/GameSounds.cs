using System.Collections.Concurrent;
using Golf.Platform.Audio;

namespace Golf.Game.Sound;

/// <summary>
/// The game's sound effects and music, synthesised when first asked for: nothing is loaded from files.
/// Every clip comes out the same each time it is made, so each is made once in the process and shared
/// by every source that plays it, whichever scene or instance asked first.
/// </summary>
public sealed class GameSounds
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new(StringComparer.Ordinal);

    /// <summary>How hard a swing was, for its swish.</summary>
    public enum Strength
    {
        /// <summary>A chip or a practice waggle.</summary>
        Soft,
        /// <summary>An easy full swing.</summary>
        Medium,
        /// <summary>A full drive.</summary>
        Hard,
    }

    /// <summary>The rush of air of a club swung at this strength.</summary>
    public AudioClip Swish(Strength strength) => Make($"swish-{strength}", () =>
    {
        float loud = strength switch { Strength.Soft => 0.35f, Strength.Medium => 0.6f, _ => 0.9f };
        double length = strength switch { Strength.Soft => 0.4, Strength.Medium => 0.34, _ => 0.28 };
        double top = strength switch { Strength.Soft => 1400, Strength.Medium => 2200, _ => 3200 };
        return new ClipBuilder("swish", length + 0.1, seed: 11 + (int)strength)
            .Noise(0, length * 0.6, 300, top, loud, length * 0.5, 0, q: 1.6)
            .Noise(length * 0.6, length * 0.4 + 0.1, top, 500, loud, 0, length * 0.2, q: 1.6);
    });

    /// <summary>Club face meeting the ball on a full shot.</summary>
    public AudioClip BallStrike => Make("strike", () => new ClipBuilder("strike", 0.3, seed: 2)
        .Noise(0, 0.03, 4000, 2500, 1.2f, 0.001, 0.008, q: 0.7)
        .Tone(0, 0.12, 1900, 1500, 0.5f, 0.001, 0.025, brightness: 0.7f)
        .Tone(0, 0.2, 190, 110, 0.5f, 0.002, 0.05));

    /// <summary>A full swing meeting the ball at this strength: the crack of the strike and the rush of the follow-through.</summary>
    public AudioClip Strike(Strength strength) => Make($"strike-{strength}", () =>
    {
        float loud = strength switch { Strength.Soft => 0.55f, Strength.Medium => 0.8f, _ => 1.1f };
        double crack = strength switch { Strength.Soft => 2200, Strength.Medium => 1900, _ => 1600 };
        return new ClipBuilder("strike", 0.5, seed: 20 + (int)strength)
            .Noise(0, 0.03, 4000, 2500, loud, 0.001, 0.008, q: 0.7)
            .Tone(0, 0.12, crack, crack * 0.8, loud * 0.45f, 0.001, 0.025, brightness: 0.7f)
            .Tone(0, 0.2, 190, 110, loud * 0.4f, 0.002, 0.05)
            .Noise(0.02, 0.4, 2400, 500, loud * 0.35f, 0.05, 0.2, q: 1.6);
    });

    /// <summary>The club head taking turf with a shot from the rough.</summary>
    public AudioClip Turf => Make("turf", () => new ClipBuilder("turf", 0.3, seed: 23)
        .Noise(0, 0.25, 900, 300, 0.5f, 0.003, 0.08, q: 0.6)
        .Tone(0, 0.12, 140, 80, 0.4f, 0.002, 0.04));

    /// <summary>The putter's soft tap.</summary>
    public AudioClip PuttTap => Make("putt", () => new ClipBuilder("putt", 0.2, seed: 3)
        .Noise(0, 0.012, 2500, 2000, 0.4f, 0.001, 0.004)
        .Tone(0, 0.15, 1150, 1080, 0.45f, 0.001, 0.022, brightness: 0.3f));

    /// <summary>The ball landing on turf.</summary>
    public AudioClip Bounce => Make("bounce", () => new ClipBuilder("bounce", 0.2, seed: 4)
        .Tone(0, 0.15, 230, 120, 0.6f, 0.002, 0.035)
        .Noise(0, 0.06, 700, 400, 0.4f, 0.001, 0.02));

    /// <summary>The ball dropping into a bunker.</summary>
    public AudioClip Sand => Make("sand", () => new ClipBuilder("sand", 0.45, seed: 5)
        .Noise(0, 0.4, 3200, 1500, 0.5f, 0.005, 0.1, q: 0.5)
        .Noise(0, 0.2, 900, 600, 0.3f, 0.002, 0.05));

    /// <summary>The ball going into water.</summary>
    public AudioClip Splash => Make("splash", () =>
    {
        var builder = new ClipBuilder("splash", 1.0, seed: 6)
            .Noise(0, 0.9, 1800, 350, 0.7f, 0.01, 0.25, q: 0.7)
            .Tone(0, 0.2, 160, 90, 0.4f, 0.002, 0.06);
        var random = new Random(6);
        for (int i = 0; i < 7; i++)
        {
            double at = 0.08 + random.NextDouble() * 0.6, pitch = 600 + random.NextDouble() * 700;
            builder.Tone(at, 0.06, pitch, pitch * 1.6, 0.12f, 0.002, 0.02);
        }
        return builder;
    });

    /// <summary>The ball clattering through a tree.</summary>
    public AudioClip Branch => Make("branch", () => new ClipBuilder("branch", 0.6, seed: 7)
        .Noise(0, 0.05, 2600, 2000, 0.9f, 0.001, 0.012, q: 0.8)
        .Tone(0, 0.18, 320, 210, 0.35f, 0.002, 0.05, brightness: 0.5f)
        .Noise(0.02, 0.55, 4500, 3000, 0.25f, 0.03, 0.15, q: 0.4));

    /// <summary>A far roll of thunder: a crack, then a low rumble dying away.</summary>
    public AudioClip Thunder => Make("thunder", () => new ClipBuilder("thunder", 5.0, seed: 31)
        .Noise(0, 0.4, 1800, 600, 0.5f, 0.005, 0.2, q: 0.5)
        .Noise(0.1, 4.9, 180, 60, 0.8f, 0.3, 2.2, q: 0.6)
        .Tone(0.2, 3.5, 55, 38, 0.35f, 0.4, 1.8, brightness: 0.3f));

    /// <summary>A helicopter overhead: the rotor's beat, eleven blade passes a second over a low drone, that loops.</summary>
    public AudioClip Helicopter => Make("helicopter", () =>
    {
        var clip = new ClipBuilder("helicopter", 2.0, seed: 81).Tone(0, 2.0, 70, 70, 0.25f, 0.05, 0.05, brightness: 0.4f);
        for (int blade = 0; blade < 22; blade++) clip.Noise(blade / 11.0, 0.07, 420, 260, 0.55f, 0.004, 0.04, q: 0.9);
        return clip;
    });

    /// <summary>The jet pack's thrust: a steady rushing roar that loops.</summary>
    public AudioClip JetThrust => Make("jet-thrust", () => new ClipBuilder("jet-thrust", 1.5, seed: 83)
        .Noise(0, 1.5, 900, 900, 0.5f, 0.02, 0.02, q: 0.4)
        .Noise(0, 1.5, 240, 240, 0.35f, 0.02, 0.02, q: 0.7));

    /// <summary>A meteor striking the ground: a crack, a thud and falling grit.</summary>
    public AudioClip MeteorCrash => Make("meteor-crash", () => new ClipBuilder("meteor-crash", 1.6, seed: 85)
        .Noise(0, 0.08, 3200, 1800, 0.8f, 0.001, 0.03, q: 0.7)
        .Tone(0, 0.5, 90, 40, 0.7f, 0.002, 0.2, brightness: 0.3f)
        .Noise(0.05, 1.5, 1500, 600, 0.3f, 0.05, 0.6, q: 0.5));

    /// <summary>The ball thudding against a tree trunk.</summary>
    public AudioClip TreeTrunk => Make("trunk", () => new ClipBuilder("trunk", 0.3, seed: 13)
        .Tone(0, 0.22, 150, 95, 0.7f, 0.001, 0.05, brightness: 0.4f)
        .Noise(0, 0.04, 1600, 900, 0.5f, 0.001, 0.01, q: 0.9));

    /// <summary>The ball rattling into the cup.</summary>
    public AudioClip BallInCup => Make("cup", () => new ClipBuilder("cup", 0.5, seed: 14)
        .Tone(0, 0.1, 1700, 1650, 0.4f, 0.001, 0.03, brightness: 0.6f)
        .Tone(0.09, 0.1, 1500, 1450, 0.3f, 0.001, 0.03, brightness: 0.6f)
        .Tone(0.16, 0.3, 420, 300, 0.5f, 0.002, 0.08));

    /// <summary>A crowd clapping politely.</summary>
    public AudioClip CrowdClap => Make("clap", () => Claps(new ClipBuilder("clap", 2.2, seed: 8), 90, 2.0, 0.5f, 8));

    /// <summary>A crowd cheering a good shot.</summary>
    public AudioClip Cheer => Make("cheer", () => Crowd("cheer", 2.6, 14, 0.55f, 9));

    /// <summary>A crowd roaring at a great shot (a hole in one, a long putt).</summary>
    public AudioClip BigCheer => Make("big-cheer", () => Crowd("big-cheer", 4.0, 28, 0.8f, 10));

    /// <summary>A crowd's disappointed sigh.</summary>
    public AudioClip Sigh => Make("sigh", () =>
    {
        var builder = new ClipBuilder("sigh", 1.4, seed: 12).Noise(0, 1.3, 800, 380, 0.35f, 0.15, 0.5, q: 1.2);
        var random = new Random(12);
        for (int i = 0; i < 10; i++)
        {
            double pitch = 260 + random.NextDouble() * 200;
            builder.Tone(random.NextDouble() * 0.1, 1.2, pitch, pitch * 0.7, 0.05f, 0.15, 0.45, brightness: 0.8f);
        }
        return builder;
    });

    /// <summary>A spoken comment's sound: a short rising and falling murmur that carries a caption of its words.</summary>
    public AudioClip Voice => Make("voice", () => new ClipBuilder("voice", 1.2, seed: 15)
        .Tone(0, 0.45, 180, 240, 0.35f, 0.03, 0.1, brightness: 0.6f)
        .Tone(0.5, 0.6, 230, 160, 0.35f, 0.03, 0.2, brightness: 0.6f));

    /// <summary>A short tick when a menu button lights up.</summary>
    public AudioClip MenuHighlight => Make("highlight", () => new ClipBuilder("highlight", 0.08)
        .Tone(0, 0.07, 1250, 1250, 0.25f, 0.002, 0.02));

    /// <summary>A two-note chime when a menu button is pressed.</summary>
    public AudioClip MenuSelect => Make("select", () => new ClipBuilder("select", 0.22)
        .Tone(0, 0.08, 880, 880, 0.3f, 0.002, 0.03, brightness: 0.2f)
        .Tone(0.07, 0.15, 1320, 1320, 0.3f, 0.002, 0.05, brightness: 0.2f));

    /// <summary>A low falling buzz when a menu refuses a press (a carousel at its last page).</summary>
    public AudioClip MenuError => Make("error", () => new ClipBuilder("error", 0.25)
        .Tone(0, 0.1, 330, 330, 0.3f, 0.002, 0.03, brightness: 0.6f)
        .Tone(0.1, 0.14, 220, 220, 0.3f, 0.002, 0.06, brightness: 0.6f));

    /// <summary>A bell for a ball that hit a target.</summary>
    public AudioClip TargetHit => Make("target", () => new ClipBuilder("target", 1.3)
        .Tone(0, 1.3, 880, 880, 0.4f, 0.002, 0.5)
        .Tone(0, 0.8, 880 * 2.76, 880 * 2.76, 0.2f, 0.002, 0.25)
        .Tone(0, 0.4, 880 * 5.4, 880 * 5.4, 0.1f, 0.002, 0.1));

    /// <summary>Birds calling, for the quiet of the course.</summary>
    public AudioClip Birdsong => Make("birds", () =>
    {
        var builder = new ClipBuilder("birds", 3.0, seed: 13);
        var random = new Random(13);
        for (int i = 0; i < 9; i++)
        {
            double at = random.NextDouble() * 2.7, pitch = 2800 + random.NextDouble() * 1500;
            builder.Tone(at, 0.09, pitch, pitch * 1.3, 0.12f, 0.01, 0.04).Tone(at + 0.11, 0.07, pitch * 1.2, pitch * 0.9, 0.1f, 0.01, 0.03);
        }
        return builder;
    });

    /// <summary>Eight seconds of light music (four bars at 120 beats a minute) that loop without a seam.</summary>
    public AudioClip MusicLoop => Make("music", () =>
    {
        const double beat = 0.5;
        var builder = new ClipBuilder("music", 16 * beat);
        double[][] chords = { new[] { 261.6, 329.6, 392.0 }, new[] { 220.0, 261.6, 329.6 }, new[] { 174.6, 220.0, 261.6 }, new[] { 196.0, 246.9, 293.7 } };
        for (int bar = 0; bar < 4; bar++)
        {
            double[] chord = chords[bar];
            double start = bar * 4 * beat;
            builder.Tone(start, 4 * beat, chord[0] / 2, chord[0] / 2, 0.3f, 0.01, 0.9);
            for (int step = 0; step < 8; step++)
            {
                double note = chord[step % 3] * (step >= 4 ? 2 : 1);
                builder.Tone(start + step * beat / 2, beat / 2, note, note, 0.12f, 0.005, 0.12, brightness: 0.25f);
            }
        }
        return builder;
    });

    /// <summary>One of the six clubhouse songs (index 0 to 5): a loop of four bars, each song with its own key, tempo and pattern.</summary>
    public AudioClip ClubHouseSong(int index) => Make($"clubhouse-song-{index}", () =>
    {
        // Root of each song's key, its beat in seconds, and which notes of the chord its pattern steps through.
        double[] roots = { 261.6, 293.7, 220.0, 246.9, 196.0, 329.6 };
        double[] beats = { 0.5, 0.42, 0.6, 0.46, 0.55, 0.4 };
        int[][] patterns = { new[] { 0, 1, 2, 1 }, new[] { 0, 2, 1, 2 }, new[] { 2, 1, 0, 1 }, new[] { 0, 1, 2, 3 }, new[] { 0, 0, 2, 1 }, new[] { 1, 2, 3, 2 } };
        // Each bar's chord as semitones over the root: I, vi, IV, V in the major songs, i, VI, iv, v in the others.
        int[][] major = { new[] { 0, 4, 7, 12 }, new[] { -3, 0, 4, 9 }, new[] { -7, -3, 0, 5 }, new[] { -5, -1, 2, 7 } };
        int[][] minor = { new[] { 0, 3, 7, 12 }, new[] { -4, 0, 3, 8 }, new[] { -7, -4, 0, 5 }, new[] { -5, -2, 2, 7 } };
        double beat = beats[index], root = roots[index];
        int[][] chords = index % 2 == 0 ? major : minor;
        var builder = new ClipBuilder($"clubhouse-song-{index}", 16 * beat, seed: 40 + index);
        for (int bar = 0; bar < 4; bar++)
        {
            double start = bar * 4 * beat;
            int[] chord = chords[bar];
            builder.Tone(start, 4 * beat, Note(root, chord[0]) / 2, Note(root, chord[0]) / 2, 0.28f, 0.02, 1.2);
            for (int step = 0; step < 8; step++)
            {
                double note = Note(root, chord[patterns[index][step % 4]]) * (step >= 4 ? 2 : 1);
                builder.Tone(start + step * beat / 2, beat / 2, note, note, 0.11f, 0.005, 0.15, brightness: 0.3f);
            }
            // A soft brush on every beat.
            for (int hit = 0; hit < 4; hit++) builder.Noise(start + hit * beat, 0.08, 6000, 5000, 0.04f, 0.002, 0.03, q: 0.7);
        }
        return builder;
    });

    /// <summary>The elevator's music: slow soft chords that loop.</summary>
    public AudioClip ElevatorMusic => Make("elevator-music", () =>
    {
        var builder = new ClipBuilder("elevator-music", 8.0, seed: 50);
        int[][] chords = { new[] { 0, 4, 7 }, new[] { 5, 9, 12 }, new[] { 2, 5, 9 }, new[] { 7, 11, 14 } };
        for (int bar = 0; bar < 4; bar++)
            foreach (int semitones in chords[bar])
                builder.Tone(bar * 2.0, 2.0, Note(220.0, semitones), Note(220.0, semitones), 0.12f, 0.3, 1.5);
        return builder;
    });

    /// <summary>The elevator's doors sliding: a chime, then a hiss of air.</summary>
    public AudioClip ElevatorDoor => Make("elevator-door", () => new ClipBuilder("elevator-door", 1.4, seed: 51)
        .Tone(0, 0.6, 988, 988, 0.25f, 0.002, 0.3)
        .Tone(0.25, 0.8, 784, 784, 0.25f, 0.002, 0.4)
        .Noise(0.35, 1.0, 900, 500, 0.3f, 0.15, 0.5, q: 0.6));

    /// <summary>The open air by the clubhouse: a breeze with birds calling.</summary>
    public AudioClip OutdoorAmbience => Make("outdoor", () =>
    {
        var builder = new ClipBuilder("outdoor", 6.0, seed: 52).Noise(0, 6.0, 500, 350, 0.25f, 1.0, 0, q: 0.5);
        var random = new Random(52);
        for (int i = 0; i < 10; i++)
        {
            double at = random.NextDouble() * 5.6, pitch = 2600 + random.NextDouble() * 1800;
            builder.Tone(at, 0.1, pitch, pitch * 1.25, 0.1f, 0.01, 0.04);
        }
        return builder;
    });

    /// <summary>Footsteps on a wooden floor, two steps that loop.</summary>
    public AudioClip Footsteps => Make("footsteps", () => new ClipBuilder("footsteps", 1.0, seed: 53)
        .Noise(0, 0.12, 350, 200, 0.5f, 0.003, 0.04, q: 1.5).Tone(0, 0.1, 110, 80, 0.3f, 0.002, 0.03)
        .Noise(0.5, 0.12, 330, 190, 0.45f, 0.003, 0.04, q: 1.5).Tone(0.5, 0.1, 105, 78, 0.28f, 0.002, 0.03));

    /// <summary>The welcome spoken to a new player: eight seconds of a murmuring voice, for its caption.</summary>
    public AudioClip WelcomeVoice => Make("welcome-voice", () => Murmur("welcome-voice", 8.0, 54));

    /// <summary>A spoken passage of seconds (a training page's voice-over): a murmuring voice that lasts as long as its caption is read, made once per name.</summary>
    public AudioClip SpokenVoice(string name, double seconds) => Make("spoken-" + name, () =>
        Murmur($"spoken-{name}", seconds, name.Aggregate(17, (seed, letter) => seed * 31 + letter) & 0x7fffffff));

    /// <summary>The generative music's bed: a soft chord held over two bars at 95 beats a minute, that loops.</summary>
    public AudioClip GenerativeBed => Make("generative-bed", () =>
    {
        var builder = new ClipBuilder("generative-bed", 8 * 60.0 / 95, seed: 60);
        foreach (int semitones in new[] { -12, 0, 7, 16 })
            builder.Tone(0, 8 * 60.0 / 95, Note(196.0, semitones), Note(196.0, semitones), 0.08f, 1.0, 0);
        return builder;
    });

    /// <summary>One of the generative music's melodies (index 0 to 2): a phrase of eight notes over the bed's chord.</summary>
    public AudioClip GenerativeMelody(int index) => Make($"generative-melody-{index}", () =>
    {
        int[][] phrases = { new[] { 7, 11, 14, 12, 11, 7, 4, 7 }, new[] { 12, 14, 16, 19, 16, 14, 12, 11 }, new[] { 4, 7, 4, 2, 0, 2, 4, 7 } };
        double step = 60.0 / 95 / 2;
        var builder = new ClipBuilder($"generative-melody-{index}", 8 * step + 0.5, seed: 61 + index);
        for (int i = 0; i < 8; i++) builder.Tone(i * step, step * 1.5, Note(392.0, phrases[index][i] - 7), Note(392.0, phrases[index][i] - 7), 0.14f, 0.01, 0.25, brightness: 0.2f);
        return builder;
    });

    /// <summary>One of the generative music's percussion patterns (index 0 or 1), two bars long.</summary>
    public AudioClip GenerativePerc(int index) => Make($"generative-perc-{index}", () =>
    {
        double beat = 60.0 / 95;
        var builder = new ClipBuilder($"generative-perc-{index}", 8 * beat, seed: 64 + index);
        for (int i = 0; i < 16; i++)
        {
            if (i % 4 == 0) builder.Tone(i * beat / 2, 0.2, 120, 50, 0.4f, 0.002, 0.06);
            if (index == 1 || i % 2 == 1) builder.Noise(i * beat / 2, 0.06, 7000, 6000, 0.08f, 0.001, 0.02, q: 0.8);
        }
        return builder;
    });

    /// <summary>One of the generative music's effects (index 0 or 1): a falling chime or a swell of air.</summary>
    public AudioClip GenerativeFx(int index) => Make($"generative-fx-{index}", () => index == 0
        ? new ClipBuilder("generative-fx-0", 2.0, seed: 66).Tone(0, 2.0, 1568, 1568, 0.12f, 0.002, 0.6).Tone(0.3, 1.7, 1175, 1175, 0.1f, 0.002, 0.6)
        : new ClipBuilder("generative-fx-1", 3.0, seed: 67).Noise(0, 3.0, 400, 2400, 0.15f, 1.5, 0, q: 2.0));

    /// <summary>A hole's introduction music: a short rising fanfare.</summary>
    public AudioClip IntroMusic => Make("intro-music", () =>
    {
        var builder = new ClipBuilder("intro-music", 3.6, seed: 70);
        int[] notes = { 0, 4, 7, 12 };
        for (int i = 0; i < notes.Length; i++)
            builder.Tone(i * 0.35, i == 3 ? 2.4 : 0.5, Note(349.2, notes[i]), Note(349.2, notes[i]), 0.2f, 0.01, i == 3 ? 0.9 : 0.25, brightness: 0.5f);
        return builder.Tone(1.05, 2.4, Note(174.6, 0), Note(174.6, 0), 0.2f, 0.05, 1.0);
    });

    /// <summary>A hole's spoken introduction: two seconds of a murmuring voice, for its caption.</summary>
    public AudioClip HoleIntroVoice => Make("hole-intro-voice", () => new ClipBuilder("hole-intro-voice", 2.2, seed: 71)
        .Tone(0, 0.5, 190, 230, 0.3f, 0.03, 0.12, brightness: 0.6f)
        .Tone(0.6, 0.6, 220, 180, 0.3f, 0.03, 0.15, brightness: 0.6f)
        .Tone(1.3, 0.8, 200, 160, 0.3f, 0.03, 0.2, brightness: 0.6f));

    /// <summary>A church bell far off: three slow strokes that ring on.</summary>
    public AudioClip DistantBell => Make("distant-bell", () =>
    {
        var builder = new ClipBuilder("distant-bell", 6.0, seed: 72);
        for (int stroke = 0; stroke < 3; stroke++)
            builder.Tone(stroke * 1.6, 4.0, 392, 392, 0.25f, 0.005, 1.4).Tone(stroke * 1.6, 3.0, 392 * 2.4, 392 * 2.4, 0.1f, 0.005, 0.8);
        return builder;
    });

    /// <summary>Starts making a course's clips on worker threads (the crowd's long ones first), so that the course built meanwhile finds them made.</summary>
    public static void PrepareCourse()
    {
        var sounds = new GameSounds();
        foreach (Func<AudioClip> clip in new Func<AudioClip>[]
        {
            () => sounds.BigCheer, () => sounds.Cheer, () => sounds.CrowdClap, () => sounds.Sigh, () => sounds.Splash, () => sounds.Birdsong,
            () => sounds.MusicLoop, () => sounds.Branch, () => sounds.Sand, () => sounds.TreeTrunk, () => sounds.BallInCup, () => sounds.Voice,
        })
            Task.Run(clip);
    }

    // Syllables of a voice, one after another at a speaking pace, over seconds.
    private static ClipBuilder Murmur(string name, double seconds, int seed)
    {
        var builder = new ClipBuilder(name, seconds, seed: seed);
        var random = new Random(seed);
        for (double at = 0.1; at < seconds - 0.4; at += 0.35 + random.NextDouble() * 0.25)
        {
            double pitch = 170 + random.NextDouble() * 70;
            builder.Tone(at, 0.28, pitch, pitch * (0.85 + random.NextDouble() * 0.3), 0.3f, 0.03, 0.12, brightness: 0.6f);
        }
        return builder;
    }

    // The pitch semitones above (or below) root.
    private static double Note(double root, int semitones) => root * Math.Pow(2, semitones / 12.0);

    private static AudioClip Make(string key, Func<ClipBuilder> build) =>
        Made.GetOrAdd(key, _ => new Lazy<AudioClip>(() => build().Build())).Value;

    private static ClipBuilder Claps(ClipBuilder builder, int count, double over, float loud, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            // More hands early on, fewer as the applause dies down.
            double at = over * Math.Pow(random.NextDouble(), 1.6);
            double pitch = 1000 + random.NextDouble() * 1600;
            builder.Noise(at, 0.04, pitch, pitch * 0.8, loud * (0.4f + 0.6f * (float)random.NextDouble()), 0.001, 0.01, q: 1.2);
        }
        return builder;
    }

    private static ClipBuilder Crowd(string name, double length, int voices, float loud, int seed)
    {
        var builder = new ClipBuilder(name, length, seed: seed).Noise(0, length, 900, 700, loud * 0.6f, 0.25, length / 2.5, q: 0.8);
        var random = new Random(seed);
        for (int i = 0; i < voices; i++)
        {
            double pitch = 240 + random.NextDouble() * 380;
            builder.Tone(random.NextDouble() * 0.2, length * (0.5 + 0.4 * random.NextDouble()), pitch, pitch * 1.25, loud * 0.05f, 0.15, length / 3, brightness: 1f);
        }
        return Claps(builder, voices * 4, length * 0.9, loud * 0.4f, seed + 100);
    }
}
