using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Game.Multiplayer;

/// <summary>
/// Streams the world pose of one club hand (<see cref="ClubHand"/>) of a networked object: the owner sends its
/// position and rotation, and another player's copy puts the object there as each record arrives, without easing;
/// between records it stays where the last one put it.
/// </summary>
public sealed class MultiClubScript : Behaviour, IStreamed
{
    /// <summary>The object whose pose streams (this object when unset).</summary>
    public GameObject? ClubHand;

    /// <summary>Hold nothing used.</summary>
    public Vector3 realPos, lastPos;

    private Transform Streamed => (ClubHand ?? GameObject).Transform;

    void IStreamed.Write(StreamRecordWriter writer)
    {
        writer.Vector(Streamed.Position);
        writer.Rotation(Streamed.Rotation);
    }

    void IStreamed.Read(StreamRecordReader reader, double sentTime)
    {
        Vector3 position = reader.Vector();
        Quaternion rotation = reader.Rotation();
        if (reader.Failed) return;
        Streamed.Position = position;
        Streamed.Rotation = rotation;
    }
}
