using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>Five seconds after its object is shown, switches on the sound sources of its six objects, so their sounds join once the arrival is over.</summary>
public sealed class FadeSoundIn : Behaviour
{
    /// <summary>The six objects whose sources are switched on.</summary>
    public GameObject? Box1, Box2, Box3, Box4, Box5, Box6;

    protected override void OnEnabled() => StartSequence(SwitchOn());

    private IEnumerator<Wait> SwitchOn()
    {
        yield return Wait.Seconds(5f);
        foreach (GameObject? box in new[] { Box1, Box2, Box3, Box4, Box5, Box6 })
            if (box?.GetComponent<AudioSource>() is { } source) source.Enabled = true;
    }
}
