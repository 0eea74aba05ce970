using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A hover that speaks only while the ball is moving: the pointer coming on then plays this object's sound and shows a prompt.</summary>
public sealed class GolfSelectSound : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The prompt.</summary>
    public GameObject? SelectText;

    /// <summary>While the hub's <c>GolfBallMoving</c> is 1: plays the sound on this object from the start and shows <see cref="SelectText"/>; otherwise nothing.</summary>
    public void PlaySoundEnter()
    {
        if (ShotHub.On(HitPlane) is not { GolfBallMoving: 1 }) return;
        MenuButton.Play(GameObject);
        MenuButton.Show(SelectText);
    }
}
