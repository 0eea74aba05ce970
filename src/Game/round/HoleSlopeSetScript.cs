using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Round;

/// <summary>
/// The cup group of a hole (cup, pole and flag): keeps it lying on the green's surface below it, turned so its up
/// axis follows the surface's slope while it keeps its heading.
/// </summary>
public sealed class HoleSlopeSetScript : Behaviour
{
    /// <summary>The cup group's resting local scale, set each time it is shown.</summary>
    public static readonly Vector3 RestingScale = new(0.8256437f, 1.032054f, 0.8256437f);

    /// <summary>Where the cup group rests above its placement (local units), before it is laid on the surface.</summary>
    public static readonly Vector3 RestingOffset = new(0f, 0.108f, 0f);

    // How far below the group the surface is looked for, metres.
    private const float Reach = 50f;

    /// <summary>The layers of the green surfaces.</summary>
    public int Mask;

    /// <summary>Puts the cup group back at its resting offset, then lays it on the surface below at once. Called when the pin moves.</summary>
    public void ResetHoleAngle()
    {
        Transform.LocalPosition = RestingOffset;
        AlignToSurface();
    }

    protected override void OnEnabled() => StartSequence(Settle());

    private IEnumerator<Wait> Settle()
    {
        yield return Wait.Seconds(0.5f);
        Transform.LocalScale = RestingScale;
        AlignToSurface();
    }

    // With no surface below, the group stays as it is.
    private void AlignToSurface()
    {
        if (!Context.Physics.Raycast(Transform.Position, -Transform.Up, out RaycastHit hit, Reach, Mask, hitTriggers: false)) return;
        Transform.Position = hit.Point;
        Transform.Rotation = Quaternion.Normalize(Rotations.FromToRotation(Transform.Up, hit.Normal) * Transform.Rotation);
    }
}
