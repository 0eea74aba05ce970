using System.Numerics;

namespace Golf.Platform.Motion;

/// <summary>One child of an animated object, by its path under the object, moved from one local position to another.</summary>
public readonly record struct AnimationTrack(string Path, Vector3 From, Vector3 To);
