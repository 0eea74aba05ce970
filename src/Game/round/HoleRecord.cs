namespace Golf.Game.Round;

/// <summary>A hole as the card took it.</summary>
/// <param name="Player">The player, 1 or 2.</param>
/// <param name="Hole">The hole's number.</param>
/// <param name="Strokes">The strokes written on the card (penalties included; a skipped hole's fixed score).</param>
/// <param name="Par">The hole's par.</param>
/// <param name="HoledOut">True for a holed ball, false for a skipped hole.</param>
public readonly record struct HoleRecord(int Player, int Hole, int Strokes, int Par, bool HoledOut);
