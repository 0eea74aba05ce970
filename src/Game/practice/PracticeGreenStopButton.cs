using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>A drill's stop button, which works while the ball moves: the counters cleared and the flags shown; the running drill ends where the player stands, the teleport on again.</summary>
public sealed class PracticeGreenStopButton : PracticeGreenDrillButton
{
    /// <summary>The object of this drill's start button.</summary>
    public GameObject? StartButton;

    /// <inheritdoc />
    protected override bool WorksWhileBallMoves => true;

    /// <inheritdoc />
    protected override void Pressed(BallHit hub)
    {
        Status?.ClearAll();
        Flags?.SwitchOn();
        if (Status is not { } status || status.DrillStatus != DrillNumber) return;
        status.DrillStatus = 0;
        Teleport(true);
        foreach (GameObject? hidden in DrillObjects(DrillNumber)) hidden?.SwitchOff();
        StartButton?.SwitchOn();
        Board(DrillNumber)?.ScoreBoardHide();
    }
}
