using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>A hand-menu wind button with a press lock: a press is taken only when the previous one is 0.25 s old.</summary>
public abstract class WindButton : Behaviour
{
    /// <summary>The hub's object (scene data).</summary>
    public GameObject? HitPlane;

    /// <summary>1 from a taken press until 0.25 s later, else 0.</summary>
    public int PressReady;

    /// <summary>The objects whose audio sources play the highlight and the select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The hub, or null when the button has none.</summary>
    protected BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>The lock's clearing wait ends when the button is hidden; a fresh showing must not find it locked.</summary>
    protected sealed override void OnEnabled() => PressReady = 0;

    /// <summary>Takes a press: false while locked, else locks for 0.25 s and plays the select sound.</summary>
    protected bool TakePress()
    {
        if (!MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) return false;
        MenuButton.Play(PlaySoundSelect);
        return true;
    }
}
