using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>The wave animator of a water surface. It switches itself off whenever it is enabled, so the water lies still.</summary>
public sealed class WaveGen : Behaviour
{
    /// <summary>Height of the sine waves, metres.</summary>
    public float scale = 0.1f;

    /// <summary>Speed of the waves.</summary>
    public float speed = 1f;

    /// <summary>Height of the noise added to the waves, metres.</summary>
    public float noiseStrength = 1f;

    /// <summary>How fast the noise drifts.</summary>
    public float noiseWalk = 1f;

    protected override void OnEnabled() => Enabled = false;
}
