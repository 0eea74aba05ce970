using Golf.Platform.Core;

namespace Golf.Game.Rig.Extension;

/// <summary>Hides the extension menu whenever its object is enabled and the stored arming mode is not the extension menu's (3); it never shows it.</summary>
public sealed class EXTHandleDetectScript : Behaviour
{
    /// <summary>The extension menu.</summary>
    public GameObject? ExtensionHandleMenu;

    protected override void OnEnabled()
    {
        if (StoredKeys.ExtensionHandle.Get(Context.Prefs) != 3) ExtensionHandleMenu?.SwitchOff();
    }
}
