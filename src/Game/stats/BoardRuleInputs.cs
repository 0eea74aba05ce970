namespace Golf.Game.Stats;

/// <summary>What the choice of a finished round's leaderboards reads: stored keys, hub fields and the hole-out handler's variant fields, each as the int it is stored as.</summary>
/// <param name="LeaderBoard">The stored <c>LeaderBoard</c>: 1 for a leaderboard round.</param>
/// <param name="PlayAllHoles">The stored <c>PlayAllHoles</c>: 1 for a full round.</param>
/// <param name="SemiPro">The stored <c>SEMIPRO</c>: 1 at semi-pro level.</param>
/// <param name="CourseChosen">The stored <c>GolfCourseChosen</c>: 12 OC, 15 IL, 50 speed golf, else the main course.</param>
/// <param name="Hole">The hub's current hole.</param>
/// <param name="ClubAngle">The hub's launch mode: 0 professional.</param>
/// <param name="Ocm">The hub's <c>OCM</c>: 1 on the mirrored OC course.</param>
/// <param name="Ilm">The hub's <c>ILM</c>: 1 on the mirrored IL course.</param>
/// <param name="SpeedGolf">The hub's <c>SpeedGolf</c>: 1 while the speed-golf clock runs.</param>
/// <param name="TournamentOn">The hub's <c>TournamentOn</c>: 2 while a tournament runs.</param>
/// <param name="Mirrored">1 on the normal order of the main course, 2 otherwise.</param>
/// <param name="TournamentCourseSelected">The tournament's variant: 1 normal, 2 mirrored.</param>
public readonly record struct BoardRuleInputs(
    int LeaderBoard, int PlayAllHoles, int SemiPro, int CourseChosen, int Hole, int ClubAngle,
    int Ocm, int Ilm, int SpeedGolf, int TournamentOn, int Mirrored, int TournamentCourseSelected);
