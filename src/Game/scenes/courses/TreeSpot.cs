using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>Where a tree of the course stands (hole frame, metres), how tall it is (metres) and whether it is a fir.</summary>
internal readonly record struct TreeSpot(Vector2 At, float Height, bool Fir);
