using Golf.Game.Rig.Quality;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Rig.Pointers;

/// <summary>
/// A menu pointer: its reticle shows while the pointer's ray rests on a menu and fades out on anything
/// else, and the pointer is kept pitched as the grip holds it. While at least one pointer is shown the
/// game's pointer is on; once the last one is hidden the cursor goes and no pointer events are sent.
/// </summary>
public sealed class PointerOff : Behaviour
{
    private const float RayLength = 10000f;
    private const float RotationPeriod = 2f;
    private const int OnlineFirstGenerationInterval = 10;
    private const int RayPhase = 2;

    /// <summary>The reticle whose renderer's colour signals a menu target.</summary>
    public GameObject? recticle;

    /// <summary>Layers the pointer ray passes through.</summary>
    public int IgnoreMe;

    /// <summary>The ray test runs on frames whose count modulo this is 2.</summary>
    public int interval = 3;

    /// <summary>The reticle's colour as the scene started.</summary>
    public Colour colorOrig;

    /// <summary>The reticle's colour with alpha 0.</summary>
    public Colour colorTrans;

    /// <summary>The reticle's renderer.</summary>
    public MeshRenderer? r;

    protected override void OnEnabled()
    {
        if (HeadsetModelTest.IsFirstGeneration(Context) && StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1) interval = OnlineFirstGenerationInterval;
        Pointer.Of(Context).Enabled = true;
        // The repeating turn ends whenever the pointer is hidden, so each showing starts it again.
        StartSequence(KeepPitched());
    }

    protected override void OnDisabled()
    {
        // A scene being torn down leaves the switch to the next scene.
        if (GameObject.IsDestroyed) return;
        if (Context.FindFirst(o => o.GetComponent<PointerOff>() is { IsActive: true }) is null) Pointer.Of(Context).Enabled = false;
    }

    protected override void OnStarted()
    {
        r = recticle?.GetComponent<MeshRenderer>();
        if (r is null) return;
        colorOrig = r.GetColour(Material.ColourParameter);
        colorTrans = colorOrig with { A = 0f };
    }

    protected override void OnFrame()
    {
        if (!FramePhase.Runs(Context.Clock.FrameCount, interval, RayPhase)) return;
        // On the desktop a free cursor points for the controller.
        (System.Numerics.Vector3 origin, System.Numerics.Vector3 direction) = Pointer.Of(Context).Ray ?? (Transform.Position, Transform.Forward);
        if (!Context.Physics.Raycast(origin, direction, out RaycastHit hit, RayLength, ~IgnoreMe) || r is null) return;
        r.SetColour(Material.ColourParameter, hit.GameObject.Tag == "MENU" ? colorOrig : colorTrans);
    }

    /// <summary>Sets the pointer's local rotation to the grip's pitch, (-43.6, 0, 0) degrees; called every two seconds.</summary>
    public void PointerRot() => Transform.LocalRotation = Rotations.Euler(-43.6f, 0f, 0f);

    private IEnumerator<Wait> KeepPitched()
    {
        while (true)
        {
            yield return Wait.Seconds(RotationPeriod);
            PointerRot();
        }
    }
}
