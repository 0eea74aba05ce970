using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Storage;

namespace Golf.Platform.Headset;

/// <summary>
/// The desktop's stand-ins for turning one's head: the view from the golfer's eyes or from behind the
/// ball, and, once a target (the ball) is struck away, a view that flies after it from behind and above
/// until it has come to rest and the golfer stands at it again; or, for players who keep the view at the
/// tee, a look that turns after it from where they stand. Only what is drawn moves; the head pose the
/// game reads stays the golfer's. The choice of view is kept in the preferences.
/// </summary>
public sealed class DesktopView
{
    /// <summary>The string preference that keeps the chosen view.</summary>
    public const string PreferenceKey = "DesktopView";

    private const float FollowSpeed = 3f;
    private const float FollowNearest = 2f;
    // Behind and above the ball, high enough that the ground far down the line opens up, low enough that the
    // ball and club stay in the lower part of the view.
    private const float BehindBall = 5f;
    private const float EyeHeight = 2.4f;
    private const float LookAhead = 45f;
    private const float TurnRate = 8f;
    // The ball is chased once it leaves the addressed spot faster than a putt rolls (m/s), and until the golfer
    // stands within this of it again (m).
    private const float ChaseSpeed = 9f, ChaseUntilNearer = 1.5f, LeftTheSpot = 0.2f;
    // Behind and above the ball in flight, metres; the view eases after it at this rate per second, and takes the
    // ball's speed smoothed at the other.
    private const float ChaseBehind = 6f, ChaseAbove = 2f;
    private const float ChaseRate = 5f, VelocityRate = 12f;
    // The ball has come down where its fall (m/s) turns upward this sharply; the roll-out is then watched from this
    // far behind and above that point.
    private const float Bounce = 2f;
    private const float WatchBehind = 9f, WatchAbove = 3.5f;
    // The flying view keeps this high over the ground, this far in front of anything between it and the ball and
    // never nearer the ball than the last (metres); the ground is looked for from this high above.
    private const float GroundClearance = 1.2f, SightMargin = 0.6f, NearestToBall = 0.3f;
    private const float GroundProbe = 400f;

    private readonly PreferenceStore _prefs;
    private readonly PhysicsWorld _physics;
    private readonly List<RaycastHit> _hits = new();
    private readonly Func<Collider, bool> _blocksSight;
    private Vector3 _lastTarget;
    private bool _hasLastTarget;
    private Quaternion _followLook = Quaternion.Identity;
    private bool _following;
    private bool _chasing, _landed;
    private Vector3 _struckAt, _chaseEye, _landing;
    private float _lastRise;
    private Vector3 _velocity;
    private Quaternion _chaseLook = Quaternion.Identity;

    internal DesktopView(PreferenceStore prefs, PhysicsWorld physics)
    {
        _prefs = prefs;
        _physics = physics;
        _blocksSight = BlocksSight;
        // From behind the ball a desktop player sees the ball, the club and the line at once, so that view
        // comes first; the golfer's own eyes are a key away.
        Mode = prefs.GetString(PreferenceKey) == nameof(ViewMode.Eyes) ? ViewMode.Eyes : ViewMode.DownTheLine;
    }

    /// <summary>The view drawn now; behind the ball until the player chooses otherwise.</summary>
    public ViewMode Mode { get; private set; }

    /// <summary>The ball: the view from behind the ball stands behind it, and either view turns after it while it moves faster than a walk and is a few metres away; null in scenes without a ball.</summary>
    public Transform? FollowTarget { get; set; }

    /// <summary>True while the view is following its target, by flying after it or by turning after it from the tee.</summary>
    public bool Following => _following || _chasing;

    /// <summary>True while the view flies after the struck target.</summary>
    public bool Chasing => _chasing;

    /// <summary>True to keep the view where the golfer stands while the target flies, turning after it, instead of flying after it; the game keeps the choice.</summary>
    public bool StaysAtTee { get; set; }

    /// <summary>What the chasing view keeps clear of: the layers of solid ground it stays above and outside, and the tag of other objects (trees) it never looks through; null for nothing.</summary>
    public ViewObstacles? Obstacles { get; set; }

    /// <summary>Goes to the other view and keeps the choice.</summary>
    public void Switch()
    {
        Mode = Mode == ViewMode.Eyes ? ViewMode.DownTheLine : ViewMode.Eyes;
        _prefs.SetString(PreferenceKey, Mode.ToString());
        _prefs.RequestSave();
    }

    // The pitch (down positive) and the heading of a direction, in degrees, as the head's own angles are given.
    private static (float Pitch, float Yaw) Heading(Vector3 direction) =>
        (MathF.Atan2(-direction.Y, MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z)) * Scalar.Rad2Deg, MathF.Atan2(direction.X, direction.Z) * Scalar.Rad2Deg);

    /// <summary>
    /// Sets the camera's drawn pose for this frame from the ball and aim (world space), the player's look around (yaw
    /// and pitch, degrees) and the frame's length in seconds; drawnAt, when given, tells where the target is drawn
    /// (between physics steps), which the flying view follows so the ball holds still in it.
    /// </summary>
    internal void Apply(Camera? camera, Vector3 ball, Vector3 aim, float deltaSeconds, Vector2 lookAround = default, Func<Transform, Vector3>? drawnAt = null)
    {
        if (camera is null) return;
        Vector3 eye = camera.Transform.Position;
        Quaternion look = camera.Transform.Rotation;
        // Standing behind the ball needs a ball: scenes without one (menus, the clubhouse) keep the eyes.
        bool behindBall = Mode == ViewMode.DownTheLine && FollowTarget is not null;
        Vector3 along = Vectors.Normalized(Vectors.Flat(aim));
        if (along == Vector3.Zero) along = Vector3.UnitZ;
        if (behindBall)
        {
            eye = ball - along * BehindBall + Vector3.UnitY * EyeHeight;
            look = Rotations.LookRotation(ball + along * LookAhead - eye);
        }
        else if (FollowTarget is not null)
        {
            // The golfer's eyes rest on the ball; the view turns them as a golfer turns the head to the
            // target, so it looks down the line, and the player's own look around turns it from there.
            (float linePitch, float lineYaw) = Heading(ball + along * LookAhead - eye);
            look = Rotations.Euler(linePitch + lookAround.Y, lineYaw + lookAround.X, 0f);
        }

        // Where the target is drawn, between physics steps; both the flying view and the turning look follow that.
        Vector3? targetAt = FollowTarget is { } followed ? drawnAt?.Invoke(followed) ?? followed.Position : null;
        if (Chase(ball, aim, eye, look, deltaSeconds, targetAt) is { } chased)
        {
            camera.ViewOverride = chased;
            return;
        }

        bool wasFollowing = _following;
        _following = false;
        if (FollowTarget is { GameObject.IsShown: true } && targetAt is { } position && deltaSeconds > 0f)
        {
            if (_hasLastTarget)
                _following = Vector3.Distance(position, _lastTarget) / deltaSeconds > FollowSpeed && Vector3.Distance(position, eye) > FollowNearest;
            _lastTarget = position;
            _hasLastTarget = true;
            if (_following)
            {
                Quaternion towards = Rotations.LookRotation(position - eye);
                _followLook = wasFollowing ? Rotations.Slerp(_followLook, towards, 1f - MathF.Exp(-TurnRate * deltaSeconds)) : Rotations.Slerp(look, towards, 1f - MathF.Exp(-TurnRate * deltaSeconds));
                look = _followLook;
            }
        }
        else
        {
            _hasLastTarget = false;
        }

        camera.ViewOverride = FollowTarget is null && !_following ? null : (eye, look);
    }

    // The view flying after a struck target: it starts when the target leaves the addressed ball faster than a
    // putt rolls and ends once the golfer stands at the target again (carried to it, or at the next tee). It
    // eases from where the view was towards a point behind the target, along the line from where it was
    // struck, and above it, until the target comes down; then towards a point behind where it came down. It
    // never sinks into the ground nor looks at the target through ground or trees.
    private (Vector3, Quaternion)? Chase(Vector3 ball, Vector3 aim, Vector3 eye, Quaternion look, float deltaSeconds, Vector3? targetAt)
    {
        if (FollowTarget is not { GameObject.IsShown: true } || targetAt is not { } position || StaysAtTee)
        {
            _chasing = false;
            return null;
        }
        // A paused game holds the view where it is.
        if (!(deltaSeconds > 0f)) return _chasing ? (_chaseEye, _chaseLook) : null;
        if (!_chasing)
        {
            bool struck = _hasLastTarget && Vector3.Distance(position, _lastTarget) / deltaSeconds > ChaseSpeed && Vector3.Distance(position, ball) > LeftTheSpot;
            if (!struck) return null;
            _chasing = true;
            _landed = false;
            _lastRise = 0f;
            _velocity = Vector3.Zero;
            _following = false;
            _struckAt = ball;
            _chaseEye = eye;
            _chaseLook = look;
        }
        else if (Vector3.Distance(position, ball) < ChaseUntilNearer)
        {
            _chasing = false;
            _lastTarget = position;
            return null;
        }
        Vector3 velocity = (position - _lastTarget) / deltaSeconds;
        float rise = velocity.Y;
        // Frames hold whole physics steps, none or two at times: the lead takes the ball's speed smoothed over a few frames.
        _velocity = _landed ? Vector3.Zero : Vector3.Lerp(_velocity, velocity, 1f - MathF.Exp(-VelocityRate * deltaSeconds));
        if (!_landed && _lastRise < -Bounce && rise > _lastRise + Bounce)
        {
            _landed = true;
            _landing = _lastTarget;
        }
        _lastRise = rise;
        _lastTarget = position;

        Vector3 line = Vectors.Normalized(Vectors.Flat((_landed ? _landing : position) - _struckAt));
        if (line == Vector3.Zero) line = Vectors.Normalized(Vectors.Flat(aim));
        if (line == Vector3.Zero) line = Vector3.UnitZ;
        // In flight the view rides behind and above the ball, leading by the ball's travel over the easing's time so
        // that it keeps its distance instead of falling back; once the ball has come down the view stands back
        // behind where it landed and watches it roll out.
        Vector3 wanted = _landed
            ? _landing - line * WatchBehind + Vector3.UnitY * WatchAbove
            : position + _velocity / ChaseRate - line * ChaseBehind + Vector3.UnitY * ChaseAbove;
        float ease = 1f - MathF.Exp(-ChaseRate * deltaSeconds);
        _chaseEye = KeepClear(position, Vector3.Lerp(_chaseEye, wanted, ease));
        _chaseLook = Rotations.Slerp(_chaseLook, Rotations.LookRotation(position - _chaseEye), 1f - MathF.Exp(-TurnRate * deltaSeconds));
        return (_chaseEye, _chaseLook);
    }

    // The eye lifted clear of the ground under it, then drawn in towards the target in front of the first
    // obstacle on the sight line between them.
    private Vector3 KeepClear(Vector3 target, Vector3 eye)
    {
        if (Obstacles is not { } obstacles) return eye;
        if (_physics.Raycast(eye + Vector3.UnitY * GroundProbe, -Vector3.UnitY, out RaycastHit ground, 2f * GroundProbe, obstacles.GroundMask, hitTriggers: false))
            eye.Y = MathF.Max(eye.Y, ground.Point.Y + GroundClearance);
        Vector3 sight = eye - target;
        float distance = sight.Length();
        if (distance < SightMargin) return eye;
        Vector3 towards = sight / distance;
        if (_physics.RaycastAll(target, towards, _hits, distance + SightMargin, counts: _blocksSight) == 0) return eye;
        return target + towards * MathF.Max(NearestToBall, _hits[0].Distance - SightMargin);
    }

    // Whether the view may not look through a collider: solid ground, or an object with the blocking tag.
    private bool BlocksSight(Collider collider)
    {
        if (Obstacles is not { } obstacles) return false;
        bool solidGround = !collider.IsTrigger && (obstacles.GroundMask & (1 << collider.GameObject.Layer)) != 0;
        return solidGround || collider.GameObject.Tag == obstacles.BlockingTag;
    }
}
