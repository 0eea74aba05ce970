using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>The practice playground's spot menu: each time it is shown, its six spot buttons are shown again.</summary>
public sealed class PPTurnChooseButtonsOnScript : Behaviour
{
    /// <summary>The six spot buttons.</summary>
    public GameObject? Button1, Button2, Button3, Button4, Button5, Button6;

    protected override void OnEnabled() => MenuButton.Show(Button1, Button2, Button3, Button4, Button5, Button6);
}
