using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse.FlyOver;

/// <summary>
/// Ends the practice area's jet-pack training on a back press (<see cref="BackButtonCancelTraining"/>): the jet pack
/// goes dark and back to where it stood in its pad, stopped, and the golfer's rig comes back at the practice spot
/// with its menu.
/// </summary>
public sealed class FlyoverCancelScriptTraining : Behaviour
{
    private const float EndSeconds = 0.5f;

    /// <summary>The object carrying the training's <see cref="GolfButtonFlyOver1"/>.</summary>
    [Golf.Platform.Scenes.WiredTo("JetPackTrainingButton")] public GameObject? ButtonInspTraining;

    /// <summary>1 from the back press until the training's end is done.</summary>
    public int HasLanded;

    /// <summary>The training jet pack's body, hands and pad.</summary>
    public GameObject? JetPackBody, JetPackLander;

    /// <inheritdoc cref="JetPackBody"/>
    [Golf.Platform.Scenes.WiredTo("JetPackHandLeft")] public GameObject? JetPackLeftHand;

    /// <inheritdoc cref="JetPackBody"/>
    [Golf.Platform.Scenes.WiredTo("JetPackHandRight")] public GameObject? JetPackRightHand;

    /// <summary>The golfer's camera rig, and the fade spheres of the golfer's and the jet pack's views.</summary>
    [Golf.Platform.Scenes.WiredTo("XRParent")] public GameObject? Golfer;

    /// <inheritdoc cref="Golfer"/>
    [Golf.Platform.Scenes.WiredTo("MainFadeSphere")] public GameObject? GolferFade;

    /// <inheritdoc cref="Golfer"/>
    [Golf.Platform.Scenes.WiredTo("JetPackBodyFader")] public GameObject? JetPackFader;

    /// <summary>Set to 1 to end the training; cleared when served.</summary>
    public int BackButtonCancelTraining;

    /// <summary>The rig moved to the practice spot, the spot, and the menu shown at the end.</summary>
    public GameObject? PractiseAreaPerson, LocationToMoveTo, MenuToOpen;

    /// <summary>True while the training flies and a back press would end it.</summary>
    public bool Running => ButtonInspTraining?.GetComponent<GolfButtonFlyOver1>() is { Insp: 1 } && HasLanded == 0;

    protected override void OnEnabled() => HasLanded = 0;

    protected override void OnFrame()
    {
        if (BackButtonCancelTraining != 1) return;
        BackButtonCancelTraining = 0;
        if (!Running) return;
        HasLanded = 1;
        MenuButton.Hide(JetPackLeftHand, JetPackRightHand);
        StopBody();
        StartSequence(timerINSP());
    }

    private IEnumerator<Wait> timerINSP()
    {
        JetPackFader?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(EndSeconds);
        JetPackBody?.SwitchOff();
        Golfer?.SwitchOn();
        Context.Headset.FlightFrame = null;
        StopBody();
        GolfButtonFlyOver1? button = ButtonInspTraining?.GetComponent<GolfButtonFlyOver1>();
        // The pose was kept in the pad's space, so it is given back in it (not as a world pose, which would put the
        // jet pack wherever the pad's offset from the world's origin says).
        if (JetPackBody is not null && button is not null)
        {
            JetPackBody.Transform.LocalPosition = button.CameraOriginalPos;
            JetPackBody.Transform.LocalEulerAngles = button.CameraOriginalRot;
        }
        GolferFade?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        HasLanded = 0;
        ClubHouseMove.PutAt(PractiseAreaPerson, LocationToMoveTo);
        MenuToOpen?.SwitchOn();
        JetPackLander?.SwitchOff();
        if (button is not null) button.Insp = 0;
    }

    private void StopBody()
    {
        if (JetPackBody?.GetComponent<RigidBody>() is not { } body) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
