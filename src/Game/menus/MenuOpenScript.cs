using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Menus;

/// <summary>
/// Opens the hand menu by itself a few seconds after its object is first active, once in its object's life, unless a
/// flight over the hole holds it shut by then (the online spectator flies from the start): the open menu would cover the
/// flight; nor while the player waits beside the tee in an online round, where the menu was shut for another player's
/// tee shot and opens again with this player's own turn: open, it would cover the player on the tee.
/// </summary>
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
        GolfButtonExpand? expand = ExpanderButton?.GetComponent<GolfButtonExpand>();
        if (Shot.ShotHub.On(expand?.HitPlane) is { GlobalFlyOverOn: 1 } or { OnlineMultiplayer: 1, TeeBack: 1 }) yield break;
        MenuButton.Play(PlaySoundSelect);
        MenuButton.Show(Expander);
        if (expand is not null) expand.cubeexpansion = 0;
    }
}
