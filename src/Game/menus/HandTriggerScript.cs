using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The clubhouse's small toggle of <c>hand</c>: shots armed with the grip (hand) trigger in place of the index trigger.</summary>
public sealed class HandTriggerScript : SmallToggle
{
    /// <summary>The state, a copy of the stored <c>hand</c>.</summary>
    public int Hand;

    /// <summary>The objects shown while the state is on and off.</summary>
    public GameObject? HandOn, HandOff;

    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.Hand;

    /// <inheritdoc />
    protected override ref int State => ref Hand;

    /// <inheritdoc />
    protected override (GameObject? On, GameObject? Off) States => (HandOn, HandOff);
}
