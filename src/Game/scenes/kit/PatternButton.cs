using Golf.Platform.Core;

namespace Golf.Game.Scenes.Kit;

/// <summary>
/// What the menu buttons of both handler families share: the pointer lights the lit face in place of the
/// plain one and plays the hover sound, leaving puts the plain face back, and a press passes the button's
/// guard and plays the select sound before the button's own effect. <see cref="MenuButtonA"/> and
/// <see cref="MenuButtonB"/> give the handlers and faces their names. A button with an enabled hook of its
/// own calls this one's, which puts the plain look back and starts the late collider where asked.
/// </summary>
public abstract class PatternButton : Behaviour
{
    /// <summary>The object whose audio source plays the hover sound.</summary>
    public GameObject? PlaySoundHighLight;

    /// <summary>The object whose audio source plays the select sound.</summary>
    public GameObject? PlaySoundSelect;

    private int _pressReady;

    /// <summary>The face shown while the pointer rests on the button.</summary>
    protected abstract GameObject? Lit { get; }

    /// <summary>The face shown otherwise.</summary>
    protected abstract GameObject? Plain { get; }

    /// <summary>How the button refuses presses.</summary>
    protected virtual PressGuard Guard => PressGuard.None;

    /// <summary>True when the hover sound restarts on every hover; false when it plays only when silent.</summary>
    protected virtual bool RestartsHighlightSound => false;

    /// <summary>True when the select sound restarts on every press taken; false when it plays only when silent.</summary>
    protected virtual bool RestartsSelectSound => false;

    /// <summary>True when the button puts its plain look back each time it is shown (it may have been hidden while lit, which sends it no exit).</summary>
    protected virtual bool PlainWhenShown => false;

    /// <summary>The object whose box the late-collider guard switches off; the button's own unless a button says otherwise.</summary>
    protected virtual GameObject? CatchingObject => GameObject;

    protected override void OnEnabled()
    {
        if (PlainWhenShown) MenuButton.Unlight(Lit, Plain);
        // The latch's release ends with the object; a button shown again takes presses again.
        _pressReady = 0;
        if (Guard == PressGuard.LateCollider) MenuButton.CatchLater(this, CatchingObject);
    }

    /// <summary>The pointer came onto the button: the lit face and the hover sound.</summary>
    protected void LightUp() => MenuButton.HighLight(Lit, Plain, PlaySoundHighLight, RestartsHighlightSound);

    /// <summary>The pointer left the button: the plain face.</summary>
    protected void LightDown() => MenuButton.HighLightOff(Lit, Plain);

    /// <summary>A press through the button's guard: false when the guard drops it; true when it is taken, the select sound then playing.</summary>
    protected bool SelectPress()
    {
        switch (Guard)
        {
            case PressGuard.BusySound:
                return MenuButton.SelectUnlessPlaying(PlaySoundSelect);
            case PressGuard.Latch when !MenuButton.Latch(this, ref _pressReady, () => _pressReady = 0):
                return false;
        }
        MenuButton.Play(PlaySoundSelect, RestartsSelectSound);
        return true;
    }
}
