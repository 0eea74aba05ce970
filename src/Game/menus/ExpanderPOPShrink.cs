using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Plays the pop on <see cref="ObjectToShrink"/> once each time this behaviour is enabled, then switches itself off; the scene's two sizes decide whether the object grows or shrinks.</summary>
public sealed class ExpanderPOPShrink : PopAnimation
{
    /// <summary>The object that is scaled.</summary>
    public GameObject? ObjectToShrink;

    /// <inheritdoc />
    protected override GameObject? Target => ObjectToShrink;
}
