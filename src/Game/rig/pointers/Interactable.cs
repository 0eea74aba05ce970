using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Rig.Pointers;

/// <summary>A clickable object that colours itself as the pointer hovers and presses it, and tells its listeners of a click.</summary>
public sealed class Interactable : Behaviour
{
    /// <summary>Colour when idle.</summary>
    public Colour normalColor = Colour.White;

    /// <summary>Colour while hovered.</summary>
    public Colour enterColor = Colour.White;

    /// <summary>Colour while pressed.</summary>
    public Colour downColor = Colour.White;

    /// <summary>The listeners a click invokes.</summary>
    public event Action? OnClick;

    /// <summary>The renderer on the same object.</summary>
    public MeshRenderer? meshRenderer;

    protected override void OnWoken()
    {
        meshRenderer = GameObject.GetComponent<MeshRenderer>();
        PointerTarget target = GameObject.GetComponent<PointerTarget>() ?? GameObject.Add(new PointerTarget());
        target.Entered += () => Paint(enterColor);
        target.Exited += () => Paint(normalColor);
        target.PressedDown += () => Paint(downColor);
        target.Released += () => Paint(enterColor);
        target.Clicked += () => OnClick?.Invoke();
    }

    private void Paint(Colour colour) => meshRenderer?.SetColour(Material.ColourParameter, colour);
}
