using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>The clubhouse's ambience state: which of the indoor music and the outdoor ambience is the loud one. Each clubhouse scene starts indoors.</summary>
public sealed class ClubHouseAudioManagerScript : Behaviour
{
    /// <summary>The indoor music is the loud one.</summary>
    public const int Indoor = 1;

    /// <summary>The outdoor ambience is the loud one.</summary>
    public const int Outdoor = 2;

    /// <summary><see cref="Indoor"/> or <see cref="Outdoor"/>.</summary>
    public int AudioPlaying = Indoor;
}
