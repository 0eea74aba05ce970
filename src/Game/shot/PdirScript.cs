using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Shot;

/// <summary>Putting aid: every frame sits at the ball, tilted like the ground marker and turned to the putter head's heading.</summary>
public sealed class PdirScript : Behaviour
{
    public GameObject? GolfBall, PutterHeadRRH, GroundSprite;

    protected override void OnFrame()
    {
        if (GolfBall is null || PutterHeadRRH is null || GroundSprite is null) return;
        Transform.Position = GolfBall.Transform.Position;
        // The ground's tilt and the head's heading as angles, not the raw rotation components.
        var ground = GroundSprite.Transform.EulerAngles;
        Transform.LocalRotation = Rotations.Euler(ground.X, PutterHeadRRH.Transform.EulerAngles.Y, ground.Z);
    }
}
