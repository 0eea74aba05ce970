using Golf.Platform.Core;

namespace Golf.Platform.Audio;

/// <summary>The ears of the scene, usually on the head camera. Its volume is the instance's master volume, so it outlives the scene.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Linear master volume of the whole game, 0 to 1.</summary>
    public float Volume
    {
        get => AudioSystem.Of(Context).MasterVolume;
        set => AudioSystem.Of(Context).MasterVolume = value;
    }
}
