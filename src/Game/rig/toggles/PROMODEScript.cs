using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Rig.Toggles;

/// <summary>Hides the hook and slice buttons, when enabled, if the stored mode is the club-face mode (<c>ClubDifficulty</c> 1).</summary>
public sealed class PROMODEScript : Behaviour
{
    /// <summary>The hook button.</summary>
    [WiredTo("ButtonHook")] public GameObject? Hook;

    /// <summary>The slice button.</summary>
    [WiredTo("ButtonSlice")] public GameObject? Slice;

    protected override void OnEnabled()
    {
        if (StoredKeys.ClubDifficulty.Get(Context.Prefs) != 1) return;
        Hook?.SwitchOff();
        Slice?.SwitchOff();
    }
}
