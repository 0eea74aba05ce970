namespace Golf.Game.Scenes.Courses;

/// <summary>A rock in a hole's frame: where it stands (metres) and its size across (metres).</summary>
public readonly record struct RockData(float X, float Z, float Size);
