namespace Golf.Game.Stats;

/// <summary>One player's counts of a finished round, as the shot engine kept them, with the round's total strokes and practice balls.</summary>
public readonly record struct RoundCounters(int Total, int Putts, int Birdie, int Bogie, int ChipIn, int Par, int Water, int Bunker, int PractiseBalls);
