using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;
using Transform = Golf.Platform.Core.Transform;

namespace Golf.Game.Rig.Arcs;

/// <summary>
/// The drawing core of the aiming arcs: every frame a ray finds a target point on the course, a decal
/// lies on the surface there, and a curved line runs from the start point to a smoothed end point that
/// trails the target. The ray leaves the arc's object along its forward axis; on the desktop, while the
/// cursor is free, it is the pointer's ray through the cursor instead.
/// </summary>
public abstract class AimingArc : Behaviour
{
    /// <summary>The layers the ray may hit.</summary>
    public int myLayerMask = PhysicsWorld.AllLayers;

    /// <summary>Where the line starts; the arc's own transform when none is set.</summary>
    public Transform? StartPoint;

    /// <summary>Smoothing rate of the line's end point, per second.</summary>
    public float ArcDelay = 1f;

    /// <summary>Smoothing rate of the decal's position, per second.</summary>
    public float TargetDelay = 1f;

    /// <summary>Length of the ray, metres.</summary>
    public float HitDistance = 200f;

    /// <summary>How far the decal sits off the surface along its normal, metres.</summary>
    public float DecalOffset = 0.5f;

    /// <summary>The target marker; its renderer takes <see cref="EndColor"/>. Required for a working arc.</summary>
    public GameObject? TargetDecal;

    /// <summary>The start point's axis a decal's rotation is taken from: "X" right, "Y" up, "Z" forward.</summary>
    public string TargetDirection = "X";

    /// <summary>Line colour at the start.</summary>
    public Colour StartColor = new(0f, 1f, 1f, 0.5f);

    /// <summary>Line colour at the end, and the decal's colour.</summary>
    public Colour EndColor = new(1f, 0f, 0f, 0.5f);

    /// <summary>Number of points of the line; below 2 draws 2.</summary>
    public int SectionDetail = 10;

    /// <summary>Line width at the start, metres.</summary>
    public float StartSize = 1f;

    /// <summary>Line width at the end, metres.</summary>
    public float EndSize = 1f;

    /// <summary>Lift factor of the curve's middle control point.</summary>
    public float ArcHeight = 10f;

    /// <summary>The resolved decal axis of the current frame, world space.</summary>
    public Vector3 TargetDir;

    /// <summary>The line drawn, taken from the arc's own object when it starts.</summary>
    public LineRenderer? lineRenderer;

    /// <summary>The target point, world space: where the line ends.</summary>
    public Vector3 MousePos;

    /// <summary>The last hit of the ray, or null when it met nothing.</summary>
    public RaycastHit? hit;

    /// <summary>The curve's middle control point, world space.</summary>
    public Vector3 middle;

    /// <summary>The curve's smoothed end point, world space; it starts at the world origin.</summary>
    public Vector3 end;

    /// <summary>The decal rotation computed from <see cref="TargetDir"/>.</summary>
    public Quaternion rot = Quaternion.Identity;

    /// <summary>Curve parameter of the last point drawn, 0 to 1.</summary>
    public float g;

    /// <summary>Metres from the start point to the target point; stays 0 on arcs that measure nothing.</summary>
    public float dist;

    /// <summary>Index of the last point drawn.</summary>
    public int i;

    private Vector3[] _points = Array.Empty<Vector3>();

    /// <summary>The layers the ray is cast against.</summary>
    protected virtual int RayLayers => myLayerMask;

    /// <summary>True when the arc measures distances (and so lifts its curve); false for the teleport arcs.</summary>
    protected abstract bool Measures { get; }

    /// <summary>True when the decal turns its up axis onto the surface; false when it takes <see cref="rot"/>.</summary>
    protected virtual bool AlignsDecalToSurface => true;

    protected override void OnStarted()
    {
        lineRenderer = GameObject.GetComponent<LineRenderer>();
        if (TargetDecal?.GetComponent<MeshRenderer>() is { } decal)
        {
            decal.SetColour(Material.ColourParameter, EndColor);
            decal.SetColour(Material.TintParameter, EndColor);
        }
        if (TargetDecal is null) Context.Log.Info("Target object has not been assigned, Please drag item into TargetDecal field.");
        if (StartPoint is null)
        {
            StartPoint = Transform;
            Context.Log.Info("Start object has not been assigned, Please drag item into Start field.");
        }
        if (TargetDirection is not ("x" or "y" or "z" or "X" or "Y" or "Z"))
        {
            TargetDirection = "x";
            Context.Log.Info("Direction can only be X, Y or Z");
        }
    }

    protected override void OnFrame()
    {
        Transform start = StartPoint ?? Transform;
        int count = Math.Max(SectionDetail, 2);
        if (lineRenderer is not null)
        {
            lineRenderer.StartWidth = StartSize;
            lineRenderer.EndWidth = EndSize;
            lineRenderer.StartColour = StartColor;
            lineRenderer.EndColour = EndColor;
            lineRenderer.SetPointCount(count);
        }
        ResolveTargetDir(start);

        // On the desktop a free cursor points for the controller, so the arc follows the mouse.
        (Vector3 origin, Vector3 direction) = Pointer.Of(Context).Ray ?? (Transform.Position, Transform.Forward);
        hit = Context.Physics.Raycast(origin, direction, out RaycastHit found, HitDistance, RayLayers, hitTriggers: false) ? found : null;
        float step = Context.Clock.DeltaTime;
        if (hit is { } target) OnTarget(target, step);
        else OnNoTarget(start);

        if (Measures) Measure(start);
        middle = (start.Position + MousePos) / 2f + Vectors.Up * (ArcHeight * dist / 5f);
        end = Vectors.Slerp(end, MousePos, step * ArcDelay);
        DrawCurve(start.Position, count);
    }

    /// <summary>Called on a hit, before the decal moves; the teleport arcs record it here.</summary>
    protected virtual void Hit() { }

    /// <summary>Called on a miss; the teleport arcs record it here.</summary>
    protected virtual void Missed() { }

    /// <summary>Whether the decal stays shown once it lies on this hit.</summary>
    protected virtual bool ShowsDecalOn(RaycastHit target) => true;

    /// <summary>Measures the distances of this frame, once the target point is known.</summary>
    protected virtual void Measure(Transform start) => dist = Vector3.Distance(start.Position, MousePos);

    private void ResolveTargetDir(Transform start)
    {
        switch (TargetDirection)
        {
            case "x" or "X":
                TargetDir = start.Right;
                TargetDirection = "X";
                break;
            case "y" or "Y":
                TargetDir = start.Up;
                TargetDirection = "Y";
                break;
            case "z" or "Z":
                TargetDir = start.Forward;
                TargetDirection = "Z";
                break;
            default:
                TargetDir = start.Up;
                break;
        }
    }

    private void OnTarget(RaycastHit target, float step)
    {
        if (lineRenderer is not null) lineRenderer.Enabled = true;
        Hit();
        if (TargetDecal is null) return;
        rot = Rotations.FromToRotation(TargetDir, target.Normal);
        TargetDecal.SwitchOn();
        MousePos = target.Point;
        Transform decal = TargetDecal.Transform;
        decal.Position = Vectors.Slerp(decal.Position, target.Point + target.Normal * DecalOffset, step * TargetDelay);
        decal.Rotation = AlignsDecalToSurface
            ? Quaternion.Normalize(Rotations.FromToRotation(decal.Up, target.Normal) * decal.Rotation)
            : rot;
        if (!ShowsDecalOn(target)) TargetDecal.SwitchOff();
    }

    private void OnNoTarget(Transform start)
    {
        Missed();
        if (TargetDecal is not null)
        {
            TargetDecal.SwitchOff();
            MousePos = start.Position;
            TargetDecal.Transform.Position = MousePos;
        }
        if (lineRenderer is not null) lineRenderer.Enabled = false;
    }

    private void DrawCurve(Vector3 from, int count)
    {
        if (_points.Length != count) _points = new Vector3[count];
        for (i = 0; i < count; i++)
        {
            g = i / (float)(count - 1);
            float u = 1f - g;
            _points[i] = u * u * from + 2f * g * u * middle + g * g * end;
        }
        i = count - 1;
        lineRenderer?.SetPoints(_points);
    }
}
