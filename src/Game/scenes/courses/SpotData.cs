namespace Golf.Game.Scenes.Courses;

/// <summary>A spot where the player stands at the ball: x, z in metres and the heading faced, degrees clockwise from forward seen from above.</summary>
public readonly record struct SpotData(float X, float Z, float Heading);
