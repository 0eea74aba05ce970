using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The location menu's back arrow: with two panels, stepping back is the same flip as <see cref="GolfLocationNext"/>.</summary>
public sealed class GolfLocationBack : Behaviour
{
    /// <summary>The two panels of places.</summary>
    public GameObject? Location1, Location2;

    /// <summary>The object whose audio source a press restarts.</summary>
    public GameObject? PlaySound;

    /// <summary>The sound, then the other panel in place of the one shown; nothing when neither is shown.</summary>
    public void GolfBackLocation() => LocationPanels.Flip(PlaySound, Location1, Location2);
}
