using System.Numerics;
using Golf.Game.Round;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// The sizes of a cup and its flag. The cup group rests at a fixed non-uniform scale (the one its
/// surface aligner gives it), and the hole-out handler and the flag pole put themselves at fixed
/// local poses when they start; the parts are sized so that those poses give a real cup 10.8 cm
/// across, a flag pole about 3 m tall and a ball-sized catch.
/// </summary>
public static class CupParts
{
    /// <summary>The resting local scale of the cup group <c>NewHoleParent</c>.</summary>
    public static readonly Vector3 GroupScale = HoleSlopeSetScript.RestingScale;

    /// <summary>The cup's radius in the world, metres.</summary>
    public const float Radius = 0.054f;

    /// <summary>The cup's depth in the world, metres.</summary>
    public const float Depth = 0.10f;

    /// <summary>Local position of <c>RealHole</c> in the cup group.</summary>
    public static readonly Vector3 RealHolePosition = new(0f, -0.125f, 0f);

    /// <summary>Local scale of <c>RealHole</c> in the cup group.</summary>
    public static readonly Vector3 RealHoleScale = new(0.0778403f, 0.00636408f, 0.0778403f);

    /// <summary>Local position of the flag pole in the cup group: its middle, so that it stands on the green.</summary>
    public static readonly Vector3 PolePosition = new(0f, 1.443f, 0f);

    /// <summary>Local scale of the flag pole; its own mesh and capsule are 0.1 in radius and 2 tall.</summary>
    public static readonly Vector3 PoleScale = new(0.15f, 1.443f, 0.15f);

    /// <summary>The height of the top of the flag pole above the cup, metres.</summary>
    public static readonly float PoleTop = (PolePosition.Y + PoleScale.Y * PoleHeight / 2f) * GroupScale.Y;

    /// <summary>The radius of the flag pole's capsule in its own units.</summary>
    public const float PoleRadius = 0.1f;

    /// <summary>The height of the flag pole's capsule in its own units.</summary>
    public const float PoleHeight = 2f;

    /// <summary>The name of the cup's catching volume.</summary>
    public const string TriggerName = "CupTrigger";

    /// <summary>The name of the volume around the cup whose passing balls get the crowd's near-miss reaction.</summary>
    public const string NearMissName = "JustMissedRing";

    /// <summary>The name of the volume around the cup whose slow passing balls get a sigh.</summary>
    public const string SighName = "GolfJustMissedRing";

    /// <summary>The width of the near-miss volume in the world, metres: a ball passing within about 35 cm of the cup's centre.</summary>
    public const float NearMissWidth = 0.7f;

    /// <summary>The width of the sigh volume in the world, metres: a ball stopping or passing within about 25 cm.</summary>
    public const float SighWidth = 0.5f;

    /// <summary>A world-sized offset or size expressed in the cup group's local units.</summary>
    public static Vector3 Local(Vector3 world) => world / GroupScale;
}
