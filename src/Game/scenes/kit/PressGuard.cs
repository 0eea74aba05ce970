namespace Golf.Game.Scenes.Kit;

/// <summary>How a menu button refuses presses; buttons differ, there is no common guard.</summary>
public enum PressGuard
{
    /// <summary>Every press is taken.</summary>
    None,

    /// <summary>A press is dropped whole (no sound, no effect) while the button's select sound still plays.</summary>
    BusySound,

    /// <summary>A taken press holds a latch for <see cref="MenuButton.PressLatchSeconds"/>; presses while it is held are dropped whole.</summary>
    Latch,

    /// <summary>The button's box takes no pointer for the first <see cref="MenuButton.PressLatchSeconds"/> after its menu is shown.</summary>
    LateCollider,
}
