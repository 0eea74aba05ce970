using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Pops <see cref="ObjectToExpand"/> once each time this behaviour is enabled, then switches itself off (its object stays shown).</summary>
public sealed class ExpanderPOP : PopAnimation
{
    /// <summary>The object that pops.</summary>
    public GameObject? ObjectToExpand;

    /// <inheritdoc />
    protected override GameObject? Target => ObjectToExpand;
}
