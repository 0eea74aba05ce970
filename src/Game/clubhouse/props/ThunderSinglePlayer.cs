using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse.Props;

/// <summary>Thunder that rolls every 20 to 40 seconds, drawn afresh each time, from its own sound source.</summary>
public sealed class ThunderSinglePlayer : Behaviour
{
    /// <summary>The shortest and longest wait between two rolls, seconds.</summary>
    public const float ShortestWait = 20f, LongestWait = 40f;

    /// <summary>The thunder's sound source, its own.</summary>
    public AudioSource? audioSource;

    /// <summary>The current wait, seconds.</summary>
    public float RandomThunder;

    /// <summary>1 when the wait is over and the thunder is due.</summary>
    public int CanPlayThunder;

    private Sequence? _wait;

    // The wait starts with each showing: one ended by a hiding would otherwise leave the sky silent for good.
    protected override void OnEnabled()
    {
        audioSource ??= GameObject.GetComponent<AudioSource>();
        if (_wait is not { IsDone: false }) _wait = StartSequence(WaitForThunder());
    }

    protected override void OnFrame()
    {
        if (CanPlayThunder != 1) return;
        CanPlayThunder = 0;
        audioSource?.Play();
        _wait = StartSequence(WaitForThunder());
    }

    private IEnumerator<Wait> WaitForThunder()
    {
        RandomThunder = Context.SceneryRandom.Range(ShortestWait, LongestWait);
        yield return Wait.Seconds(RandomThunder);
        CanPlayThunder = 1;
    }
}
