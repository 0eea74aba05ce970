using System.Numerics;
using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse.FlyOver;

/// <summary>
/// The practice area's jet-pack training button: a press darkens the view, and two seconds later the golfer's rig
/// gives way to the jet pack on its training pad, seen from its own camera, until <see cref="FlyoverCancelScriptTraining"/>
/// ends the training on the back button. The jet pack's pose in its pad is kept for that end.
/// </summary>
public sealed class GolfButtonFlyOver1 : Behaviour
{
    private const float StartSeconds = 2f;

    /// <summary>The left hand's club offset: while it is shown the left hand holds the club.</summary>
    public GameObject? GolfOffsetLeft;

    /// <summary>The training jet pack's hands, body, the fade sphere of its camera and its pad.</summary>
    public GameObject? JetPackHandLeft, JetPackHandRight, JetPackBody, JetPackBodyFader, JetPackLander;

    /// <summary>The golfer's camera rig, hidden while the jet pack flies.</summary>
    [Golf.Platform.Scenes.WiredTo("XRParent")] public GameObject? Golfer;

    /// <summary>1 from the press until the training ends.</summary>
    public int Insp;

    /// <summary>The fade sphere of the golfer's view.</summary>
    public GameObject? MainFadeSphere;

    /// <summary>The objects whose sources play the hover and the select sound.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The lit and plain faces.</summary>
    public GameObject? ButtonON, ButtonOFF;

    /// <summary>The jet-pack body's position and angles in its pad, as the press found them.</summary>
    public Vector3 CameraOriginalPos, CameraOriginalRot;

    /// <summary>The lit face and the hover sound unless it plays.</summary>
    public void ButtonHighLightInsp() => MenuButton.HighLight(ButtonON, ButtonOFF, PlaySoundHighLight);

    /// <summary>The plain face.</summary>
    public void ButtonHighLightOFFInsp() => MenuButton.Unlight(ButtonON, ButtonOFF);

    /// <summary>Starts the training (not again while it runs).</summary>
    public void ButtonPressedInsp()
    {
        if (Insp == 1) return;
        Insp = 1;
        if (JetPackBody is not null) (CameraOriginalPos, CameraOriginalRot) = (JetPackBody.Transform.LocalPosition, JetPackBody.Transform.LocalEulerAngles);
        MenuButton.Play(PlaySoundSelect);
        StartSequence(TimerInsp());
    }

    private IEnumerator<Wait> TimerInsp()
    {
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(StartSeconds);
        (GolfOffsetLeft is { IsShown: true } ? JetPackHandLeft : JetPackHandRight)?.SwitchOn();
        JetPackBody?.SwitchOn();
        JetPackBodyFader?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        Golfer?.SwitchOff();
        JetPackLander?.SwitchOn();
        Context.Headset.FlightFrame = JetPackBody?.Transform;
    }
}
