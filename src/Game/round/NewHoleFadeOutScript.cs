using Golf.Game.Rig.View;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Round;

/// <summary>Clears the fade sphere one second after its object is shown, so that a view darkened by a skipped hole comes back on the next tee.</summary>
public sealed class NewHoleFadeOutScript : Behaviour
{
    /// <summary>The fade sphere.</summary>
    public GameObject? MainFadeSphere;

    protected override void OnEnabled() => StartSequence(FadeOutSoon(), nameof(FadeOutSoon));

    private IEnumerator<Wait> FadeOutSoon()
    {
        yield return Wait.Seconds(1f);
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeOut();
    }
}
