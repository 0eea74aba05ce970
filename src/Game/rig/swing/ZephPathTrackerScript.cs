using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Swing;

/// <summary>The swing-path tracker on a club: every physics step, the direction its object moved during the last step.</summary>
public sealed class ZephPathTrackerScript : Behaviour
{
    // Shorter moves are noise of a club held still, not a path.
    private const float SmallestMove = 0.00001f;

    /// <summary>The object's world position at the previous physics step (the world origin before the first).</summary>
    public Vector3 PrevLocation;

    /// <summary>Unit direction, in world space, of the last physics step's movement; zero when the object did not move.</summary>
    public Vector3 Difference;

    protected override void OnPhysicsStep()
    {
        Vector3 position = Transform.Position;
        Vector3 moved = position - PrevLocation;
        float length = moved.Length();
        Difference = length > SmallestMove ? moved / length : Vector3.Zero;
        PrevLocation = position;
    }
}
