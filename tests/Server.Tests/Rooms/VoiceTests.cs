using System.Numerics;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Voice;

namespace Golf.Server.Tests.Rooms;

/// <summary>
/// A player's voice crosses the room: captured, Opus-encoded in 20 ms frames, relayed on the unreliable channel and
/// played from the speaker on the player's copy in the other game, at its pitch and with little delay; the transmit
/// switch stops it at once; and frames from outside the room, too big or on the wrong channel reach nobody.
/// </summary>
public sealed class VoiceTests(Xunit.Abstractions.ITestOutputHelper output) : IDisposable
{
    private const double Tone = 440;
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    // Seconds on the room's virtual clock: the same for every game of the room.
    private double Now => (_net.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds;

    // Ann talks into a steady tone; Bob holds her copy, a head with a speaker.
    private (GameContext Ann, GameContext Bob, VoiceRecorder Recorder, VoiceSpeaker Speaker, List<ToneCapture> Opened) Talkers()
    {
        var opened = new List<ToneCapture>();
        GameContext ann = _net.Join("Ann", voice: _ =>
        {
            var tone = new ToneCapture(Tone, () => Now);
            opened.Add(tone);
            return tone;
        });
        GameContext bob = _net.Join("Bob");
        foreach (GameContext game in new[] { ann, bob })
            game.Rooms.Templates.Register("Talker", root =>
            {
                var head = new GameObject(root.Context, "head", root.Transform);
                head.Add(new AudioStreamSource());
                head.Add(new VoiceSpeaker());
            });
        ann.Rooms.Spawn("Talker", Vector3.Zero, Quaternion.Identity);
        var voice = new GameObject(ann, "NWVoice");
        VoiceRecorder recorder = voice.Add(new VoiceRecorder());
        _net.Frames(5);
        VoiceSpeaker speaker = bob.Rooms.Objects.Values.Single(o => o.TemplateName == "Talker").GameObject.GetComponentInChildren<VoiceSpeaker>()!;
        return (ann, bob, recorder, speaker, opened);
    }

    [Fact]
    public void Ten_seconds_of_a_tone_arrive_at_its_pitch_with_under_150_ms_added()
    {
        (GameContext ann, GameContext bob, VoiceRecorder recorder, VoiceSpeaker speaker, List<ToneCapture> opened) = Talkers();
        var played = new List<float>();
        double firstHeard = double.NaN;
        speaker.Played += (samples, _) =>
        {
            if (double.IsNaN(firstHeard))
                for (int i = 0; i < samples.Length; i++)
                    if (Math.Abs(samples[i]) > 0.05f)
                    {
                        firstHeard = Now + i / (double)VoiceFormat.SampleRate;
                        break;
                    }
            foreach (float sample in samples) played.Add(sample);
        };

        recorder.TransmitEnabled = true;
        _net.Seconds(10f);
        recorder.TransmitEnabled = false;
        _net.Seconds(0.5f);

        ToneCapture tone = Assert.Single(opened);
        Assert.True(recorder.HasMicrophone || !recorder.TransmitEnabled);
        double delay = firstHeard - tone.OpenedAt;
        // Counted between the tone's first sample going in and it coming out: 20 ms to fill a frame, a frame of the
        // room each way, 40 ms held against uneven arrival and the codec's own look-ahead.
        Assert.InRange(delay, 0.0, 0.150);
        Assert.InRange(played.Count, 9.8 * VoiceFormat.SampleRate, 10.1 * VoiceFormat.SampleRate);
        Assert.Equal(0, speaker.FramesFilledIn);
        // The pitch from the rising zero crossings of the middle eight seconds heard.
        int from = VoiceFormat.SampleRate, to = played.Count - VoiceFormat.SampleRate;
        int firstRise = -1, lastRise = -1, rises = 0;
        for (int i = Math.Max(1, from); i < to; i++)
            if (played[i - 1] < 0f && played[i] >= 0f)
            {
                if (firstRise < 0) firstRise = i;
                lastRise = i;
                rises++;
            }
        double pitch = (rises - 1) / ((lastRise - firstRise) / (double)VoiceFormat.SampleRate);
        output.WriteLine($"added delay {delay * 1000:F1} ms, pitch {pitch:F2} Hz, {played.Count} samples played");
        Assert.InRange(pitch, Tone * 0.98, Tone * 1.02);
        double loudness = Math.Sqrt(played.Skip(from).Take(to - from).Average(s => (double)s * s));
        Assert.InRange(loudness, 0.5 / Math.Sqrt(2) * 0.7, 0.5 / Math.Sqrt(2) * 1.3);
        Assert.Equal(0, ann.UnhandledErrors + bob.UnhandledErrors);
    }

    [Fact]
    public void The_transmit_switch_stops_the_stream_at_once_and_starts_it_again()
    {
        (GameContext ann, GameContext bob, VoiceRecorder recorder, VoiceSpeaker speaker, List<ToneCapture> opened) = Talkers();
        recorder.TransmitEnabled = true;
        _net.Seconds(1f);
        Assert.True(speaker.IsPlaying);
        Assert.InRange(ann.Rooms.VoiceFramesSent, 48, 51);

        recorder.TransmitEnabled = false;
        long sent = ann.Rooms.VoiceFramesSent, heardThen = speaker.FramesHeard;
        _net.Frames(1);
        Assert.Equal(sent, ann.Rooms.VoiceFramesSent);
        _net.Seconds(1f);
        // What was on its way when the switch turned still arrives (one frame of the room), nothing after it.
        Assert.Equal(sent, ann.Rooms.VoiceFramesSent);
        Assert.InRange(speaker.FramesHeard - heardThen, 0, 1);
        Assert.False(speaker.IsPlaying);

        recorder.TransmitEnabled = true;
        _net.Seconds(1f);
        Assert.Equal(2, opened.Count);
        Assert.True(speaker.IsPlaying);
        Assert.InRange(ann.Rooms.VoiceFramesSent - sent, 45, 51);
    }

    [Fact]
    public void Without_a_microphone_the_switch_turns_and_nothing_is_sent()
    {
        GameContext ann = _net.Join("Ann", voice: _ => null);
        VoiceRecorder recorder = new GameObject(ann, "NWVoice").Add(new VoiceRecorder());
        recorder.TransmitEnabled = true;
        _net.Seconds(0.5f);
        Assert.True(recorder.TransmitEnabled);
        Assert.True(recorder.MicrophoneMissing);
        Assert.False(recorder.HasMicrophone);
        Assert.Equal(0, ann.Rooms.VoiceFramesSent);
        Assert.Equal(0, ann.UnhandledErrors);
    }

    [Fact]
    public void Voice_from_outside_the_room_too_big_or_on_another_channel_reaches_nobody()
    {
        (GameContext ann, GameContext bob, VoiceRecorder recorder, VoiceSpeaker speaker, _) = Talkers();
        var outsider = new RawRoomPeer(_net.Network, "Mallory", "mallory");
        var writer = new PacketWriter(RoomLimits.MaxClientMessageBytes);
        _net.Frames(2);
        byte[] frame = new byte[60];
        // Outside any room.
        outsider.Send(RoomCodec.Encode(writer, new VoiceMessage(1, frame)), RoomChannel.Unreliable);
        _net.Frames(2);
        outsider.Send(new JoinRoomMessage(JoinMode.JoinOrCreate, "Friday golf", RoomGames.Friends, "Mallory"));
        _net.Frames(3);
        int mallory = bob.Rooms.Room!.Players.Single(p => p.NickName == "Mallory").ActorId;
        // In the room, but on the reliable channel, too big, empty; then a frame of the room that no speaker waits for.
        outsider.Send(RoomCodec.Encode(writer, new VoiceMessage(2, frame)), RoomChannel.Reliable);
        writer.Start(MessageKind.Voice).Int(3).Block(new byte[RoomLimits.MaxVoiceFrameBytes + 1]);
        outsider.Send(writer.Written, RoomChannel.Unreliable);
        writer.Start(MessageKind.Voice).Int(4).Block([]);
        outsider.Send(writer.Written, RoomChannel.Unreliable);
        _net.Frames(3);
        Assert.Equal(0, speaker.FramesHeard);
        Assert.Equal(0, bob.Rooms.VoiceFramesDropped);
        outsider.Send(RoomCodec.Encode(writer, new VoiceMessage(5, frame)), RoomChannel.Unreliable);
        _net.Frames(3);
        Assert.Equal(0, speaker.FramesHeard);
        Assert.Equal(1, bob.Rooms.VoiceFramesDropped);
        Assert.NotEqual(0, mallory);
        // Ann's voice still reaches Bob, and her own frames never come back to her: she dropped only Mallory's.
        recorder.TransmitEnabled = true;
        _net.Seconds(0.5f);
        Assert.True(speaker.FramesHeard > 15);
        Assert.Equal(1, ann.Rooms.VoiceFramesDropped);
    }
}
