using Golf.Game.Stats;

namespace Golf.Game.Tests.Stats;

public sealed class BoardRuleTests
{
    // A full leaderboard round finished on hole 18 of the normal main course at professional level.
    private static readonly BoardRuleInputs Finished = new(
        LeaderBoard: 1, PlayAllHoles: 1, SemiPro: 0, CourseChosen: 1, Hole: 18, ClubAngle: 0,
        Ocm: 0, Ilm: 0, SpeedGolf: 0, TournamentOn: 0, Mirrored: 1, TournamentCourseSelected: 1);

    public static TheoryData<BoardRuleInputs, string[]> Rounds() => new()
    {
        // IL, normal, semi-pro
        { Finished with { CourseChosen = 15, ClubAngle = 1, SemiPro = 1 }, ["DADARIL_S_BEST_ROUND", "DADARILW_S_BEST_ROUND"] },
        // IL mirrored, amateur
        { Finished with { CourseChosen = 15, ClubAngle = 1, Ilm = 1 }, ["DADARILM_A_BEST_ROUND", "DADARILMW_A_BEST_ROUND"] },
        // OC mirrored, professional
        { Finished with { CourseChosen = 12, Ocm = 1 }, ["DADAROCM_P_BEST_ROUND", "DADAROCMW_P_BEST_ROUND"] },
        // speed golf, professional
        { Finished with { CourseChosen = 50, SpeedGolf = 1 }, ["DADAROC_P_BEST_ROUND", "DADAROCW_P_BEST_ROUND", BoardNames.SpeedGolf] },
        // speed golf, clock run out
        { Finished with { CourseChosen = 50 }, ["DADAROC_P_BEST_ROUND", "DADAROCW_P_BEST_ROUND"] },
        // speed golf, semi-pro
        { Finished with { CourseChosen = 50, SpeedGolf = 1, ClubAngle = 1, SemiPro = 1 }, ["DADARCL_S_BEST_ROUND", "DADARCLW_S_BEST_ROUND"] },
        // speed golf, amateur
        { Finished with { CourseChosen = 50, SpeedGolf = 1, ClubAngle = 1 }, ["DADARCL_A_BEST_ROUND", "DADARCLW_A_BEST_ROUND"] },
        // mirrored main course, amateur
        { Finished with { ClubAngle = 1, Mirrored = 2 }, ["DADARCLM_A_BEST_ROUND", "DADARCLMW_A_BEST_ROUND"] },
        // mirrored, whatever the course key
        { Finished with { CourseChosen = 12, Mirrored = 2 }, ["DADARCLM_P_BEST_ROUND", "DADARCLMW_P_BEST_ROUND"] },
        // single hole
        { Finished with { PlayAllHoles = 2 }, [] },
        // no leaderboard
        { Finished with { LeaderBoard = 0 }, [] },
        // hole 17
        { Finished with { Hole = 17 }, [] },
        // tournament on the normal variant
        { Finished with { TournamentOn = 2 }, ["DADARCL_P_BEST_ROUND", "DADARCLW_P_BEST_ROUND", "GOLFT_P_BEST_ROUND"] },
        // tournament on the normal variant, round mirrored
        { Finished with { TournamentOn = 2, Mirrored = 2 }, ["DADARCLM_P_BEST_ROUND", "DADARCLMW_P_BEST_ROUND"] },
        // tournament on the mirrored variant
        { Finished with { TournamentOn = 2, Mirrored = 2, TournamentCourseSelected = 2, ClubAngle = 1 }, ["DADARCLM_A_BEST_ROUND", "DADARCLMW_A_BEST_ROUND", "GOLFT_A_BEST_ROUND"] },
        // tournament announced, not running
        { Finished with { TournamentOn = 1 }, ["DADARCL_P_BEST_ROUND", "DADARCLW_P_BEST_ROUND"] },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void A_finished_round_is_posted_to_the_boards_of_its_course_variant_level_and_mode(BoardRuleInputs inputs, string[] boards)
    {
        List<string> chosen = BoardRule.Choose(inputs);
        Assert.Equal(boards, chosen);
        Assert.All(chosen, board => Assert.Contains(board, BoardNames.All));
    }

    [Fact]
    public void There_are_forty_three_distinct_boards()
    {
        Assert.Equal(43, BoardNames.All.Distinct().Count());
    }
}
