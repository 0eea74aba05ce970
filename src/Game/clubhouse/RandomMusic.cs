using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>
/// Generative music: a bed that loops, and every two bars (at the tempo) a chance for each of a melody, a percussion
/// and an effect layer to start a clip drawn from its set, unless its source still plays. Starting and stopping glide
/// the mix to its up and down snapshots.
/// </summary>
public sealed class RandomMusic : Behaviour
{
    /// <summary>True to start the music when the object starts.</summary>
    public bool playOnAwake;

    /// <summary>The four layers' sources.</summary>
    public GameObject? bed, melody, perc, fx;

    /// <summary>The mix while the music plays, and once it has stopped.</summary>
    public MixerSnapshot? volUp, volDown;

    /// <summary>Seconds of the glide up when the music starts, and down when it stops.</summary>
    public float fadeInDuration = 2f, fadeOutDuration = 3f;

    /// <summary>The clips each layer draws from.</summary>
    public AudioClip[] melodyArray = Array.Empty<AudioClip>(), percArray = Array.Empty<AudioClip>(), fxArray = Array.Empty<AudioClip>();

    /// <summary>The tempo, beats a minute.</summary>
    public int bpm = 95;

    /// <summary>Beats in a bar, and bars between two draws.</summary>
    public int beatsPerBar = 4, barsPerTrigger = 2;

    /// <summary>The chance in percent that a draw starts each layer.</summary>
    public int melodyChance = 60, percChance = 40, fxChance = 20;

    /// <summary>Seconds since the last draw.</summary>
    public float timer;

    /// <summary>Seconds between two draws.</summary>
    public float triggerTime;

    /// <summary>True from <see cref="StartMusic"/> until the music has stopped.</summary>
    public bool musicPlaying;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        triggerTime = 60f / bpm * beatsPerBar * barsPerTrigger;
        if (playOnAwake) StartMusic();
    }

    /// <summary>Starts the music, gliding the mix up, unless it plays.</summary>
    public void StartMusic()
    {
        if (musicPlaying) return;
        StopAllSequences();
        timer = 0f;
        if (volUp is not null) AudioSystem.Of(Context).TransitionTo(volUp, fadeInDuration);
        bed?.GetComponent<AudioSource>()?.Play();
        musicPlaying = true;
    }

    /// <summary>Glides the mix down and stops every layer once the glide is over.</summary>
    public void StopMusic()
    {
        if (volDown is not null) AudioSystem.Of(Context).TransitionTo(volDown, fadeOutDuration);
        StartSequence(StopAfterFade());
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!musicPlaying) return;
        timer += Context.Clock.DeltaTime;
        if (timer <= triggerTime) return;
        timer = 0f;
        int melodyDraw = Context.Random.Range(0, 100), percDraw = Context.Random.Range(0, 100), fxDraw = Context.Random.Range(0, 100);
        Layer(melody, melodyDraw, melodyChance, melodyArray);
        Layer(perc, percDraw, percChance, percArray);
        Layer(fx, fxDraw, fxChance, fxArray);
    }

    private void Layer(GameObject? layer, int draw, int chance, AudioClip[] clips)
    {
        if (draw >= chance || clips.Length == 0 || layer?.GetComponent<AudioSource>() is not { IsPlaying: false } source) return;
        source.Clip = clips[Context.Random.Range(0, clips.Length)];
        source.Play();
    }

    private IEnumerator<Wait> StopAfterFade()
    {
        yield return Wait.Seconds(fadeOutDuration);
        foreach (GameObject? layer in new[] { bed, melody, perc, fx }) layer?.GetComponent<AudioSource>()?.Stop();
        musicPlaying = false;
        StopAllSequences();
    }
}
