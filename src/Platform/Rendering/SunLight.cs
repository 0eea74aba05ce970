namespace Golf.Platform.Rendering;

/// <summary>The sun: light from far away shining along its object's forward axis. The first active one lights the scene.</summary>
public sealed class SunLight : Visual
{
    /// <summary>The colour of the sunlight.</summary>
    public Colour Colour { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>How strong the sunlight is; 0.75 is a clear day, 0 is night.</summary>
    public float Intensity { get; set; } = 0.75f;
}
