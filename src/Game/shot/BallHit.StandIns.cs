using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

// Stand-ins for operations that the ball-stop, player-carry and next-hole work define in their own
// files; the hazards and the hole change call them. This file goes when that work is merged.
public sealed partial class BallHit
{
    /// <summary>Adds one penalty stroke, at most one in any 2 s.</summary>
    public void PenaltyShot()
    {
        if (shotincrease == 0)
        {
            shotincrease = 1;
            ShotNumber++;
            if (ShotValue?.GetComponent<TextPanel>() is { } shots) shots.Text = $"{ShotNumber}";
        }
        StartSequence(PenaltyShotWait);
    }

    /// <summary>Closes the penalty window 2 s after a penalty stroke.</summary>
    public IEnumerator<Wait> PenaltyShotWait()
    {
        yield return Wait.Seconds(2f);
        shotincrease = 0;
    }

    /// <summary>Carries the player to the settled ball and readies the next shot.</summary>
    public IEnumerator<Wait> PauserMovePlayer()
    {
        yield break;
    }

    /// <summary>Makes the current hole ready to be played from its tee.</summary>
    public void NewBall()
    {
    }
}
