namespace Golf.Server;

/// <summary>
/// The boards the server keeps and the scores each takes. No other board exists: a read or a post naming one
/// is refused. Course boards, tournament boards and the speed-golf board hold the strokes of a full round; the
/// chip and putt boards hold a challenge's strokes, which its bonuses can take below zero; the moon course's
/// board is read by the game but never posted to.
/// </summary>
public static class BoardCatalogue
{
    /// <summary>The strokes of eighteen holes: one each at the least, and a generous allowance of bad holes.</summary>
    public static ScoreRange FullRound { get; } = new(18, 999);

    /// <summary>A chip and putt challenge: one stroke through every gate, less three bonuses of four and the duck's six, at the least.</summary>
    public static ScoreRange ChallengeStrokes { get; } = new(1 - 3 * 4 - 6, 999);

    /// <summary>Every board by name, with the scores it takes.</summary>
    public static IReadOnlyDictionary<string, ScoreRange> Boards { get; } = Build();

    /// <summary>The boards that keep only the current week's rounds, a week beginning each Monday at 00:00 UTC: the W twins of the course boards and the chip and putt challenge's.</summary>
    public static IReadOnlySet<string> Weekly { get; } = WeeklyBoards();

    /// <summary>The board's scores, or null when there is no such board.</summary>
    public static ScoreRange? Find(string board) => Boards.TryGetValue(board, out ScoreRange? range) ? range : null;

    private static HashSet<string> WeeklyBoards()
    {
        var weekly = new HashSet<string>(StringComparer.Ordinal) { "DADARPKCW_BEST_ROUND" };
        foreach (string course in new[] { "CL", "CLM", "OC", "OCM", "IL", "ILM" })
            foreach (string level in new[] { "P", "A", "S" })
                weekly.Add($"DADAR{course}W_{level}_BEST_ROUND");
        return weekly;
    }

    private static Dictionary<string, ScoreRange> Build()
    {
        var boards = new Dictionary<string, ScoreRange>(StringComparer.Ordinal);
        foreach (string course in new[] { "CL", "CLM", "OC", "OCM", "IL", "ILM" })
            foreach (string twin in new[] { "", "W" })
                foreach (string level in new[] { "P", "A", "S" })
                    boards.Add($"DADAR{course}{twin}_{level}_BEST_ROUND", FullRound);
        foreach (string level in new[] { "P", "A", "S" }) boards.Add($"GOLFT_{level}_BEST_ROUND", FullRound);
        boards.Add("DADAROCSGPW_BEST_ROUND", FullRound);
        boards.Add("DADARPKC_BEST_ROUND", ChallengeStrokes);
        boards.Add("DADARPKCW_BEST_ROUND", ChallengeStrokes);
        boards.Add("GOLFML_BEST_ROUND", ScoreRange.None);
        return boards;
    }
}
