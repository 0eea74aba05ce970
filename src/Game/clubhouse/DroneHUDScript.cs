using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The hole card on the camera drone's display, written each time the card shows: on the main course, the current
/// hole's number and par and its length in metres and yards as the hole table has them; on any other course, nothing.
/// </summary>
public sealed class DroneHUDScript : Behaviour
{
    /// <summary>The object carrying the shot hub.</summary>
    public GameObject? HitPlane;

    /// <summary>The card's hole line and its length line.</summary>
    public GameObject? DRONEHUDHole, DRONEHUDDistance;

    // The card's figures come from the hole table (the main course's column, normal tees), not from a list of its own.
    protected override void OnEnabled()
    {
        if (StoredKeys.GolfCourseChosen.Get(Context.Prefs) != 1)
        {
            BallHit.ShowText(DRONEHUDHole, "");
            BallHit.ShowText(DRONEHUDDistance, "");
            return;
        }
        if (ShotHub.On(HitPlane) is not { GlobalCurrentHole: >= 1 and <= HoleTable.HoleCount } hub) return;
        int hole = hub.GlobalCurrentHole;
        HoleLength length = HoleTable.Length(CourseColumn.RidoRivad, TeeSet.Normal, hole);
        BallHit.ShowText(DRONEHUDHole, $"HOLE {hole} - PAR {HoleTable.Par(hole)}");
        BallHit.ShowText(DRONEHUDDistance, $"{length.Metres}M / {length.Yards}YD");
    }
}
