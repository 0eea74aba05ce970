using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The desktop's key for the hand menu hung in the view (M, or Menu on a gamepad): each press is a press of the
/// menu's cube, with its lock and sound, as if the pointer had clicked it.
/// </summary>
public sealed class HandMenuKey : Behaviour
{
    /// <summary>The cube's object, carrying its <see cref="GolfButtonExpand"/>.</summary>
    public GameObject? ExpanderCube;

    protected override void OnFrame()
    {
        if (Context.Headset.HandMenu.WentDown) ExpanderCube?.GetComponent<GolfButtonExpand>()?.ButtonPressed();
    }
}
