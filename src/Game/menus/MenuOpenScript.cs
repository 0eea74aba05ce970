using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Menus;

/// <summary>Opens the hand menu by itself a few seconds after its object is first active, once in its object's life.</summary>
public sealed class MenuOpenScript : Behaviour
{
    /// <summary>Seconds from the first activation to the opening.</summary>
    public const float OpenAfterSeconds = 4f;

    /// <summary>The object whose audio source plays the select sound.</summary>
    public GameObject? PlaySoundSelect;

    /// <summary>The hand menu's expanded part.</summary>
    public GameObject? Expander;

    /// <summary>The object with the hand menu's <see cref="GolfButtonExpand"/>.</summary>
    public GameObject? ExpanderButton;

    protected override void OnStarted() => StartSequence(OpenMenu);

    /// <summary>Waits, then plays the select sound from the start, shows <see cref="Expander"/> and marks the hand menu expanded.</summary>
    private IEnumerator<Wait> OpenMenu()
    {
        yield return Wait.Seconds(OpenAfterSeconds);
        MenuButton.Play(PlaySoundSelect);
        MenuButton.Show(Expander);
        if (ExpanderButton?.GetComponent<GolfButtonExpand>() is { } expand) expand.cubeexpansion = 0;
    }
}
