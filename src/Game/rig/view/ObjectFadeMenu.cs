using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;

namespace Golf.Game.Rig.View;

/// <summary>
/// The fade sphere around the player's head: fades the material alpha of every renderer on its object
/// and its shown children. <see cref="FadeIn()"/> darkens the view, <see cref="FadeOut()"/> clears it and
/// then switches the renderers off. A new fade stops the running one and goes on from the level shown.
/// </summary>
public sealed class ObjectFadeMenu : Behaviour
{
    /// <summary>Wait before the start-up fade, in game seconds.</summary>
    public float fadeDelay;

    /// <summary>Length of a fade out from full to clear, in game seconds.</summary>
    public float fadeTime = 0.5f;

    /// <summary>Length of a fade in from clear to full, in game seconds.</summary>
    public float fadeINtime = 0.5f;

    /// <summary>The start-up fade fades in.</summary>
    public bool fadeInOnStart;

    /// <summary>The start-up fade fades out.</summary>
    public bool fadeOutOnStart;

    /// <summary>When set, the next fade in starts from clear rather than from the level shown, and clears the flag.</summary>
    public bool logInitialFadeSequence;

    // Each renderer's colour as first seen; its alpha is the most that renderer ever shows. Kept per
    // renderer, not by list position, so a renderer that appears or goes away later cannot shift the others.
    private readonly Dictionary<MeshRenderer, Colour> colors = new(ReferenceEqualityComparer.Instance);

    /// <summary>Darkens the view over <see cref="fadeINtime"/>.</summary>
    public void FadeIn() => FadeIn(fadeINtime);

    /// <summary>Stops any running fade and darkens the view over newFadeTime seconds from the level shown.</summary>
    public void FadeIn(float newFadeTime)
    {
        StopAllSequences();
        StartSequence(FadeSequence(newFadeTime), nameof(FadeSequence));
    }

    /// <summary>Clears the view over <see cref="fadeTime"/>.</summary>
    public void FadeOut() => FadeOut(fadeTime);

    /// <summary>Stops any running fade and clears the view over newFadeTime seconds from the level shown.</summary>
    public void FadeOut(float newFadeTime)
    {
        StopAllSequences();
        StartSequence(FadeSequence(-newFadeTime), nameof(FadeSequence));
    }

    /// <summary>The largest colour alpha of the sphere's renderers, or 0 when there is none.</summary>
    public float MaxAlpha()
    {
        float max = 0f;
        foreach (MeshRenderer renderer in Renderers())
            max = MathF.Max(max, renderer.GetColour(Material.ColourParameter).A);
        return max;
    }

    protected override void OnStarted() => StartSequence(StartUpFade());

    private IEnumerator<Wait> StartUpFade()
    {
        yield return Wait.Seconds(fadeDelay);
        if (fadeInOnStart)
        {
            logInitialFadeSequence = true;
            FadeIn(fadeINtime);
        }
        if (fadeOutOnStart) FadeOut(fadeTime);
    }

    private IEnumerator<Wait> FadeSequence(float fadingOutTime)
    {
        bool fadingOut = fadingOutTime < 0f;
        float fadingOutSpeed = 1f / fadingOutTime;
        List<MeshRenderer> rendererObjects = Renderers();
        foreach (MeshRenderer renderer in rendererObjects)
            colors.TryAdd(renderer, renderer.GetColour(Material.ColourParameter));
        foreach (MeshRenderer renderer in rendererObjects) renderer.Enabled = true;

        float alphaValue = MaxAlpha();
        if (logInitialFadeSequence && !fadingOut)
        {
            alphaValue = 0f;
            logInitialFadeSequence = false;
        }

        while (!(fadingOut && alphaValue < 0f) && !(!fadingOut && alphaValue > 1f))
        {
            alphaValue += Context.Clock.DeltaTime * fadingOutSpeed;
            foreach (MeshRenderer renderer in rendererObjects)
            {
                Colour captured = colors[renderer];
                renderer.SetColour(Material.ColourParameter, captured.WithAlpha(Math.Clamp(MathF.Min(captured.A, alphaValue), 0f, 1f)));
            }
            yield return Wait.NextFrame;
        }

        if (fadingOut)
            foreach (MeshRenderer renderer in rendererObjects) renderer.Enabled = false;
    }

    private List<MeshRenderer> Renderers() => GameObject.GetComponentsInChildren<MeshRenderer>();
}
