using Concentus;
using Concentus.Enums;
using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Platform.Voice;

/// <summary>
/// The player's voice going out to the room: while <see cref="TransmitEnabled"/> is on and the game is in a room, what the
/// microphone captured is cut into 20 ms frames, Opus-encoded and sent on the room's unreliable channel, numbered in
/// order. Switching transmission off closes the microphone at once: nothing captured after it, nor what waited for a
/// whole frame, is sent. With no microphone the switch still turns, nothing is sent, and <see cref="HasMicrophone"/> says so.
/// </summary>
public sealed class VoiceRecorder : Behaviour
{
    private readonly float[] _frame = new float[VoiceFormat.FrameSamples];
    private readonly float[] _read = new float[VoiceFormat.SampleRate / 4];
    private readonly byte[] _packet = new byte[RoomLimits.MaxVoiceFrameBytes];
    private IVoiceCapture? _capture;
    private IOpusEncoder? _encoder;
    private int _inFrame;
    private bool _transmit;

    /// <summary>True while the player's voice is to be sent; off when made.</summary>
    public bool TransmitEnabled
    {
        get => _transmit;
        set
        {
            if (_transmit == value) return;
            _transmit = value;
            if (value) Open();
            else Close();
        }
    }

    /// <summary>True while a microphone captures for this recorder (known once transmission has been switched on).</summary>
    public bool HasMicrophone => _capture is { IsCapturing: true };

    /// <summary>True once transmission was switched on and no microphone could be opened (or it stopped capturing).</summary>
    public bool MicrophoneMissing { get; private set; }

    /// <summary>The number the next frame is sent with; it keeps counting across switches, so a listener sees the gap.</summary>
    public int Sequence { get; private set; }

    protected override void OnEnabled()
    {
        if (_transmit) Open();
    }

    protected override void OnDisabled() => Close();

    protected override void OnDestroyed() => Close();

    protected override void OnAfterFrame()
    {
        if (_capture is null) return;
        if (!_capture.IsCapturing)
        {
            Close();
            MicrophoneMissing = true;
            return;
        }
        int read;
        while ((read = _capture.Read(_read)) > 0)
            for (int at = 0; at < read;)
            {
                int take = Math.Min(read - at, _frame.Length - _inFrame);
                _read.AsSpan(at, take).CopyTo(_frame.AsSpan(_inFrame));
                (at, _inFrame) = (at + take, _inFrame + take);
                if (_inFrame == _frame.Length) SendFrame();
            }
    }

    private void SendFrame()
    {
        _inFrame = 0;
        // Outside a room what was captured is let go, so that joining one never sends old speech.
        if (!Context.Rooms.InRoom) return;
        if (_encoder is null)
        {
            _encoder = OpusCodecFactory.CreateEncoder(VoiceFormat.SampleRate, 1, OpusApplication.OPUS_APPLICATION_VOIP);
            _encoder.Bitrate = VoiceFormat.BitRate;
        }
        int length = _encoder.Encode(_frame, VoiceFormat.FrameSamples, _packet, _packet.Length);
        if (length > 0 && Context.Rooms.SendVoice(Sequence, _packet.AsSpan(0, length))) Sequence++;
    }

    private void Open()
    {
        if (!IsActive || _capture is not null) return;
        _capture = Context.OpenVoiceCapture();
        MicrophoneMissing = _capture is null;
    }

    private void Close()
    {
        _capture?.Dispose();
        _capture = null;
        _inFrame = 0;
        (_encoder as IDisposable)?.Dispose();
        _encoder = null;
    }
}
