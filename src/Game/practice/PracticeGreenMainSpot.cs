using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>
/// The way back to the practice green's main spot, shared by the main-spot button and the challenge's finish:
/// every practice mode off, player and ball at the main spot (the ball at rest), the challenge and drill objects
/// and the distance texts hidden, the flags shown.
/// </summary>
public readonly record struct PracticeGreenMainSpot(
    PracticeGreenPlacing Placing, GameObject? GolfBallFake, GameObject? PracticeGreenPOS, GameObject? CHIPChallengeParent, GameObject? DrillParent,
    GameObject? Flags, GameObject? DistanceText, GameObject? ElevText)
{
    /// <summary>Brings the player and the ball back to the main spot with every practice mode off.</summary>
    public void Return(BallHit hub)
    {
        GolfBallFake?.SwitchOff();
        hub.ChipChallenge = 0;
        hub.samepos = 0;
        hub.NewPractiseBallOn = 0;
        hub.DrillCircuit = 0;
        if (PracticeGreenPOS is not null) Placing.PlayerParent?.Transform.SetPositionAndRotation(PracticeGreenPOS.Transform.Position, PracticeGreenPOS.Transform.Rotation);
        // The ball may still roll (the last gate can be passed by a rolling ball): it is put down at rest.
        Placing.BallTo(PracticeGreenPOS);
        Placing.Quiet(puttingTrail: true);
        Placing.ResetTurnAndTurnBall();
        if (Placing.LocalPlayerPOS is { } stance)
        {
            stance.Transform.LocalRotation = Quaternion.Identity;
            stance.Transform.Rotate(new Vector3(0f, 90f, 0f));
        }
        if (PracticeGreenPOS is not null) hub.LocalGolfBallPos = PracticeGreenPOS.Transform.Position;
        MenuButton.Hide(CHIPChallengeParent, DrillParent);
        Flags?.SwitchOn();
        MenuButton.Hide(DistanceText, ElevText);
        Placing.StandAtBall();
    }
}
