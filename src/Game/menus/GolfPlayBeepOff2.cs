using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A hover's end: the pointer leaving takes the lit picture off the button.</summary>
public sealed class GolfPlayBeepOff2 : Behaviour
{
    /// <summary>The lit picture.</summary>
    public GameObject? OnPic;

    /// <summary>Hides <see cref="OnPic"/>.</summary>
    public void GolfHighLightOff() => MenuButton.Hide(OnPic);
}
