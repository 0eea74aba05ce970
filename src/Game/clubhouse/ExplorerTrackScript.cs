using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>The explorer's height tracker: when shown and after every frame's other behaviours, it stands under (or over) the jet pack, at its own height.</summary>
public sealed class ExplorerTrackScript : Behaviour
{
    /// <summary>The jet-pack body followed.</summary>
    public GameObject? JetPack;

    protected override void OnEnabled() => Follow();

    protected override void OnAfterFrame() => Follow();

    private void Follow()
    {
        if (JetPack is null) return;
        Vector3 over = JetPack.Transform.Position;
        Transform.Position = new Vector3(over.X, Transform.Position.Y, over.Z);
    }
}
