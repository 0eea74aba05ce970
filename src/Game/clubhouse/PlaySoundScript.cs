using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>A sound of the surroundings: once its object is shown it waits 10 to 30 s, then plays its own sound every <see cref="SoundDuration"/> seconds for as long as the object stays shown.</summary>
public sealed class PlaySoundScript : Behaviour
{
    /// <summary>Seconds from one playing to the next.</summary>
    public float SoundDuration = 30f;

    protected override void OnEnabled() => StartSequence(Repeat());

    private IEnumerator<Wait> Repeat()
    {
        yield return Wait.Seconds(Context.Random.Range(10f, 30f));
        while (true)
        {
            GameObject.GetComponent<AudioSource>()?.Play();
            yield return Wait.Seconds(SoundDuration);
        }
    }
}
