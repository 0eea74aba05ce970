namespace Golf.Platform.Online;

/// <summary>Takes one player's voice as it arrives: encoded frames, numbered in the order spoken, some perhaps lost or out of order.</summary>
public interface IVoiceListener
{
    /// <summary>Frame sequence arrived (called on the main thread while the room client is polled); frame is at most <see cref="RoomLimits.MaxVoiceFrameBytes"/> bytes.</summary>
    void Heard(int sequence, ReadOnlySpan<byte> frame);
}
