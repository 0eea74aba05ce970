using Golf.Game.Rig.View;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Rig.Controllers;

/// <summary>
/// The clubhouse's controller check, on the first visit after each start of the application: after a
/// short start wait it looks at which controller models the headset shows. One controller decides the
/// club hand at once, two open the clubhouse chooser, the older single controller ends the application.
/// On later visits the stored hand is used without a check. The rig can walk once the hand is settled.
/// </summary>
public sealed class VrControllerScript : Behaviour
{
    /// <summary>The hand selected in the clubhouse chooser: 1 right, 2 left; 0 after the older controller was found.</summary>
    public int ButtonChosen = 1;

    /// <summary>1 once the start wait is over and until the check has decided.</summary>
    public int canstart;

    /// <summary>1 when the check is skipped because a playing scene was reached since the application started.</summary>
    public int nostart;

    /// <summary>The older single-controller headset's controller models.</summary>
    public GameObject? GoControllerLeft, GoControllerRight;

    /// <summary>The first-generation touch controller models.</summary>
    public GameObject? VrControllerLeft, VrControllerRight;

    /// <summary>The later-generation touch controller models.</summary>
    public GameObject? Vr2ControllerLeft, Vr2ControllerRight;

    /// <summary>The rig's hand anchors (everything carried by each hand).</summary>
    public GameObject? LeftControllerAnchor, RightcontrollerAnchor;

    /// <summary>The clubhouse chooser and its Left and Right plates.</summary>
    public GameObject? ChooseControllerCanvas, LeftButtonON, LeftButtonOFF, RightButtonON, RightButtonOFF;

    /// <summary>The clubhouse menu, shown once the hand is settled.</summary>
    public GameObject? ClubHouseMenu;

    /// <summary>The clubhouse sky (an object carrying a switched-off sky look).</summary>
    public GameObject? CHSkyBox;

    /// <summary>The fade sphere, cleared once the hand is settled.</summary>
    public GameObject? FadeSphere;

    /// <summary>The player rig with its character collider, locomotion controller and clubhouse walking.</summary>
    public GameObject? XRPlayer;

    protected override void OnEnabled()
    {
        if (StoredKeys.FirstTime.Get(Context.Prefs) != 1) return;
        StartSequence(StartGame2);
        nostart = 1;
    }

    protected override void OnStarted() => StartSequence(StartWait);

    protected override void OnFrame()
    {
        if (canstart != 1 || nostart != 0) return;
        var prefs = Context.Prefs;
        bool left = Shown(VrControllerLeft) || Shown(Vr2ControllerLeft);
        bool right = Shown(VrControllerRight) || Shown(Vr2ControllerRight);
        if (Shown(GoControllerLeft) || Shown(GoControllerRight))
        {
            canstart = 0;
            ButtonChosen = 0;
            StoredKeys.VrController.Set(prefs, 0);
            Context.Headset.QuitDialog.QuitWithoutAsking();
        }
        else if (left && right)
        {
            canstart = 0;
            ButtonChosen = HandPlates.FromStore(Context);
            HandPlates.Light(ButtonChosen, LeftButtonON, LeftButtonOFF, RightButtonON, RightButtonOFF);
            ChooseControllerCanvas?.SwitchOn();
            GameObject.SwitchOff();
        }
        else if (right || left)
        {
            canstart = 0;
            ButtonChosen = right ? 1 : 2;
            StoredKeys.VrController.Set(prefs, ButtonChosen);
            foreach (GameObject? otherHand in right
                ? new[] { VrControllerLeft, Vr2ControllerLeft, LeftControllerAnchor }
                : new[] { VrControllerRight, Vr2ControllerRight, RightcontrollerAnchor })
                otherHand?.SwitchOff();
            StartSequence(StartGame2);
        }
        // With no model shown yet (a controller still waking up) the check looks again next frame, so
        // the player is never left in a clubhouse where the rig cannot walk.
    }

    /// <summary>The start wait when the scene starts: the clubhouse menu is hidden while the check runs, then the check may decide.</summary>
    public IEnumerator<Wait> StartWait()
    {
        yield return Wait.Seconds(0.5f);
        // On a later visit the hand is already settled and the menu shown for good.
        if (nostart != 1) ClubHouseMenu?.SwitchOff();
        yield return Wait.Seconds(0.2f);
        canstart = 1;
    }

    /// <summary>The post-choice sequence: the menu and sky, the other hand's model hidden, the view cleared and the rig set walking.</summary>
    public IEnumerator<Wait> StartGame2()
    {
        yield return Wait.Seconds(0.2f);
        ClubHouseMenu?.SwitchOn();
        SkyMaterial.Use(Context, CHSkyBox);
        yield return Wait.Seconds(1f);
        switch (StoredKeys.VrController.Get(Context.Prefs))
        {
            case 1:
                VrControllerLeft?.SwitchOff();
                break;
            case 2:
                VrControllerRight?.SwitchOff();
                break;
        }
        yield return Wait.Seconds(1f);
        FadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        ClubhouseWalking.Enable(XRPlayer);
        ChooseControllerCanvas?.SwitchOff();
        GameObject.SwitchOff();
    }

    private static bool Shown(GameObject? model) => model is { IsShown: true };
}
