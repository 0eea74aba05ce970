using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Rig.Toggles;

/// <summary>
/// The hand menu's stance switch on <c>ButtonDext</c>: turns the player round the ball to the other
/// stance over a few seconds, mirrors the stance, club-angle and extension-handle origins and the power
/// meter, and sets the hub's and the stored <c>Dexterity</c> (0 right-handed, 1 left-handed). A scene
/// started with the left-handed stance stored turns to it 2 s after the start.
/// </summary>
public sealed class GolfButtonDexterity : Behaviour
{
    private const float TurnSeconds = 3f;
    private const float RestoreDelaySeconds = 2f;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>Objects with the hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>1 from an accepted press until 0.25 s later (and until a stance turn ends).</summary>
    public int PressReady;

    /// <summary>The stance this button last set: 0 right-handed, 1 left-handed.</summary>
    public int thisdexterity;

    /// <summary>1 while a stance turn runs; the player carry clears it before each shot.</summary>
    public int canturn;

    /// <summary>1 until the running turn has taken its target angles.</summary>
    public int getcurrentrot;

    /// <summary>The running turn's target local Euler angles of <see cref="Rotator"/>, in degrees.</summary>
    public Vector3 targetRotation;

    /// <summary>The share of the remaining turn done per second of frame time.</summary>
    public float speed = 5f;

    /// <summary>The rig object turned half round by a stance change.</summary>
    public GameObject? Rotator;

    /// <summary>The player's stance origin near the ball.</summary>
    public GameObject? PlayerOrigin;

    /// <summary>The origin of the club-angle display.</summary>
    public GameObject? MenuGolfClubAngleOrigin;

    /// <summary>The parent of the extension handle.</summary>
    public GameObject? ExtensionHandleParent;

    /// <summary>The power meter, whose fill runs the other way for the left-handed stance.</summary>
    [WiredTo("PowerBar")] public GameObject? NewPowerBar;

    /// <summary>The lit and plain plates and the help text.</summary>
    public GameObject? ButtonON, ButtonOFF, PopUpText;

    private BallHit? Hub => ShotHub.On(HitPlane);

    private bool BallMoving => Hub is { GolfBallMoving: 1 };

    protected override void OnStarted()
    {
        if (StoredKeys.Dexterity.Get(Context.Prefs) == 1) StartSequence(RestoreStance);
    }

    /// <summary>Hover on: the lit plate and help text, unless the ball is moving.</summary>
    public void ButtonHighLight()
    {
        if (BallMoving) return;
        PopUpText?.SwitchOn();
        MenuButton.HighLight(ButtonON, ButtonOFF, PlaySoundHighLight);
    }

    /// <summary>Hover off: the plain plate.</summary>
    public void ButtonHighLightOFF()
    {
        PopUpText?.SwitchOff();
        MenuButton.HighLightOff(ButtonON, ButtonOFF);
    }

    /// <summary>Press: switches to the other stance, stores it and saves, unless the ball moves, a fly-over runs or a turn is still running.</summary>
    public void ButtonPressed()
    {
        if (BallMoving) return;
        if (!MenuButton.Latch(this, ref PressReady, ReleaseLatch))
        {
            // A press while latched starts one more release: whichever release comes first clears the latch.
            MenuButton.ReleaseLater(this, ReleaseLatch);
            return;
        }
        if (Hub is { GlobalFlyOverOn: not 0 }) return;
        MenuButton.Play(PlaySoundSelect);
        if (canturn == 1) return;
        SwitchStance(store: true);
        BeginTurn();
        Context.Prefs.Save();
    }

    /// <summary>Switches the stance as a press does, without the ball-moving test, the sound and the stored key.</summary>
    public void SetDexterity()
    {
        if (!MenuButton.Latch(this, ref PressReady, ReleaseLatch)) return;
        if (Hub is { GlobalFlyOverOn: not 0 }) return;
        if (canturn == 1) return;
        SwitchStance(store: false);
        BeginTurn();
    }

    protected override void OnFrame()
    {
        if (canturn != 1 || Rotator is null) return;
        bool leftHanded = thisdexterity == 1;
        Transform rotator = Rotator.Transform;
        if (getcurrentrot == 1)
        {
            targetRotation = rotator.LocalEulerAngles + new Vector3(0f, leftHanded ? 180f : -180f, 0f);
            getcurrentrot = 0;
        }
        float t = Scalar.Clamp01(speed * Context.Clock.DeltaTime);
        Vector3 now = rotator.LocalEulerAngles;
        // Angle by angle the short way round, so a turn never chases a target past the 0/360 seam; a
        // half turn, which is as short either way, keeps the stance's own direction.
        rotator.LocalEulerAngles = new Vector3(
            TurnTowards(now.X, targetRotation.X, t, 1f),
            TurnTowards(now.Y, targetRotation.Y, t, leftHanded ? 1f : -1f),
            TurnTowards(now.Z, targetRotation.Z, t, 1f));
        rotator.LocalPosition = leftHanded ? new Vector3(20f, 0f, 0f) : Vector3.Zero;
    }

    private static float TurnTowards(float current, float target, float t, float halfTurnSign)
    {
        float delta = Scalar.DeltaAngle(current, target);
        if (MathF.Abs(delta) >= 180f - 1e-3f) delta = 180f * halfTurnSign;
        return current + delta * t;
    }

    private void SwitchStance(bool store)
    {
        bool toLeft = thisdexterity == 0;
        int stance = toLeft ? 1 : 0;
        if (NewPowerBar?.GetComponent<ProgressBar>() is { } meter) meter.Reversed = toLeft;
        thisdexterity = stance;
        if (Hub is { } hub)
        {
            bool onGreen = hub.BallOnGreen == 1;
            hub.Dexterity = stance;
            if (PlayerOrigin is not null)
                PlayerOrigin.Transform.LocalPosition = (toLeft, onGreen) switch
                {
                    (true, false) => new Vector3(-36.9f, 0f, 0f),
                    (false, false) => Vector3.Zero,
                    (true, true) => new Vector3(-21.9f, 0f, 108f),
                    (false, true) => new Vector3(-13f, 0f, 108f),
                };
        }
        if (store) StoredKeys.Dexterity.Set(Context.Prefs, stance);
        if (MenuGolfClubAngleOrigin is not null) MenuGolfClubAngleOrigin.Transform.LocalEulerAngles = new Vector3(0f, toLeft ? -180f : 0f, 0f);
        if (ExtensionHandleParent is not null) ExtensionHandleParent.Transform.LocalPosition = new Vector3(toLeft ? -8.65f : 8.65f, 0f, 0f);
        // The desktop's golfer steps round to the other side of the ball with the rig.
        Context.Headset.Club.LeftHanded = toLeft;
    }

    private void BeginTurn()
    {
        canturn = 1;
        getcurrentrot = 1;
        StartSequence(TurnTimer);
    }

    private void ReleaseLatch() => PressReady = 0;

    private IEnumerator<Wait> TurnTimer()
    {
        yield return Wait.Seconds(TurnSeconds);
        canturn = 0;
        PressReady = 0;
    }

    private IEnumerator<Wait> RestoreStance()
    {
        yield return Wait.Seconds(RestoreDelaySeconds);
        ButtonPressed();
    }
}
