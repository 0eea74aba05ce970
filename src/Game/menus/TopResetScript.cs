using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Puts a hand-menu button's plain face back each time its page is shown: a button hidden while lit is sent no exit.</summary>
public sealed class TopResetScript : Behaviour
{
    /// <summary>The plain face, shown, and the lit face, hidden.</summary>
    public GameObject? ButtonOff, ButtonOn;

    protected override void OnEnabled() => MenuButton.Swap(ButtonOn, ButtonOff);
}
