using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The six clubhouse songs as the arrival and the juke box play them, by the stored <c>JukeBoxSong</c> index 0 to 5:
/// the volume each arrival leaves a song at, the four volumes it takes while the elevator's doors open, and the
/// volume the juke box plays it at. Index 6 draws one of the six, 7 plays none.
/// </summary>
public static class ClubHouseSongs
{
    /// <summary>The number of songs.</summary>
    public const int Count = 6;

    /// <summary>The stored choice of a song drawn afresh at each arrival.</summary>
    public const int Random = 6;

    /// <summary>The stored choice of no song.</summary>
    public const int None = 7;

    private static readonly float[] FirstFadeIn = { 0.01f, 0.02f, 0.04f, 0.06f };
    private static readonly float[] OtherFadeIn = { 0.01f, 0.05f, 0.1f, 0.15f };

    // The arrival plays the first song at 0.06 and the juke box at 0.2: kept as the game has them.
    private static readonly float[] ArrivalVolumes = { 0.06f, 0.4f, 0.2f, 0.2f, 0.2f, 0.2f };
    private static readonly float[] JukeBoxVolumes = { 0.2f, 0.4f, 0.2f, 0.2f, 0.2f, 0.2f };

    /// <summary>True for an index of one of the six songs.</summary>
    public static bool IsSong(int index) => index is >= 0 and < Count;

    /// <summary>The volume an arrival leaves song index at.</summary>
    public static float ArrivalVolume(int index) => ArrivalVolumes[index];

    /// <summary>The four volumes song index takes while the elevator's doors open, 0.2 s apart, before its arrival volume.</summary>
    public static IReadOnlyList<float> FadeIn(int index) => index == 0 ? FirstFadeIn : OtherFadeIn;

    /// <summary>The volume the juke box plays song index at.</summary>
    public static float JukeBoxVolume(int index) => JukeBoxVolumes[index];

    /// <summary>One of the six songs, each as likely.</summary>
    public static int Draw(GameContext context) => context.Random.Range(0, Count);

    /// <summary>The audio source of a song object, or null.</summary>
    public static AudioSource? Source(GameObject? song) => song?.GetComponent<AudioSource>();
}
