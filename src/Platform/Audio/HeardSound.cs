using System.Numerics;

namespace Golf.Platform.Audio;

/// <summary>A clip that a source started while no sound device was open.</summary>
/// <param name="Clip">The clip's name.</param>
/// <param name="Source">The name of the object whose source played it.</param>
/// <param name="Volume">The source's volume when it started, 0 to 1.</param>
/// <param name="Frame">The frame count when it started.</param>
public readonly record struct HeardSound(string Clip, string Source, float Volume, long Frame)
{
    /// <summary>Where the source stood in the world when it started.</summary>
    public Vector3 Position { get; init; }
}
