using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Storage;

namespace Golf.Platform.Headset;

/// <summary>
/// The desktop's stand-ins for turning one's head: the view from the golfer's eyes or from behind the
/// ball, and, in either, a look that follows a target (the ball) while it flies. Only what is drawn
/// moves; the head pose the game reads stays the golfer's. The choice of view is kept in the
/// preferences.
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

    private readonly PreferenceStore _prefs;
    private Vector3 _lastTarget;
    private bool _hasLastTarget;
    private Quaternion _followLook = Quaternion.Identity;
    private bool _following;

    internal DesktopView(PreferenceStore prefs)
    {
        _prefs = prefs;
        // From behind the ball a desktop player sees the ball, the club and the line at once, so that view
        // comes first; the golfer's own eyes are a key away.
        Mode = prefs.GetString(PreferenceKey) == nameof(ViewMode.Eyes) ? ViewMode.Eyes : ViewMode.DownTheLine;
    }

    /// <summary>The view drawn now; behind the ball until the player chooses otherwise.</summary>
    public ViewMode Mode { get; private set; }

    /// <summary>The ball: the view from behind the ball stands behind it, and either view turns after it while it moves faster than a walk and is a few metres away; null in scenes without a ball.</summary>
    public Transform? FollowTarget { get; set; }

    /// <summary>True while the view is following its target.</summary>
    public bool Following => _following;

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

    /// <summary>Sets the camera's drawn pose for this frame from the ball and aim (world space), the player's look around (yaw and pitch, degrees) and the frame's length in seconds.</summary>
    internal void Apply(Camera? camera, Vector3 ball, Vector3 aim, float deltaSeconds, Vector2 lookAround = default)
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

        bool wasFollowing = _following;
        _following = false;
        if (FollowTarget is { GameObject.IsShown: true } target && deltaSeconds > 0f)
        {
            Vector3 position = target.Position;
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
}
