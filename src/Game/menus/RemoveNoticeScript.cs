using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A notice seen only on the first arrival since the game started: it hides itself when shown once a course has been played or the welcome page seen (<c>FirstTime</c> 1).</summary>
public sealed class RemoveNoticeScript : Behaviour
{
    protected override void OnEnabled()
    {
        if (StoredKeys.FirstTime.Get(Context.Prefs) == 1) GameObject.SwitchOff();
    }
}
