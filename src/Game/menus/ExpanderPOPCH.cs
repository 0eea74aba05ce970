using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Pops <see cref="ObjectToExpand"/> each time this behaviour's object is shown; it stays enabled.</summary>
public sealed class ExpanderPOPCH : PopAnimation
{
    /// <summary>The object that pops.</summary>
    public GameObject? ObjectToExpand;

    /// <inheritdoc />
    protected override GameObject? Target => ObjectToExpand;

    /// <inheritdoc />
    protected override bool StaysEnabled => true;
}
