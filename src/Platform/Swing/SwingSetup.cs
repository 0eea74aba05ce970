using System.Numerics;

namespace Golf.Platform.Swing;

/// <summary>
/// Where and how the golfer stands to the ball, in tracking space: the impact point, the aim, the
/// stance, the lever's angle below the horizontal at impact in degrees, and the arm and club lengths in metres.
/// </summary>
internal readonly record struct SwingSetup(Vector3 Ball, Vector3 Aim, bool LeftHanded, float LieDegrees, float ArmLength, float ClubLength);
