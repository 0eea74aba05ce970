using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>
/// A hand-menu button of the round: the menu pattern's faces, sounds and handlers, and the shot hub. Made for
/// extension: each button says what a press does, and whether its highlight sound restarts or plays only when silent.
/// </summary>
public abstract class RoundMenuButton : MenuButtonA
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The hub, or null in a scene without one.</summary>
    protected BallHit? Hub => ShotHub.On(HitPlane);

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
