using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Clubhouse;

/// <summary>Makes a water surface shimmer: every frame its renderer's colour drifts lighter and darker around the material's, at its own pace.</summary>
public sealed class TextureScroller : Behaviour
{
    /// <summary>How far the colour drifts each way, 0 to 1.</summary>
    public float strength = 0.08f;

    /// <summary>Drift cycles per second.</summary>
    public float speed = 0.25f;

    private MeshRenderer? _renderer;

    protected override void OnStarted() => _renderer = GameObject.GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        if (_renderer is null) return;
        float shade = 1f + strength * MathF.Sin(Context.Clock.Time * speed * MathF.Tau);
        Colour colour = _renderer.Material.Colour;
        _renderer.SetColour(Material.ColourParameter, new Colour(colour.R * shade, colour.G * shade, colour.B * shade, colour.A));
    }
}
