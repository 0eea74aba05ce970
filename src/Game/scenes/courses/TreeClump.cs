namespace Golf.Game.Scenes.Courses;

/// <summary>A clump of trees scattered from the hole's seed over an ellipse in the hole's frame.</summary>
public readonly record struct TreeClump(Ellipse Area, int Count);
