namespace Golf.Platform.Rendering;

/// <summary>
/// The sky, the ambient light and the fog of a scene. The sky is a gradient from the horizon to the
/// zenith (and to a ground colour below the horizon); ambient light comes from the sky above and the
/// ground below; fog blends far surfaces into the horizon colour. The first active one is used.
/// </summary>
public sealed class Atmosphere : Visual
{
    /// <summary>The sky straight up.</summary>
    public Colour SkyTop { get; set; } = Colour.FromBytes(70, 128, 206);

    /// <summary>The sky at the horizon; also the colour of the fog.</summary>
    public Colour SkyHorizon { get; set; } = Colour.FromBytes(200, 224, 242);

    /// <summary>The colour below the horizon, where no ground is drawn.</summary>
    public Colour SkyBelow { get; set; } = Colour.FromBytes(150, 170, 160);

    /// <summary>Ambient light from above.</summary>
    public Colour AmbientSky { get; set; } = Colour.FromBytes(100, 110, 130);

    /// <summary>Ambient light from below.</summary>
    public Colour AmbientGround { get; set; } = Colour.FromBytes(62, 66, 52);

    /// <summary>Distance in metres where fog begins.</summary>
    public float FogStart { get; set; } = 80f;

    /// <summary>Distance in metres where fog hides everything; fog is off when it is not beyond <see cref="FogStart"/>.</summary>
    public float FogEnd { get; set; } = 900f;
}
