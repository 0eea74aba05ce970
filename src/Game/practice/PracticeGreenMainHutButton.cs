using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>
/// The main-spot button: every practice mode off, player and ball back at the main spot, the drill objects
/// hidden and the flags shown. Its parent is hidden unless the scene is the practice green.
/// </summary>
public sealed class PracticeGreenMainHutButton : PracticeGreenButton
{
    /// <summary>The copy of the ball shown in the challenge.</summary>
    public GameObject? GolfBallFake;

    /// <summary>The practice green's flags.</summary>
    public GameObject? Flags;

    /// <summary>The parent of every drill object.</summary>
    public GameObject? DrillParent;

    /// <summary>The practice green's main spot.</summary>
    public GameObject? PracticeGreenPOS;

    /// <summary>The parent of this button, shown only on the practice green.</summary>
    public GameObject? HutButtonParent;

    protected override void OnEnabled()
    {
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) != 1) HutButtonParent?.SwitchOff();
    }

    /// <inheritdoc />
    protected override void Pressed(BallHit hub)
    {
        GolfBallFake?.SwitchOff();
        hub.ChipChallenge = 0;
        hub.samepos = 0;
        hub.NewPractiseBallOn = 0;
        hub.DrillCircuit = 0;
        PracticeGreenPlacing placing = Placing;
        if (PracticeGreenPOS is not null) PlayerParent?.Transform.SetPositionAndRotation(PracticeGreenPOS.Transform.Position, PracticeGreenPOS.Transform.Rotation);
        placing.BallTo(PracticeGreenPOS);
        placing.Quiet(puttingTrail: true);
        placing.ResetTurnAndTurnBall();
        if (LocalPlayerPOS is not null)
        {
            LocalPlayerPOS.Transform.LocalRotation = Quaternion.Identity;
            LocalPlayerPOS.Transform.Rotate(new Vector3(0f, 90f, 0f));
        }
        if (PracticeGreenPOS is not null) hub.LocalGolfBallPos = PracticeGreenPOS.Transform.Position;
        DrillParent?.SwitchOff();
        Flags?.SwitchOn();
        placing.StandAtBall();
    }
}
