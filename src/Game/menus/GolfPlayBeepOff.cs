using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A hover's end: the pointer leaving puts the plain picture back in place of the lit one.</summary>
public sealed class GolfPlayBeepOff : Behaviour
{
    /// <summary>The lit and the plain picture.</summary>
    public GameObject? OnPic, OffPic;

    /// <summary>Shows <see cref="OffPic"/> and hides <see cref="OnPic"/>.</summary>
    public void GolfHighLightOff() => MenuButton.Unlight(OnPic, OffPic);
}
