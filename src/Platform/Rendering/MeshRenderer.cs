using Golf.Platform.Core;

namespace Golf.Platform.Rendering;

/// <summary>Draws a mesh at its object's pose in a colour, while active.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The geometry to draw.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The colour the mesh's vertex colours are multiplied with.</summary>
    public Colour Colour { get; set; } = Colour.White;
}
