namespace Golf.Game.Stats;

/// <summary>
/// The leaderboards a finished leaderboard round is posted to: its course board and that board's W twin, then the
/// speed-golf board and the tournament board of its level where they apply. The hole-out handler uses it for a
/// round and the clubhouse desk reads the same boards.
/// </summary>
public static class BoardRule
{
    /// <summary>
    /// The boards to write, in the order they are written, for a round finished on hole 18 with these
    /// stored keys (<c>LeaderBoard</c>, <c>PlayAllHoles</c>, <c>SEMIPRO</c>, <c>GolfCourseChosen</c>),
    /// hub fields (hole, launch mode, mirrored OC and IL, speed golf, tournament) and the hole-out
    /// handler's variant fields; empty when the round posts nothing.
    /// </summary>
    public static List<string> Choose(BoardRuleInputs round)
    {
        var boards = new List<string>(4);
        if (round.LeaderBoard != 1 || round.Hole != 18 || round.PlayAllHoles != 1) return boards;
        char level = round.ClubAngle == 0 ? 'P' : round.SemiPro == 1 ? 'S' : 'A';
        string course =
            round.Mirrored == 2 ? "CLM"
            : round.CourseChosen == 12 || (level == 'P' && round.CourseChosen == 50) ? (round.Ocm == 1 ? "OCM" : "OC")
            : round.CourseChosen == 15 ? (round.Ilm == 1 ? "ILM" : "IL")
            : "CL";
        boards.Add(BoardNames.Course(course, w: false, level));
        boards.Add(BoardNames.Course(course, w: true, level));
        if (level == 'P' && course == "OC" && round.SpeedGolf == 1) boards.Add(BoardNames.SpeedGolf);
        bool tournamentVariant = (round.TournamentCourseSelected == 2 && round.Mirrored == 2) || (round.TournamentCourseSelected == 1 && round.Mirrored == 1);
        if (round.TournamentOn == 2 && tournamentVariant) boards.Add(BoardNames.Tournament(level));
        return boards;
    }
}
