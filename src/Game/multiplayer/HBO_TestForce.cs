using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The jet pack's steering, on the jet-pack body. Every drawn frame a thumbstick pushed past ±0.8 sideways turns the
/// body 10° a second about its own up axis, and for the spectator the sticks move the wrist menu's selection and A or
/// X opens and closes the menu. After the frame's other behaviours (which have read the hands) it turns the body as
/// much again and pushes it along a thrusting hand's up axis, or, with no thrust, B or Y stops it dead to hover.
/// </summary>
public sealed class HBO_TestForce : Behaviour
{
    private const float StickPast = 0.8f;
    private const float TurnDegreesPerSecond = 10f;
    private const float ReArmSeconds = 0.3f;

    /// <summary>1 while the menu stick's 0.3 s re-arm runs.</summary>
    public int canreset;

    /// <summary>The hand objects, each carrying an <see cref="HBO_AddForceHandRight"/> and a sound source.</summary>
    public GameObject? LeftHand, RightHand;

    /// <summary>The thrust applied in the last frame, newtons.</summary>
    public float ThrustRight;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The last readings of the primary and the secondary thumbstick.</summary>
    public Vector2 primaryTouchpad, primaryTouchpad2;

    /// <summary>1 from waking: the brake works while it is 1.</summary>
    public int GravityOn;

    /// <summary>1 while the spectator's wrist menu is open.</summary>
    public int ObserverMenuOn;

    /// <summary>1 while the menu's home page is open (set and cleared by the menu's pages).</summary>
    public int ObserverMenuHomeOn;

    /// <summary>The spectator's wrist menu.</summary>
    public GameObject? ObserverMenu;

    /// <summary>1 while the stick may move the menu's selection.</summary>
    public int canchangebutton = 1;

    /// <summary>The highlights of the menu's four buttons; one is shown.</summary>
    public GameObject? ObserverSelectButton1, ObserverSelectButton2, ObserverSelectButton3, ObserverSelectButton4;

    /// <summary>The selected button, 1 to 4, which the menu's pages read.</summary>
    public int ObserverButtonChosen = 3;

    /// <summary>The highlights of the home page's two buttons.</summary>
    public GameObject? ObserverSelectHomeButton1, ObserverSelectHomeButton2;

    /// <summary>The home page's selected button, 1 or 2.</summary>
    public int ObserverButtonHomeChosen = 1;

    /// <summary>1 from the first thrust on.</summary>
    public int WasMoving;

    private BallHit? Hub => ShotHub.On(HitPlane);

    protected override void OnWoken()
    {
        if (Hub is { } hub) hub.JetPackON = 1;
        GravityOn = 1;
    }

    protected override void OnFrame()
    {
        HeadsetDevice headset = Context.Headset;
        bool spectator = Hub?.Observer == 1;
        if (ObserverMenuOn == 0) Turn(headset);
        else if (spectator && ObserverMenuHomeOn == 0) MoveRingSelection(headset);
        else if (spectator) MoveHomeSelection(headset);
        if (spectator && (headset.A.WentDown || headset.X.WentDown)) ToggleMenu();
    }

    protected override void OnAfterFrame()
    {
        if (Hub is { DroneCanMove: not 0 } || ObserverMenuOn == 1) return;
        Turn(Context.Headset);
        RigidBody? body = GameObject.GetComponent<RigidBody>();
        HBO_AddForceHandRight? left = LeftHand?.GetComponent<HBO_AddForceHandRight>(), right = RightHand?.GetComponent<HBO_AddForceHandRight>();
        if (left is { ThrustRightOn: 1 } || right is { ThrustRightOn: 1 })
        {
            if (GameObject.GetComponent<HBO_Gravity>() is { } gravity) gravity.GravityOn = 0;
            HBO_AddForceHandRight thrusting = left is { ThrustRightOn: 1 } ? left : right!;
            ThrustRight = thrusting.ThrustAmountRight;
            WasMoving = 1;
            body?.AddForceOverFrame(thrusting.Transform.Up * ThrustRight, Context.Clock.DeltaTime);
        }
        else if (GravityOn == 1 && (Context.Headset.B.WentDown || Context.Headset.Y.WentDown))
        {
            if (GameObject.GetComponent<HBO_Gravity>() is { } gravity) gravity.GravityOn = 1;
            if (body is null) return;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    // Either stick pushed past 0.8 sideways turns the body about its own up axis.
    private void Turn(HeadsetDevice headset)
    {
        primaryTouchpad = headset.PrimaryThumbstick;
        primaryTouchpad2 = headset.SecondaryThumbstick;
        int side = StickSide();
        if (side != 0) Transform.Rotate(Vectors.Up, side * TurnDegreesPerSecond * Context.Clock.DeltaTime);
    }

    // +1 for either stick past 0.8 to the right, −1 for either past it to the left, else 0.
    private int StickSide()
    {
        if (primaryTouchpad.X > StickPast || primaryTouchpad2.X > StickPast) return 1;
        if (primaryTouchpad.X < -StickPast || primaryTouchpad2.X < -StickPast) return -1;
        return 0;
    }

    // The four-button ring: right moves 1 → 2 → 3 → 4 → 1, left the other way; one move per push.
    private void MoveRingSelection(HeadsetDevice headset)
    {
        primaryTouchpad = headset.PrimaryThumbstick;
        primaryTouchpad2 = headset.SecondaryThumbstick;
        int side = StickSide();
        if (side != 0 && canchangebutton == 1)
        {
            GameObject?[] ring = { ObserverSelectButton1, ObserverSelectButton2, ObserverSelectButton3, ObserverSelectButton4 };
            int shown = Array.FindIndex(ring, highlight => highlight is { IsOn: true });
            if (shown >= 0)
            {
                int next = (shown + side + ring.Length) % ring.Length;
                MenuButton.ShowOne(next, ring);
                ObserverButtonChosen = next + 1;
            }
            canchangebutton = 0;
        }
        else if (side == 0)
        {
            ReArm();
        }
    }

    // The home page's two buttons: a push either way swaps them.
    private void MoveHomeSelection(HeadsetDevice headset)
    {
        primaryTouchpad = headset.PrimaryThumbstick;
        primaryTouchpad2 = headset.SecondaryThumbstick;
        if (StickSide() != 0 && canchangebutton == 1)
        {
            if (ObserverSelectHomeButton1 is { IsOn: true })
            {
                MenuButton.Swap(ObserverSelectHomeButton1, ObserverSelectHomeButton2);
                ObserverButtonHomeChosen = 2;
            }
            else if (ObserverSelectHomeButton2 is { IsOn: true })
            {
                MenuButton.Swap(ObserverSelectHomeButton2, ObserverSelectHomeButton1);
                ObserverButtonHomeChosen = 1;
            }
            canchangebutton = 0;
        }
        else if (StickSide() == 0)
        {
            ReArm();
        }
    }

    // The stick is armed again once it has stayed inside ±0.8 for 0.3 s: a push in the wait starts it again.
    private void ReArm()
    {
        if (canreset != 0) return;
        canreset = 1;
        StartSequence(ReArmSteps());
    }

    private IEnumerator<Wait> ReArmSteps()
    {
        yield return Wait.Seconds(ReArmSeconds);
        if (StickSide() == 0) canchangebutton = 1;
        canreset = 0;
    }

    private void ToggleMenu()
    {
        bool open = ObserverMenu is { IsOn: true };
        ObserverMenu?.Switch(!open);
        foreach (GameObject? hand in new[] { LeftHand, RightHand })
            if (hand?.GetComponent<AudioSource>() is { } sound) sound.Enabled = open;
        ObserverMenuOn = open ? 0 : 1;
    }
}
