using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;

namespace Golf.Game.Rig.Controllers;

/// <summary>
/// Sets the grip offsets of the club and pointer rigs, with the grip presets of the settings, and shows
/// the club hand's controller model (<c>FakeVrRight</c> or <c>FakeVrLeft</c>) that the shot hub reads to
/// choose the club rig. It poses the rig on the first frame and again on every change of the watched
/// controller's connection, on the standalone headsets only.
/// </summary>
public sealed class VrCheckPosScript : ControllerWatch
{
    /// <summary>The club rigs' place in their grip offset parent, in metres.</summary>
    public static readonly Vector3 ClubsOffset = new(0f, 0.077f, 0.072f);

    /// <summary>The club rigs' and pointers' pitch in the hand, Euler angles in degrees.</summary>
    public static readonly Vector3 GripAngles = new(-43.6f, 0f, 0f);

    private static readonly Vector3 PointerOffset = new(0f, 2.715f, 2.707f);
    private static readonly Vector3 PlayerPosition = new(18.45429f, 270f, -177.9819f);
    private static readonly Vector3 ExpanderPosition = new(0f, -30f, 0f);
    private static readonly Vector3 NarrowGripShift = new(0.004f, 0f, 0f);

    /// <summary>Copies of the grip preset keys, taken when enabled (1 = chosen).</summary>
    public int QuillmarkPreset, StoneflyPreset, LumivoPreset, VantorPreset, PondrickPreset, AshcombePreset;

    /// <summary>The grip offset parents of the left- and right-controller club rigs.</summary>
    public GameObject? GolfOffsetL, GolfOffsetR;

    /// <summary>The club rigs and the pointers of each controller.</summary>
    public GameObject? ClubsL, ClubsR, PointerL, PointerR;

    /// <summary>The hand menu's expander parent and the rig object this behaviour places.</summary>
    public GameObject? ExpanderParent, Player;

    /// <summary>The putter models and their variants for the touch controllers, in pairs.</summary>
    public GameObject? PutterLeftLRH, PutterLeftLRHVr, PutterLeftLLH, PutterLeftLLHVr, PutterLeftRRH, PutterLeftRRHVr, PutterLeftRLH, PutterLeftRLHVr;

    /// <summary>The controller model shown in the club hand.</summary>
    public GameObject? FakeVrRight, FakeVrLeft;

    /// <summary>The explorer and fly-over controls for a right or left club hand.</summary>
    public GameObject? RightExplorerQR, LeftExplorerQL, HelicopterQR, HelicopterQL;

    protected override void OnEnabled()
    {
        var prefs = Context.Prefs;
        QuillmarkPreset = StoredKeys.QuillmarkTech.Get(prefs);
        StoneflyPreset = StoredKeys.Stonefly.Get(prefs);
        LumivoPreset = StoredKeys.Lumivo.Get(prefs);
        VantorPreset = StoredKeys.Vantor.Get(prefs);
        PondrickPreset = StoredKeys.Pondrick.Get(prefs);
        AshcombePreset = StoredKeys.Ashcombe.Get(prefs);
    }

    protected override void OnFrame()
    {
        if (!ConnectionChanged()) return;
        if (activeControllerType == ControllerType.Standalone) ApplyPose();
    }

    private void ApplyPose()
    {
        SetPosition(GolfOffsetL, Vector3.Zero);
        SetPosition(GolfOffsetR, Vector3.Zero);
        SetPosition(ClubsL, ClubsOffset);
        SetPosition(ClubsR, ClubsOffset);
        SetPosition(PointerL, PointerOffset);
        SetPosition(PointerR, PointerOffset);
        SetRotation(GolfOffsetL, Quaternion.Identity);
        SetRotation(GolfOffsetR, Quaternion.Identity);
        if (QuillmarkPreset == 1)
        {
            SetAngles(GolfOffsetR, new Vector3(0f, -13.5f, 0f));
            SetAngles(GolfOffsetL, new Vector3(0f, 13.5f, 0f));
        }
        if (StoneflyPreset == 1 || LumivoPreset == 1 || VantorPreset == 1 || PondrickPreset == 1)
        {
            SetPosition(GolfOffsetL, -NarrowGripShift);
            SetPosition(GolfOffsetR, NarrowGripShift);
        }
        if (AshcombePreset == 1)
        {
            SetAngles(GolfOffsetR, new Vector3(90f, 0f, 0f));
            SetAngles(GolfOffsetL, new Vector3(-90f, 0f, 0f));
        }
        foreach (GameObject? part in new[] { ClubsL, ClubsR, PointerL, PointerR }) SetAngles(part, GripAngles);
        SetPosition(Player, PlayerPosition);
        SetPosition(ExpanderParent, ExpanderPosition);
        UseTouchPutter(PutterLeftLRH, PutterLeftLRHVr);
        UseTouchPutter(PutterLeftLLH, PutterLeftLLHVr);
        UseTouchPutter(PutterLeftRRH, PutterLeftRRHVr);
        UseTouchPutter(PutterLeftRLH, PutterLeftRLHVr);

        switch (StoredKeys.VrController.Get(Context.Prefs))
        {
            case 1:
                FakeVrLeft?.SwitchOff();
                FakeVrRight?.SwitchOn();
                RightExplorerQR?.SwitchOn();
                HelicopterQR?.SwitchOn();
                break;
            case 2:
                FakeVrRight?.SwitchOff();
                FakeVrLeft?.SwitchOn();
                LeftExplorerQL?.SwitchOn();
                HelicopterQL?.SwitchOn();
                break;
        }
    }

    private static void UseTouchPutter(GameObject? putter, GameObject? touchVariant)
    {
        if (putter?.GetComponent<Golf.Platform.Rendering.MeshRenderer>() is { } renderer) renderer.Enabled = false;
        touchVariant?.SwitchOn();
    }

    private static void SetPosition(GameObject? target, Vector3 local)
    {
        if (target is not null) target.Transform.LocalPosition = local;
    }

    private static void SetRotation(GameObject? target, Quaternion local)
    {
        if (target is not null) target.Transform.LocalRotation = local;
    }

    private static void SetAngles(GameObject? target, Vector3 degrees) => SetRotation(target, Rotations.Euler(degrees));
}
