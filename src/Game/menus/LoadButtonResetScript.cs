using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Each time its object is shown, shows the resume button only while a saved round can be resumed.</summary>
public sealed class LoadButtonResetScript : Behaviour
{
    /// <summary>The marker of the state without a saved round.</summary>
    public GameObject? SphereNo;

    /// <summary>The marker of the state with a saved round.</summary>
    public GameObject? SphereOff;

    /// <summary>The resume button.</summary>
    public GameObject? LoadButton;

    // Without a saved round the no-save marker keeps whatever state it had.
    protected override void OnEnabled()
    {
        if (StoredKeys.SaveGame.Get(Context.Prefs) == 1)
        {
            MenuButton.Hide(SphereNo);
            MenuButton.Show(SphereOff, LoadButton);
        }
        else MenuButton.Hide(SphereOff, LoadButton);
    }
}
