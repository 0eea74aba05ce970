using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>Holds the wind that was blowing when a scene object switched the wind off.</summary>
public sealed class WindStore : Behaviour
{
    /// <summary>The wind saved by <see cref="NoWind"/>, −5 to 5; 1 until the first save.</summary>
    public float GetWindCurrentValue = 1f;
}
