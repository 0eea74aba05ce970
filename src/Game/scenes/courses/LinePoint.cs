namespace Golf.Game.Scenes.Courses;

/// <summary>A point of a hole's centre line in the hole's frame (metres, tee at the origin, x right, z ahead), the fairway width there (0 = no fairway) and, when given, the ground height there.</summary>
public readonly record struct LinePoint(float X, float Z, float Width, float? Height);
