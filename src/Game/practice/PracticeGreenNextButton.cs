using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Practice;

/// <summary>A drill's next button: the drill ends (objects hidden, its start button shown, board slid out) and the next drill starts at its station; after drill 5 comes drill 1.</summary>
public sealed class PracticeGreenNextButton : PracticeGreenDrillButton
{
    /// <summary>The object of this drill's start button.</summary>
    public GameObject? StartButton;

    /// <summary>The objects carrying the five start buttons, by drill number.</summary>
    [WiredFamily("DrillStart{0}", 6)] public GameObject?[] DrillStart = new GameObject?[6];

    /// <inheritdoc />
    protected override void Pressed(BallHit hub)
    {
        Status?.ClearAll();
        Placing.Quiet(puttingTrail: true);
        if (DrillNumber is < 1 or > 5) return;
        if (Status is { } status) status.DrillStatus = 0;
        foreach (GameObject? hidden in DrillObjects(DrillNumber)) hidden?.SwitchOff();
        if (DrillNumber == 2)
            foreach (GameObject? circle in DrillObjects(1)) circle?.SwitchOff();
        StartButton?.SwitchOn();
        Board(DrillNumber)?.ScoreBoardHide();
        Teleport(false);
        int next = DrillNumber == 5 ? 1 : DrillNumber + 1;
        Placing.PlaceAt(Station(next));
        DrillStart[next]?.GetComponent<PracticeGreenStartButton>()?.ButtonPressedMode();
    }
}
