using System.Numerics;

namespace Golf.Platform.Rendering;

/// <summary>
/// Draws a mesh at its object's pose with a material, while active. Colour parameters set here
/// override the material's for this renderer alone, so renderers can share one material and still
/// be highlighted one by one.
/// </summary>
public sealed class MeshRenderer : Visual
{
    private Colour? _colour;
    private Colour? _tint;
    private Colour? _emission;

    /// <summary>The geometry to draw, or null to draw nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// Simpler stand-ins for the mesh seen from afar, coarsest last, each with how far at most its surface strays from
    /// the mesh's, metres; each is drawn instead once it strays by under half a pixel of the view. Empty to draw the
    /// mesh at any distance.
    /// </summary>
    public IReadOnlyList<(Mesh Mesh, float Error)> Simpler { get; set; } = Array.Empty<(Mesh, float)>();

    /// <summary>The box, in the object's space, whose nearest point to the eye gives how far the mesh is when one of <see cref="Simpler"/> is chosen; the mesh's own bounds when null. Renderers that share a box and strays are drawn at one level.</summary>
    public (Vector3 Min, Vector3 Max)? SimplerBounds { get; set; }

    /// <summary>The material, possibly shared with other renderers; set another to swap the look at once.</summary>
    public Material Material { get; set; } = new();

    /// <summary>True when the mesh casts the sun's shadow (drawn at normal quality, for solid lit materials).</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>The least size in pixels of the view the mesh is drawn at, however far it is (it grows about its centre to keep it); 0 lets it shrink with distance.</summary>
    public float MinimumPixelSize { get; set; }

    /// <summary>The colour drawn: this renderer's colour and tint where set, else the material's.</summary>
    public Colour FinalColour => (_colour ?? Material.Colour) * (_tint ?? Material.Tint);

    /// <summary>The emission drawn: this renderer's where set, else the material's.</summary>
    public Colour FinalEmission => _emission ?? Material.Emission;

    /// <summary>Overrides a colour parameter of the material (<see cref="Material.ColourParameter"/>, <see cref="Material.TintParameter"/>, <see cref="Material.EmissionParameter"/>) for this renderer only.</summary>
    public void SetColour(string parameter, Colour value)
    {
        switch (parameter)
        {
            case Material.ColourParameter: _colour = value; break;
            case Material.TintParameter: _tint = value; break;
            case Material.EmissionParameter: _emission = value; break;
            default: throw new ArgumentException($"A renderer has no colour parameter '{parameter}'.", nameof(parameter));
        }
    }

    /// <summary>The colour parameter as this renderer draws it: its override, else the material's.</summary>
    public Colour GetColour(string parameter) => parameter switch
    {
        Material.ColourParameter => _colour ?? Material.Colour,
        Material.TintParameter => _tint ?? Material.Tint,
        Material.EmissionParameter => _emission ?? Material.Emission,
        _ => throw new ArgumentException($"A renderer has no colour parameter '{parameter}'.", nameof(parameter)),
    };

    /// <summary>Drops this renderer's overrides, so it draws the material's colours again.</summary>
    public void ClearColourOverrides()
    {
        _colour = null;
        _tint = null;
        _emission = null;
    }
}
