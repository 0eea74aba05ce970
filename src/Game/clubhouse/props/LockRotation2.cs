using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse.Props;

/// <summary>Keeps the world rotation its object had when it was first shown, whatever its parent does, set again after each frame's work.</summary>
public sealed class LockRotation2 : Behaviour
{
    /// <summary>The world rotation kept.</summary>
    public Quaternion rotation;

    protected override void OnWoken() => rotation = Transform.Rotation;

    protected override void OnAfterFrame() => Transform.Rotation = rotation;
}
