using Golf.Platform.Input;

namespace Golf.Platform.Core;

/// <summary>How a game instance is started.</summary>
public sealed record GameOptions
{
    /// <summary>The folder of the preference store and log; null keeps both in memory (tests).</summary>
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
}
