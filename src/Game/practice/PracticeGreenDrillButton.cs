using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Practice;

/// <summary>What the start, next and stop buttons of a drill share: the drill's number, its station, objects and board, and the teleport they switch.</summary>
public abstract class PracticeGreenDrillButton : PracticeGreenButton
{
    /// <summary>The drill the button belongs to, 1 to 5.</summary>
    public int DrillNumber = 1;

    /// <summary>The practice green's flags.</summary>
    public GameObject? Flags;

    /// <summary>The drill stations, by drill number.</summary>
    [WiredFamily("DrillSpawn{0}", 6)] public GameObject?[] DrillSpawn = new GameObject?[6];

    /// <summary>The drill boards, by drill number.</summary>
    [WiredFamily("ScoreBoard{0}", 6)] public GameObject?[] ScoreBoard = new GameObject?[6];

    /// <summary>Drill 1's three circles.</summary>
    public GameObject? DrillCircle1, DrillCircle2, DrillCircle3;

    /// <summary>Drill 2's circle.</summary>
    public GameObject? Drill2DetectorCircle;

    /// <summary>The objects of drills 3, 4 and 5.</summary>
    public GameObject? Drill3Detector, Drill4Detector, Drill5Detector;

    /// <summary>The objects shown while drill n runs (the drill table); none outside 1 to 5.</summary>
    protected GameObject?[] DrillObjects(int n) => n switch
    {
        1 => new[] { DrillCircle1, DrillCircle2, DrillCircle3 },
        2 => new[] { Drill2DetectorCircle },
        3 => new[] { Drill3Detector },
        4 => new[] { Drill4Detector },
        5 => new[] { Drill5Detector },
        _ => Array.Empty<GameObject?>(),
    };

    /// <summary>Drill n's station, or null outside 1 to 5.</summary>
    protected GameObject? Station(int n) => n is >= 1 and <= 5 ? DrillSpawn[n] : null;

    /// <summary>Drill n's board, or null outside 1 to 5.</summary>
    protected PracticeGreenScoreBoardScript? Board(int n) => n is >= 1 and <= 5 ? ScoreBoard[n]?.GetComponent<PracticeGreenScoreBoardScript>() : null;

    /// <summary>Switches the practice green's teleport on the player parent on or off.</summary>
    protected void Teleport(bool on)
    {
        if (PlayerParent?.GetComponent<OMenuPracticeGreenTeleport>() is { } teleport) teleport.Enabled = on;
    }
}
