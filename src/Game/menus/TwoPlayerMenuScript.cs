using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Menus;

/// <summary>
/// The two-player menu of a resumed two-player round: while it is shown no shot can be armed (the Ready button's
/// collider is off) and the hand menu's top and video screen are away; its button gives them back and closes it.
/// </summary>
public sealed class TwoPlayerMenuScript : MenuButtonA
{
    /// <summary>The Ready button, whose collider decides whether a shot can be armed.</summary>
    public GameObject? ReadyToHit;

    /// <summary>The hand menu's top row and its video screen.</summary>
    public GameObject? TopMenu, VideoParent;

    /// <summary>The two-player menu, hidden by a press.</summary>
    public GameObject? ThisMenu;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Catch(false);
        MenuButton.Hide(TopMenu, VideoParent);
    }

    /// <summary>The select sound unless it plays; the Ready button's collider, the top row and the video screen back; the menu closed.</summary>
    public override void ButtonPressed()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        Catch(true);
        MenuButton.Show(TopMenu, VideoParent);
        ThisMenu?.SwitchOff();
    }

    private void Catch(bool on)
    {
        if (ReadyToHit?.GetComponent<Collider>() is { } collider) collider.Enabled = on;
    }
}
