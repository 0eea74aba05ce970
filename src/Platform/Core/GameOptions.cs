using Golf.Platform.Input;
using Golf.Platform.Services;
using Golf.Platform.Storage;

namespace Golf.Platform.Core;

/// <summary>How a game instance is started.</summary>
public sealed record GameOptions
{
    /// <summary>The folder of the preference store, the log, the local leaderboards and their outbox; null keeps them in memory (tests).</summary>
    public string? DataFolder { get; init; }

    /// <summary>True when nothing is drawn and no window is opened.</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Seed of the instance's random numbers.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>True when log lines are echoed to the console.</summary>
    public bool EchoLog { get; init; }

    /// <summary>The headset type reported to the game: 9 the later generation, 8 the first.</summary>
    public int HeadsetType { get; init; } = Golf.Platform.Headset.HeadsetDevice.LaterGeneration;

    /// <summary>Where input comes from; scripted (nothing pressed) when null.</summary>
    public IInputBackend? InputBackend { get; init; }

    /// <summary>The leaderboard and notice-board server (http://host:port/), or null to keep scores in the data folder and send web texts only to full addresses.</summary>
    public Uri? ServerAddress { get; init; }

    /// <summary>The online room service: null means UDP to the server's host on <see cref="RoomPort"/> when ServerAddress is set (<see cref="Golf.Platform.Online.ServerRoomNetwork"/>), else none (going online fails as unreachable).</summary>
    public Golf.Platform.Online.IRoomNetwork? RoomNetwork { get; init; }

    /// <summary>The UDP port of the server's room service, or null to learn it from the server's HTTP side before going online.</summary>
    public int? RoomPort { get; init; }

    /// <summary>
    /// Opens where this game's voice comes from when the player starts talking online (null from it: no microphone).
    /// Null means the system's microphone in a windowed game (<see cref="Golf.Platform.Voice.SystemMicrophone"/>) and
    /// none headless.
    /// </summary>
    public Func<GameContext, Golf.Platform.Voice.IVoiceCapture?>? VoiceCapture { get; init; }

    /// <summary>How long the room service may stay silent before the connection is taken as lost.</summary>
    public TimeSpan RoomTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long a web text or a call to the server may take before it fails.</summary>
    public TimeSpan ServiceTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest web-text reply taken, in bytes; a longer one is a failure.</summary>
    public int WebTextMaxBytes { get; init; } = 64 * 1024;

    /// <summary>The largest web image taken, in bytes; a longer one is a failure.</summary>
    public int WebImageMaxBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>The calendar clock read for the time stamp of web-text requests.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Where leaderboard calls go; null means the server when ServerAddress is set, else a SQLite file in the data folder (in memory without one). The instance closes it.</summary>
    public ILeaderboardBackend? LeaderboardBackend { get; init; }

    /// <summary>What the data folder's files (preferences, log, outbox) are written through; null means the disk.</summary>
    public IFileWriter? FileWriter { get; init; }

    /// <summary>Where web-text requests go; null means the network. The instance closes it.</summary>
    public IWebTextSource? WebTextSource { get; init; }
}
