namespace Golf.Game.Menus;

/// <summary>What the back button's key watcher made of the presses so far.</summary>
public enum eBackButtonAction
{
    /// <summary>Nothing to act on (yet, or a hold that was dropped).</summary>
    NONE = 0,

    /// <summary>Two presses inside the double-tap window: logged, nothing else.</summary>
    DOUBLE_TAP = 1,

    /// <summary>One short press: the back step.</summary>
    SHORT_PRESS = 2,
}
