using Concentus;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Platform.Voice;

/// <summary>
/// Another player's voice, heard from this object (a remote avatar's head) through its <see cref="AudioStreamSource"/>:
/// on a networked copy that is not this game's own, it takes the owner's frames from the room, holds a few to ride
/// out uneven arrival, decodes them in order and plays them as time goes by. A frame that arrives too late is dropped;
/// one that never came is filled in by the decoder; when the frames run out it goes quiet and waits for a few again.
/// </summary>
public sealed class VoiceSpeaker : Behaviour, IVoiceListener
{
    /// <summary>Frames held before playing starts (or starts again after running dry): 40 ms.</summary>
    public const int FramesHeldAtStart = 2;

    // The most frames held: more means the sender runs ahead, and the oldest go.
    private const int MaxHeld = 25;

    private readonly SortedDictionary<int, byte[]> _held = new();
    private readonly float[] _frame = new float[VoiceFormat.FrameSamples];
    private readonly float[] _out = new float[VoiceFormat.SampleRate / 3 + 1];
    private IOpusDecoder? _decoder;
    private int _frameAt = VoiceFormat.FrameSamples, _next, _listeningTo;
    private bool _playing;
    private double _due;

    /// <summary>Takes a block of samples as they are played, with the real seconds (<see cref="GameClock.RealTimeSinceStart"/>) at which its first is heard.</summary>
    public delegate void PlayedHandler(ReadOnlySpan<float> samples, double startSeconds);

    /// <summary>Raised with every block played.</summary>
    public event PlayedHandler? Played;

    /// <summary>Frames taken from the room since the speaker was made.</summary>
    public long FramesHeard { get; private set; }

    /// <summary>Frames that never came in time and were filled in.</summary>
    public long FramesFilledIn { get; private set; }

    /// <summary>True while the voice plays (false while waiting for frames).</summary>
    public bool IsPlaying => _playing;

    void IVoiceListener.Heard(int sequence, ReadOnlySpan<byte> frame)
    {
        if (_playing && sequence < _next) return;
        FramesHeard++;
        _held[sequence] = frame.ToArray();
        while (_held.Count > MaxHeld) _held.Remove(_held.Keys.First());
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();

    protected override void OnFrame()
    {
        Listen();
        _due += Context.Clock.UnscaledDeltaTime * (double)VoiceFormat.SampleRate;
        int count = Math.Min((int)_due, _out.Length);
        _due -= count;
        if (!_playing)
        {
            if (_held.Count < FramesHeldAtStart) return;
            (_playing, _next, _frameAt) = (true, _held.Keys.First(), VoiceFormat.FrameSamples);
        }
        int made = 0;
        while (made < count)
        {
            if (_frameAt == _frame.Length && !DecodeNext())
            {
                _playing = false;
                break;
            }
            int take = Math.Min(count - made, _frame.Length - _frameAt);
            _frame.AsSpan(_frameAt, take).CopyTo(_out.AsSpan(made));
            (made, _frameAt) = (made + take, _frameAt + take);
        }
        if (made == 0) return;
        GameObject.GetComponent<AudioStreamSource>()?.Queue(_out.AsSpan(0, made));
        Played?.Invoke(_out.AsSpan(0, made), Context.Clock.RealTimeSinceStart);
    }

    // Listens to the owner of the networked copy this object belongs to, unless it is this game's own.
    private void Listen()
    {
        int owner = GameObject.GetComponentInParent<NetworkObject>() is { IsMine: false, OwnerActor: var actor } ? actor : 0;
        if (owner == _listeningTo) return;
        Stop();
        if (owner != 0) Context.Rooms.ListenToVoice(owner, this);
        _listeningTo = owner;
    }

    private bool DecodeNext()
    {
        bool arrived = _held.Remove(_next, out byte[]? data);
        if (!arrived && _held.Count == 0) return false;
        _decoder ??= OpusCodecFactory.CreateDecoder(VoiceFormat.SampleRate, 1);
        int decoded;
        try
        {
            // A frame that never came is made up by the decoder from the ones before it.
            decoded = arrived ? _decoder.Decode(data, _frame, VoiceFormat.FrameSamples, false) : _decoder.Decode(ReadOnlySpan<byte>.Empty, _frame, VoiceFormat.FrameSamples, false);
        }
        catch (Exception error) when (error is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            // A frame another player made badly is silence, not a fault of this game.
            decoded = 0;
        }
        if (!arrived) FramesFilledIn++;
        if (decoded < _frame.Length) Array.Clear(_frame, Math.Max(decoded, 0), _frame.Length - Math.Max(decoded, 0));
        (_next, _frameAt) = (_next + 1, 0);
        return true;
    }

    private void Stop()
    {
        if (_listeningTo != 0) Context.Rooms.StopListening(_listeningTo, this);
        _listeningTo = 0;
        _held.Clear();
        (_playing, _frameAt, _due) = (false, VoiceFormat.FrameSamples, 0);
        (_decoder as IDisposable)?.Dispose();
        _decoder = null;
    }
}
