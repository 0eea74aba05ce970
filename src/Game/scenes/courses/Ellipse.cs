namespace Golf.Game.Scenes.Courses;

/// <summary>An elliptic patch in a hole's frame: centre (metres), half-axes along its own x and z (metres) and its turn about the vertical in degrees, clockwise seen from above.</summary>
public readonly record struct Ellipse(float X, float Z, float RadiusX, float RadiusZ, float Angle);
