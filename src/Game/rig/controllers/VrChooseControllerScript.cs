using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Rig.Controllers;

/// <summary>
/// The clubhouse's club-hand chooser, opened by the controller check when both controllers are there;
/// the selection lives in the check's <see cref="VrControllerScript.ButtonChosen"/>. Ready stores the
/// hand, darkens the view, shows the clubhouse and sets the rig walking.
/// </summary>
public sealed class VrChooseControllerScript : HandChooserButtons
{
    /// <summary>The object carrying the controller check.</summary>
    public GameObject? VrController;

    /// <summary>The clubhouse menu, shown once the hand is chosen.</summary>
    public GameObject? ClubHouseMenu;

    /// <summary>The clubhouse sky (an object carrying a switched-off sky look).</summary>
    public GameObject? CHSkyBox;

    /// <summary>The fade sphere.</summary>
    public GameObject? FadeSphere;

    /// <summary>The player rig with its character collider, locomotion controller and clubhouse walking.</summary>
    public GameObject? XRPlayer;

    private int _ownSelection = 1;

    /// <inheritdoc />
    protected override int Selection
    {
        get => Check?.ButtonChosen ?? _ownSelection;
        set
        {
            if (Check is { } check) check.ButtonChosen = value;
            else _ownSelection = value;
        }
    }

    private VrControllerScript? Check => VrController?.GetComponent<VrControllerScript>();

    protected override void OnWoken()
    {
        Selection = HandPlates.FromStore(Context);
        HandPlates.Light(Selection, LeftButtonON, LeftButtonOFF, RightButtonON, RightButtonOFF);
    }

    /// <inheritdoc />
    public override void ButtonReadyPressed()
    {
        if (!MenuButton.SelectUnlessPlaying(PlaySoundSelect)) return;
        StoreSelection();
        StartSequence(StartGame);
    }

    private IEnumerator<Wait> StartGame()
    {
        ObjectFadeMenu? fade = FadeSphere?.GetComponent<ObjectFadeMenu>();
        fade?.FadeIn();
        yield return Wait.Seconds(1f);
        ClubHouseMenu?.SwitchOn();
        SkyMaterial.Use(Context, CHSkyBox);
        HideOtherHandsModel();
        yield return Wait.Seconds(1f);
        fade?.FadeOut();
        ClubhouseWalking.Enable(XRPlayer);
        ChooseControllerCanvas?.SwitchOff();
        GameObject.SwitchOff();
    }
}
