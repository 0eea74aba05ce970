namespace Golf.Game.Scenes.Courses;

/// <summary>A plank footbridge in a hole's frame: its middle (metres), its length (metres) and its turn about the vertical in degrees.</summary>
public readonly record struct PlankData(float X, float Z, float Length, float Angle);
