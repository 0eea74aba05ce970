using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse.FlyOver;

/// <summary>
/// Ends the hole's excursions, on the trigger volume round the jet pack's landing pad (the jet-pack body starts in it).
/// While the explorer flies, the jet-pack body leaving the volume lifts off and coming back into it lands, which ends
/// the explorer; a back press (<see cref="BackButtonCancel"/>) ends it at any time, and a back press during a fly-over
/// cuts the fly-over short. Either end puts the player back where the press found them, the hand menu as it was.
/// A back press while neither runs is cleared and does nothing (not a fly-over's end with another fly-over's poses).
/// </summary>
public sealed class FlyoverCancelScript : Behaviour
{
    private const float ExplorerEndSeconds = 0.5f, FlyOverCancelSeconds = 2f;

    /// <summary>Set to 1 to end a running excursion; cleared when served, or when nothing runs.</summary>
    public int BackButtonCancel;

    /// <summary>1 while an end runs; a second request waits.</summary>
    public int CancelInProgress;

    /// <summary>The pose the camera rig's parent and the jet-pack body take when the explorer ends.</summary>
    public GameObject? XRParentOriginal;

    /// <summary>The objects carrying the explorer's and the fly-over's <see cref="GolfButtonFlyOver"/>.</summary>
    [WiredTo("ButtonExplorer")] public GameObject? ButtonInsp;

    /// <inheritdoc cref="ButtonInsp"/>
    public GameObject? ButtonFlyOver;

    /// <summary>1 once the jet-pack body has left the pad's volume in this flight.</summary>
    public int LiftOff;

    /// <summary>1 from a landing or a back press until the explorer's end is done.</summary>
    public int HasLanded;

    /// <summary>The jet pack's body, hands and landing pad.</summary>
    public GameObject? JetPackBody, JetPackLander;

    /// <inheritdoc cref="JetPackBody"/>
    [WiredTo("JetPackHandLeft")] public GameObject? JetPackLeftHand;

    /// <inheritdoc cref="JetPackBody"/>
    [WiredTo("JetPackHandRight")] public GameObject? JetPackRightHand;

    /// <summary>The fade sphere darkened over the explorer's end.</summary>
    [WiredTo("MainFadeSphere")] public GameObject? GolferFade;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    private BallHit? Hub => ShotHub.On(HitPlane);

    private GolfButtonFlyOver? Explorer => ButtonInsp?.GetComponent<GolfButtonFlyOver>();

    /// <summary>True while an excursion runs that a back press would end.</summary>
    public bool Running => Explorer is { Insp: not 0 } || Hub is { GlobalFlyOverOn: 1 };

    protected override void OnEnabled() => CancelInProgress = 0;

    protected override void OnFrame()
    {
        if (Explorer is { Insp: not 0 } explorer)
        {
            if (explorer.Insp == 1 && BackButtonCancel == 1 && CancelInProgress == 0)
            {
                BackButtonCancel = 0;
                EndExplorer();
            }
            return;
        }
        if (BackButtonCancel != 1 || CancelInProgress != 0) return;
        BackButtonCancel = 0;
        // Nothing runs: a back press has nothing to end, and the player stays where they are.
        if (Hub is not { GlobalFlyOverOn: 1 } || ButtonFlyOver?.GetComponent<GolfButtonFlyOver>() is not { } flyOver) return;
        CancelInProgress = 1;
        flyOver.StopSequence("timer");
        flyOver.Enabled = false;
        StartSequence(timer());
    }

    // The fly-over cut short: dark for two seconds, then its end.
    private IEnumerator<Wait> timer()
    {
        GolfButtonFlyOver? flyOver = ButtonFlyOver?.GetComponent<GolfButtonFlyOver>();
        GolferFade?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(FlyOverCancelSeconds);
        flyOver?.audioSource?.Stop();
        flyOver?.HeliCopter?.SwitchOff();
        if (Hub is { } hub) hub.GlobalFlyOverOn = 0;
        flyOver?.EndFlight();
        CancelInProgress = 0;
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.GameObject.Tag == "JetPack" && LiftOff == 0 && HasLanded == 0) LiftOff = 1;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "JetPack" || LiftOff != 1) return;
        LiftOff = 0;
        EndExplorer();
    }

    // A landing or a back press: the hands go, the body stops dead, and the end runs once.
    private void EndExplorer()
    {
        CancelInProgress = 1;
        LiftOff = 0;
        HasLanded = 1;
        MenuButton.Hide(JetPackLeftHand, JetPackRightHand);
        StopBody();
        StartSequence(timerINSP());
    }

    private void StopBody()
    {
        if (JetPackBody?.GetComponent<RigidBody>() is not { } body) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    private IEnumerator<Wait> timerINSP()
    {
        GolferFade?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(ExplorerEndSeconds);
        GolfButtonFlyOver? explorer = Explorer;
        BallHit? hub = Hub;
        if (hub is not null) hub.GlobalFlyOverOn = 0;
        MenuButton.Show(explorer?.DirectionArrow, explorer?.WindParent);
        MenuButton.Hide(JetPackBody, explorer?.ExploreControllerL, explorer?.ExploreControllerR);
        Context.Headset.FlightFrame = null;

        if (JetPackBody?.GetComponent<HBO_Gravity>() is { } gravity) gravity.Enabled = false;
        GameObject? rig = explorer?.XRParentCamera;
        if (rig?.GetComponent<FollowJetPack>() is { } follow) follow.Enabled = false;
        StopBody();
        if (JetPackBody is not null && explorer is not null)
        {
            JetPackBody.Transform.SetPositionAndRotation(explorer.CameraOriginalPos, Rotations.Euler(explorer.CameraOriginalRot));
            if (XRParentOriginal is not null) JetPackBody.Transform.Position = XRParentOriginal.Transform.Position;
        }
        if (rig is not null && explorer is not null)
        {
            rig.Transform.SetPositionAndRotation(explorer.XRParentCameraOriginalPos, Rotations.Euler(explorer.XRParentCameraOriginalRot));
            if (XRParentOriginal is not null)
            {
                rig.Transform.SetPositionAndRotation(XRParentOriginal.Transform.Position, XRParentOriginal.Transform.Rotation);
                JetPackBody?.Transform.Rotation = XRParentOriginal.Transform.Rotation;
            }
            rig.Transform.LocalPosition += new Vector3(0f, -RigRaise + HeightOffset(StoredKeys.PlayerHeight.Get(Context.Prefs)), 0f);
        }
        if (JetPackBody is not null && explorer is not null) JetPackBody.Transform.EulerAngles = explorer.DroneFakeOriginalRot;

        if (explorer is not null) explorer.Insp = 0;
        MenuButton.Show(explorer?.ClubsL, explorer?.ClubsR);
        MenuButton.Hide(explorer?.JetPackBoundaries);
        int hole = StoredKeys.DrivingRange.Get(Context.Prefs) == 1 ? 1 : hub?.GlobalCurrentHole ?? 0;
        if (explorer is not null && hole is >= 1 and <= 18) explorer.HoleJPB[hole]?.SwitchOff();

        explorer?.RestoreHandMenu();
        GolfButtonFlyOver.SwitchCamera(explorer?.VideoCam, true);
        MenuButton.Show(explorer?.PointerL, explorer?.PointerR, explorer?.MenuSatOFFOFF);
        explorer?.MenuSatONOFF?.SwitchOff();
        GolferFade?.GetComponent<ObjectFadeMenu>()?.FadeOut();

        if (hub is not null) hub.GlobalFlyOverOn = 0;
        explorer?.StartAllowUse();
        HasLanded = 0;
        if (hub is not null) hub.JetPackON = 0;
        if (JetPackBody?.GetComponent<HBO_Gravity>() is { } pull) pull.Enabled = true;

        explorer?.SatelliteRestore();
        CancelInProgress = 0;
        JetPackLander?.SwitchOff();
    }

    /// <summary>How far the pad's reference pose stands above the rig's standing height, in the rig's parent units.</summary>
    public const float RigRaise = 26f;

    /// <summary>The rig's raise for a player-height level, in its parent's units: 1 → −26, 2 → −13, 3 → 0, 4 → +13, 5 → +26, any other 0.</summary>
    public static float HeightOffset(int level) => level is >= 1 and <= 5 ? (level - 3) * 13f : 0f;
}
