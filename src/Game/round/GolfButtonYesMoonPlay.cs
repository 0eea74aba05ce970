using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>
/// The Yes of the moon course's start menu: while the menu is up no shot can be armed; a press opens the hitting
/// area, shows the course's menus and starts the moon controller, and puts the start menu away.
/// </summary>
public sealed class GolfButtonYesMoonPlay : RoundMenuButton
{
    /// <summary>The hitting area, whose collider arms a shot.</summary>
    [WiredTo("HitPlane")] public GameObject? RedReadyToHit;

    /// <summary>The moon course's menu, the top of the hand menu and the video screen, shown at the start.</summary>
    [WiredTo("VideoScreenParent")] public GameObject? VideoParent;

    /// <summary>The moon course's menu and the top of the hand menu, shown at the start.</summary>
    public GameObject? VodoZevirMenu, TopMenu;

    /// <summary>The moon controller's object, whose showing starts the course.</summary>
    public GameObject? VodoZevirController;

    /// <summary>The start menu this button stands on.</summary>
    public GameObject? VodoZevirStartMenu;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Colliders(RedReadyToHit, false);
    }

    /// <summary>The select sound unless it plays, the hitting area open, the course's menus and controller shown, the start menu put away.</summary>
    public override void ButtonPressed()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        Colliders(RedReadyToHit, true);
        Show(VodoZevirMenu, TopMenu, VideoParent, VodoZevirController);
        Hide(VodoZevirStartMenu);
    }
}
