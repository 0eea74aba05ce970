using Golf.Game.Shot;

namespace Golf.Game.Practice;

/// <summary>A drill's start button: the counters cleared and the flags hidden; unless the drill already runs, it starts: the teleport off, the player at its station, its objects shown and its board slid in.</summary>
public sealed class PracticeGreenStartButton : PracticeGreenDrillButton
{
    /// <inheritdoc />
    protected override void Pressed(BallHit hub)
    {
        Status?.ClearAll();
        Flags?.SwitchOff();
        PracticeGreenPlacing placing = Placing;
        placing.Quiet(puttingTrail: true);
        if (Status is not { } status || status.DrillStatus == DrillNumber) return;
        status.DrillStatus = DrillNumber;
        Teleport(false);
        placing.PlaceAt(Station(DrillNumber));
        foreach (var shown in DrillObjects(DrillNumber)) shown?.SwitchOn();
        Board(DrillNumber)?.ScoreBoardShow();
    }
}
