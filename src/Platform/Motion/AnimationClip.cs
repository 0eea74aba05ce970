using System.Numerics;

namespace Golf.Platform.Motion;

/// <summary>
/// A named movement of some children of the animated object: each track slides one child, found by its
/// path under the object, from one local position to another over the clip's length, easing in and out.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>A clip of length seconds (above 0) moving the tracks' children.</summary>
    public AnimationClip(string name, float length, params AnimationTrack[] tracks)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts some time.");
        Name = name;
        Length = length;
        Tracks = tracks;
    }

    /// <summary>The clip's name, by which its animation finds it.</summary>
    public string Name { get; }

    /// <summary>Seconds from the first pose to the last (scaled game time).</summary>
    public float Length { get; }

    /// <summary>The children the clip moves.</summary>
    public IReadOnlyList<AnimationTrack> Tracks { get; }
}
