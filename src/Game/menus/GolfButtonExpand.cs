using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The hand menu's cube: the pointer on it enlarges it, a press opens or closes the menu (<see cref="Expander"/>)
/// by <see cref="cubeexpansion"/>, under a lock that every press, also a dropped one, holds for two seconds
/// more. The hub opens and closes the menu through <see cref="ExpandMenu"/> and <see cref="ShrinkMenu"/>.
/// </summary>
public sealed class GolfButtonExpand : Behaviour
{
    /// <summary>The cube's size, lit and unlit, in its parent's units.</summary>
    public const float LitSize = 25f, PlainSize = 19f;

    /// <summary>Seconds each press holds the lock.</summary>
    public const float LockSeconds = 2f;

    /// <summary>The spectator's landing marker: while it is shown a press is silent.</summary>
    public GameObject? JetPackLander;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The objects whose audio sources play the hover and the press sound.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The open menu.</summary>
    public GameObject? Expander;

    /// <summary>The cube that is pointed at.</summary>
    public GameObject? ExpanderCube;

    /// <summary>0 while a press is taken; 1 while the lock holds.</summary>
    public int PressReady;

    /// <summary>0 while the menu counts as open, 1 while closed; a press toggles by this, not by what is shown.</summary>
    public int cubeexpansion;

    /// <summary>The pointer came onto the cube: the hover sound, unless it plays, and the larger cube.</summary>
    public void ButtonHighLight()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
        Scale(LitSize);
    }

    /// <summary>The pointer left the cube: its plain size.</summary>
    public void ButtonHighLightOFF() => Scale(PlainSize);

    /// <summary>Opens a closed menu or closes an open one; a press while the lock holds only starts one more of its timers.</summary>
    public void ButtonPressed()
    {
        if (!MenuButton.SharedLatch(this, ref PressReady, LockSeconds, () => PressReady = 0)) return;
        if (JetPackLander is not { IsShown: true } && ShotHub.On(HitPlane)?.Observer != 1) MenuButton.Play(PlaySoundSelect);
        if (cubeexpansion != 0) ExpandMenu();
        else ShrinkMenu();
    }

    /// <summary>Shows the open menu, silently and without the lock.</summary>
    public void ExpandMenu()
    {
        Expander?.SwitchOn();
        cubeexpansion = 0;
    }

    /// <summary>Hides the open menu, silently and without the lock.</summary>
    public void ShrinkMenu()
    {
        Expander?.SwitchOff();
        cubeexpansion = 1;
    }

    private void Scale(float size)
    {
        if (ExpanderCube is not null) ExpanderCube.Transform.LocalScale = new System.Numerics.Vector3(size);
    }
}
