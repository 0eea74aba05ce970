namespace Golf.Game.Round;

/// <summary>
/// The leaderboards a finished leaderboard round is posted to: one board per course, variant and skill
/// level with its "W" twin, the speed-golf board and a tournament board per level. Every name is a fixed
/// literal, so the boards the clubhouse reads are exactly the boards a round writes.
/// </summary>
public static class RoundBoards
{
    /// <summary>The speed-golf board.</summary>
    public const string SpeedGolf = "DADAROCSGPW_BEST_ROUND";

    /// <summary>The forty boards a round can be written to.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        "DADARCL_P_BEST_ROUND", "DADARCL_A_BEST_ROUND", "DADARCL_S_BEST_ROUND",
        "DADARCLM_P_BEST_ROUND", "DADARCLM_A_BEST_ROUND", "DADARCLM_S_BEST_ROUND",
        "DADAROC_P_BEST_ROUND", "DADAROC_A_BEST_ROUND", "DADAROC_S_BEST_ROUND",
        "DADAROCM_P_BEST_ROUND", "DADAROCM_A_BEST_ROUND", "DADAROCM_S_BEST_ROUND",
        "DADARIL_P_BEST_ROUND", "DADARIL_A_BEST_ROUND", "DADARIL_S_BEST_ROUND",
        "DADARILM_P_BEST_ROUND", "DADARILM_A_BEST_ROUND", "DADARILM_S_BEST_ROUND",
        "DADARCLW_P_BEST_ROUND", "DADARCLW_A_BEST_ROUND", "DADARCLW_S_BEST_ROUND",
        "DADARCLMW_P_BEST_ROUND", "DADARCLMW_A_BEST_ROUND", "DADARCLMW_S_BEST_ROUND",
        "DADAROCW_P_BEST_ROUND", "DADAROCW_A_BEST_ROUND", "DADAROCW_S_BEST_ROUND",
        "DADAROCMW_P_BEST_ROUND", "DADAROCMW_A_BEST_ROUND", "DADAROCMW_S_BEST_ROUND",
        "DADARILW_P_BEST_ROUND", "DADARILW_A_BEST_ROUND", "DADARILW_S_BEST_ROUND",
        "DADARILMW_P_BEST_ROUND", "DADARILMW_A_BEST_ROUND", "DADARILMW_S_BEST_ROUND",
        "GOLFT_P_BEST_ROUND", "GOLFT_A_BEST_ROUND", "GOLFT_S_BEST_ROUND",
        SpeedGolf,
    ];

    /// <summary>
    /// The boards to write, in the order they are written, for a round finished on hole 18 with these
    /// stored keys (<c>LeaderBoard</c>, <c>PlayAllHoles</c>, <c>SEMIPRO</c>, <c>GolfCourseChosen</c>),
    /// hub fields (hole, launch mode, mirrored OC and IL, speed golf, tournament) and the hole-out
    /// handler's variant fields; empty when the round posts nothing.
    /// </summary>
    public static List<string> Choose(RoundBoardInputs round)
    {
        var boards = new List<string>(4);
        if (round.LeaderBoard != 1 || round.Hole != 18 || round.PlayAllHoles != 1) return boards;
        string level = round.ClubAngle == 0 ? "P" : round.SemiPro == 1 ? "S" : "A";
        string course =
            round.Mirrored == 2 ? "CLM"
            : round.CourseChosen == 12 || (level == "P" && round.CourseChosen == 50) ? (round.Ocm == 1 ? "OCM" : "OC")
            : round.CourseChosen == 15 ? (round.Ilm == 1 ? "ILM" : "IL")
            : "CL";
        boards.Add($"DADAR{course}_{level}_BEST_ROUND");
        boards.Add($"DADAR{course}W_{level}_BEST_ROUND");
        if (level == "P" && course == "OC" && round.SpeedGolf == 1) boards.Add(SpeedGolf);
        bool tournamentVariant = (round.TournamentCourseSelected == 2 && round.Mirrored == 2) || (round.TournamentCourseSelected == 1 && round.Mirrored == 1);
        if (round.TournamentOn == 2 && tournamentVariant) boards.Add($"GOLFT_{level}_BEST_ROUND");
        return boards;
    }
}
