using Golf.Platform.Core;

namespace Golf.Platform.Rendering;

/// <summary>A view into the scene from its object's pose, looking along the object's forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest drawn distance in metres.</summary>
    public float NearClip { get; set; } = 0.05f;

    /// <summary>Farthest drawn distance in metres.</summary>
    public float FarClip { get; set; } = 2000f;

    /// <summary>Sky colour at the top of the view.</summary>
    public Colour SkyTop { get; set; } = Colour.FromBytes(86, 140, 214);

    /// <summary>Sky colour at the horizon.</summary>
    public Colour SkyHorizon { get; set; } = Colour.FromBytes(196, 222, 245);

    /// <summary>True for the camera that draws the window; the first active one wins.</summary>
    public bool IsMain { get; set; } = true;
}
