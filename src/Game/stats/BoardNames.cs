namespace Golf.Game.Stats;

/// <summary>
/// Every leaderboard the game writes or reads, as fixed names: a course board per course code (CL the main
/// course, CLM it mirrored, OC and OCM the second course and its mirror, IL and ILM the third and its mirror),
/// and its W twin, which keeps only the current week's rounds, per level (P professional, A amateur, S semi-professional); the tournament
/// boards per level; the speed-golf board; the two chip and putt boards; and the moon course's board. No name
/// is put together from pieces: a caller picks one of these.
/// </summary>
public static class BoardNames
{
    /// <summary>The speed-golf board.</summary>
    public const string SpeedGolf = "DADAROCSGPW_BEST_ROUND";

    /// <summary>The chip and putt challenge's board and its W twin.</summary>
    public const string ChipAndPutt = "DADARPKC_BEST_ROUND", ChipAndPuttW = "DADARPKCW_BEST_ROUND";

    /// <summary>The moon course's board, which the game only reads.</summary>
    public const string Moon = "GOLFML_BEST_ROUND";

    /// <summary>The tournament boards of the levels P, A and S.</summary>
    public const string TournamentP = "GOLFT_P_BEST_ROUND", TournamentA = "GOLFT_A_BEST_ROUND", TournamentS = "GOLFT_S_BEST_ROUND";

    private static readonly Dictionary<(string Course, bool W, char Level), string> CourseBoards = new()
    {
        [("CL", false, 'P')] = "DADARCL_P_BEST_ROUND", [("CL", false, 'A')] = "DADARCL_A_BEST_ROUND", [("CL", false, 'S')] = "DADARCL_S_BEST_ROUND",
        [("CL", true, 'P')] = "DADARCLW_P_BEST_ROUND", [("CL", true, 'A')] = "DADARCLW_A_BEST_ROUND", [("CL", true, 'S')] = "DADARCLW_S_BEST_ROUND",
        [("CLM", false, 'P')] = "DADARCLM_P_BEST_ROUND", [("CLM", false, 'A')] = "DADARCLM_A_BEST_ROUND", [("CLM", false, 'S')] = "DADARCLM_S_BEST_ROUND",
        [("CLM", true, 'P')] = "DADARCLMW_P_BEST_ROUND", [("CLM", true, 'A')] = "DADARCLMW_A_BEST_ROUND", [("CLM", true, 'S')] = "DADARCLMW_S_BEST_ROUND",
        [("OC", false, 'P')] = "DADAROC_P_BEST_ROUND", [("OC", false, 'A')] = "DADAROC_A_BEST_ROUND", [("OC", false, 'S')] = "DADAROC_S_BEST_ROUND",
        [("OC", true, 'P')] = "DADAROCW_P_BEST_ROUND", [("OC", true, 'A')] = "DADAROCW_A_BEST_ROUND", [("OC", true, 'S')] = "DADAROCW_S_BEST_ROUND",
        [("OCM", false, 'P')] = "DADAROCM_P_BEST_ROUND", [("OCM", false, 'A')] = "DADAROCM_A_BEST_ROUND", [("OCM", false, 'S')] = "DADAROCM_S_BEST_ROUND",
        [("OCM", true, 'P')] = "DADAROCMW_P_BEST_ROUND", [("OCM", true, 'A')] = "DADAROCMW_A_BEST_ROUND", [("OCM", true, 'S')] = "DADAROCMW_S_BEST_ROUND",
        [("IL", false, 'P')] = "DADARIL_P_BEST_ROUND", [("IL", false, 'A')] = "DADARIL_A_BEST_ROUND", [("IL", false, 'S')] = "DADARIL_S_BEST_ROUND",
        [("IL", true, 'P')] = "DADARILW_P_BEST_ROUND", [("IL", true, 'A')] = "DADARILW_A_BEST_ROUND", [("IL", true, 'S')] = "DADARILW_S_BEST_ROUND",
        [("ILM", false, 'P')] = "DADARILM_P_BEST_ROUND", [("ILM", false, 'A')] = "DADARILM_A_BEST_ROUND", [("ILM", false, 'S')] = "DADARILM_S_BEST_ROUND",
        [("ILM", true, 'P')] = "DADARILMW_P_BEST_ROUND", [("ILM", true, 'A')] = "DADARILMW_A_BEST_ROUND", [("ILM", true, 'S')] = "DADARILMW_S_BEST_ROUND",
    };

    /// <summary>The course codes, in the order of the desk's course groups.</summary>
    public static IReadOnlyList<string> Courses { get; } = ["CL", "CLM", "OC", "OCM", "IL", "ILM"];

    /// <summary>All 43 boards.</summary>
    public static IReadOnlyList<string> All { get; } =
        [.. CourseBoards.Values, TournamentP, TournamentA, TournamentS, SpeedGolf, ChipAndPutt, ChipAndPuttW, Moon];

    /// <summary>The boards that keep only the current week's rounds (a week begins each Monday at 00:00 UTC): the course boards' W twins and the chip and putt challenge's.</summary>
    public static IReadOnlyList<string> Weekly { get; } = [.. CourseBoards.Where(board => board.Key.W).Select(board => board.Value), ChipAndPuttW];

    /// <summary>The board of a course code (see <see cref="Courses"/>), plain or its W twin, at level 'P', 'A' or 'S'.</summary>
    public static string Course(string course, bool w, char level) => CourseBoards[(course, w, level)];

    /// <summary>The tournament board at level 'P', 'A' or 'S'.</summary>
    public static string Tournament(char level) => level switch
    {
        'P' => TournamentP,
        'A' => TournamentA,
        'S' => TournamentS,
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "a level is P, A or S"),
    };
}
