using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>Turns its object about the vertical against the roll of the right hand, after every frame's work.</summary>
public sealed class GolfBallFollowRot : Behaviour
{
    /// <summary>The right hand's tracked anchor.</summary>
    public GameObject? RightHandAnchor;

    protected override void OnAfterFrame()
    {
        if (RightHandAnchor is null) return;
        Transform.EulerAngles = new Vector3(0f, -RightHandAnchor.Transform.EulerAngles.Z, 0f);
    }
}
