namespace Golf.Platform.Online;

/// <summary>
/// The room client's voice: this player's encoded frames go to the room on the unreliable channel, and each other
/// player's frames reach the listener registered for that player. A frame is taken only from an active player of the
/// room other than this one, and only while a listener waits for that player; anything else is dropped and counted.
/// </summary>
public sealed partial class RoomClient
{
    private readonly Dictionary<int, IVoiceListener> _voiceListeners = new();

    /// <summary>Voice frames this client has sent since it was made.</summary>
    public long VoiceFramesSent { get; private set; }

    /// <summary>Voice frames from other players that were dropped: from no active player of the room, or for no listener.</summary>
    public long VoiceFramesDropped { get; private set; }

    /// <summary>Sends frame sequence of this player's voice to the others of the room; false, sending nothing, outside a room or for a frame of 0 or more than <see cref="RoomLimits.MaxVoiceFrameBytes"/> bytes.</summary>
    public bool SendVoice(int sequence, ReadOnlySpan<byte> frame)
    {
        if (!InRoom || frame.IsEmpty || frame.Length > RoomLimits.MaxVoiceFrameBytes || _link is null) return false;
        _link.Send(RoomCodec.Encode(_writer, new VoiceMessage(sequence, frame.ToArray())), RoomChannel.Unreliable);
        VoiceFramesSent++;
        return true;
    }

    /// <summary>Gives the voice of player actor to listener (in place of any listener before it).</summary>
    public void ListenToVoice(int actor, IVoiceListener listener) => _voiceListeners[actor] = listener;

    /// <summary>Stops giving player actor's voice to listener (nothing when another listener has taken its place).</summary>
    public void StopListening(int actor, IVoiceListener listener)
    {
        if (_voiceListeners.TryGetValue(actor, out IVoiceListener? known) && known == listener) _voiceListeners.Remove(actor);
    }

    private void HeardVoice(VoiceRelayedMessage voice)
    {
        if (Room?.Find(voice.SpeakerActor) is not { IsLocal: false, IsInactive: false } || !_voiceListeners.TryGetValue(voice.SpeakerActor, out IVoiceListener? listener))
        {
            VoiceFramesDropped++;
            return;
        }
        listener.Heard(voice.Sequence, voice.Frame);
    }
}
