using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>The drills button: player and ball to the main spot, the drill objects shown, practice-ball mode with drill counting on, and drill 1 started.</summary>
public sealed class PracticeGreenDrillTeleportButton : PracticeGreenButton
{
    /// <summary>The practice green's main spot.</summary>
    public GameObject? PracticeGreenPOS;

    /// <summary>The parent of every drill object.</summary>
    public GameObject? DrillParent;

    /// <summary>The object carrying drill 1's start button.</summary>
    public GameObject? Drill1;

    /// <summary>The drill the button starts from.</summary>
    public int DrillSelection = 1;

    /// <inheritdoc />
    protected override void Pressed(BallHit hub)
    {
        PracticeGreenPlacing placing = Placing;
        if (PracticeGreenPOS is not null) PlayerParent?.Transform.SetPositionAndRotation(PracticeGreenPOS.Transform.Position, PracticeGreenPOS.Transform.Rotation);
        placing.BallTo(PracticeGreenPOS);
        placing.Quiet(puttingTrail: false);
        placing.ResetTurnAndTurnBall();
        if (PracticeGreenPOS is not null) hub.LocalGolfBallPos = PracticeGreenPOS.Transform.Position;
        placing.StandAtBall();
        DrillParent?.SwitchOn();
        DrillSelection = 1;
        if (Status is { } status) status.DrillStatus = 0;
        hub.samepos = 1;
        hub.NewPractiseBallOn = 1;
        hub.DrillCircuit = 1;
        hub.ChipChallenge = 0;
        Drill1?.GetComponent<PracticeGreenStartButton>()?.ButtonPressedMode();
    }
}
