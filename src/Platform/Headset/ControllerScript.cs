using Golf.Platform.Swing;

namespace Golf.Platform.Headset;

/// <summary>
/// Controller states for tests and scripted runs: a queue of frames, one taken per game frame in place
/// of the desktop binding. When the queue is empty the binding reads the devices again.
/// </summary>
public sealed class ControllerScript
{
    private readonly Queue<ControllerFrame> _queue = new();
    private readonly HeadsetDevice _headset;

    internal ControllerScript(HeadsetDevice headset) => _headset = headset;

    /// <summary>Number of frames still queued.</summary>
    public int Queued => _queue.Count;

    /// <summary>Adds a frame to the queue.</summary>
    public void Enqueue(ControllerFrame frame) => _queue.Enqueue(frame);

    /// <summary>Adds count frames, each set up by setup from nothing pressed.</summary>
    public void Hold(int count, Action<ControllerFrame> setup)
    {
        for (int i = 0; i < count; i++)
        {
            var frame = new ControllerFrame();
            setup(frame);
            _queue.Enqueue(frame);
        }
    }

    /// <summary>
    /// Addresses the ball for addressFrames frames and then swings with a head speed in m/s through the
    /// ball, on a path and with a face in degrees right of the aim. Armed, the club hand's index trigger is
    /// held from address to the finish; otherwise it is a practice swing with the trigger released.
    /// </summary>
    public void Swing(float headSpeed, float path = 0f, float face = 0f, bool armed = true, int addressFrames = 10)
    {
        Hand hand = _headset.ClubHand;
        Hold(addressFrames, frame => frame.Of(hand).IndexTrigger = armed ? 1f : 0f);
        Hold(1, frame =>
        {
            frame.Of(hand).IndexTrigger = armed ? 1f : 0f;
            frame.Swing = new SwingRequest(headSpeed, path, face, armed);
        });
    }

    internal bool TryTake(ControllerFrame into)
    {
        if (!_queue.TryDequeue(out ControllerFrame? next)) return false;
        into.CopyFrom(next);
        return true;
    }
}
