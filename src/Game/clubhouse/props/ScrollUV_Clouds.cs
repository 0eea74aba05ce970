using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Clubhouse.Props;

/// <summary>Drifts a cloud sheet: every physics step, while <see cref="scroll"/>, its main texture lies slid by game time × the two speeds. Switches itself off on an object with no renderer.</summary>
public sealed class ScrollUV_Clouds : Behaviour
{
    /// <summary>Texture widths per second across.</summary>
    public float horizontalScrollSpeed = 0.25f;

    /// <summary>Texture heights per second down.</summary>
    public float verticalScrollSpeed = 0.25f;

    /// <summary>The sheet's renderer, its own.</summary>
    public MeshRenderer? _myRenderer;

    /// <summary>True while the sheet drifts.</summary>
    public bool scroll = true;

    protected override void OnStarted()
    {
        _myRenderer ??= GameObject.GetComponent<MeshRenderer>();
        if (_myRenderer is null) Enabled = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!scroll || _myRenderer is null) return;
        float time = Context.Clock.Time;
        _myRenderer.Material.SetTextureOffset(Material.MainTextureParameter, new Vector2(time * horizontalScrollSpeed, time * verticalScrollSpeed));
    }
}
