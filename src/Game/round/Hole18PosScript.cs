using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>When the last hole is done with the front tees played, brings the player rig's root back to the round-complete area at the world origin.</summary>
public sealed class Hole18PosScript : Behaviour
{
    /// <summary>The player rig's root.</summary>
    [WiredTo("PlayerParent")] public GameObject? Player;

    protected override void OnEnabled()
    {
        if (StoredKeys.BeginnerTees.Get(Context.Prefs) == 1 && Player is not null) Player.Transform.Position = Vector3.Zero;
    }
}
