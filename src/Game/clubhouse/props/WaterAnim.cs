using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Clubhouse.Props;

/// <summary>
/// Makes water flow: every frame its material's main texture slides by the fractional part of game time ×
/// <see cref="scrollSpeed"/>, across with <see cref="u"/>, else down with <see cref="v"/>, else both ways at once.
/// </summary>
public class WaterAnim : Behaviour
{
    /// <summary>Texture widths per second.</summary>
    public float scrollSpeed = 0.5f;

    /// <summary>Slide across.</summary>
    public bool u;

    /// <summary>Slide down (when not across).</summary>
    public bool v;

    private MeshRenderer? _renderer;

    protected override void OnStarted() => _renderer = GameObject.GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        if (_renderer is null) return;
        float t = Context.Clock.Time * scrollSpeed, a = t - MathF.Floor(t);
        _renderer.Material.SetTextureOffset(Material.MainTextureParameter, u ? new Vector2(a, 0f) : v ? new Vector2(0f, a) : new Vector2(a, a));
    }
}
