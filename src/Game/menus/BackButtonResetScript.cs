using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Whenever its object is shown, puts a back button's plain face back: it may have been hidden while lit, which sends it no exit.</summary>
public sealed class BackButtonResetScript : Behaviour
{
    /// <summary>The back button's lit and plain faces.</summary>
    public GameObject? ButtonOn, ButtonOff;

    protected override void OnEnabled() => MenuButton.Unlight(ButtonOn, ButtonOff);
}
