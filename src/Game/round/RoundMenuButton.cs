using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>
/// A hand-menu button of the round: a lit face and a plain face, the highlight and select sounds, and the
/// three handlers the pointer calls (entered, left, clicked). Made for extension: each button says what a
/// press does, and whether its highlight sound restarts or plays only when silent.
/// </summary>
public abstract class RoundMenuButton : Behaviour
{
    /// <summary>The lit face, shown while the pointer rests on the button.</summary>
    public GameObject? ButtonON;

    /// <summary>The plain face.</summary>
    public GameObject? ButtonOFF;

    /// <summary>The object whose audio source plays the highlight sound.</summary>
    public GameObject? PlaySoundHighLight;

    /// <summary>The object whose audio source plays the select sound.</summary>
    public GameObject? PlaySoundSelect;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>True when the highlight sound restarts on every highlight; false when it plays only when silent.</summary>
    protected virtual bool RestartsHighlightSound => false;

    /// <summary>The hub, or null in a scene without one.</summary>
    protected BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>The pointer came onto the button: lit face, highlight sound.</summary>
    public virtual void ButtonHighLight() => MenuButton.HighLight(ButtonON, ButtonOFF, PlaySoundHighLight, RestartsHighlightSound);

    /// <summary>The pointer left the button: plain face.</summary>
    public virtual void ButtonHighLightOFF() => MenuButton.HighLightOff(ButtonON, ButtonOFF);

    /// <summary>The button was clicked.</summary>
    public abstract void ButtonPressed();

    /// <summary>Plays the select sound, from the start or only when it is silent.</summary>
    protected void PlaySelect(bool restart) => MenuButton.Play(PlaySoundSelect, restart);

    /// <summary>Shows each object given.</summary>
    protected static void Show(params GameObject?[] objects) => MenuButton.Show(objects);

    /// <summary>Hides each object given.</summary>
    protected static void Hide(params GameObject?[] objects) => MenuButton.Hide(objects);

    /// <summary>Switches the colliders of an object on or off, so that it can be pointed at (the hitting area arms a shot through it).</summary>
    protected static void Colliders(GameObject? target, bool on)
    {
        if (target is null) return;
        foreach (Platform.Physics.Collider collider in target.GetComponents<Platform.Physics.Collider>()) collider.Enabled = on;
    }
}
