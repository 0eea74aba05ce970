using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Server.Tests.Rooms;

/// <summary>A streamed component of whole numbers and a number, as a hand streams its club: the owner's values reach every copy.</summary>
internal sealed class ClubState : Behaviour, IStreamed
{
    public int Club, Skin;
    public float Grip;

    /// <summary>The send time of the last record read.</summary>
    public double SentTime;

    public void Write(StreamRecordWriter writer)
    {
        writer.Int(Club);
        writer.Int(Skin);
        writer.Float(Grip);
    }

    public void Read(StreamRecordReader reader, double sentTime)
    {
        (int club, int skin, float grip) = (reader.Int(), reader.Int(), reader.Float());
        if (reader.Failed) return;
        (Club, Skin, Grip, SentTime) = (club, skin, grip, sentTime);
    }
}
