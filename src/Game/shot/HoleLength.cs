namespace Golf.Game.Shot;

/// <summary>The length of a hole as the game shows it: whole metres and whole yards, each as written in the hole table (the yards are not converted from the metres).</summary>
public readonly record struct HoleLength(int Metres, int Yards);
