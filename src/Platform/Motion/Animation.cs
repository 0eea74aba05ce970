using System.Numerics;
using Golf.Platform.Core;
using Transform = Golf.Platform.Core.Transform;

namespace Golf.Platform.Motion;

/// <summary>
/// Holds an object's named clips and plays one at a time: <see cref="Play"/> starts the current clip from its
/// first pose, and every frame after that its children move on by the scaled frame time until the last pose.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly List<AnimationClip> _clips = new();
    private AnimationClip? _playing;
    private float _time;

    /// <summary>The clip <see cref="Play"/> plays, or null.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip's last pose.</summary>
    public bool IsPlaying => _playing is not null;

    /// <summary>Adds a clip the animation can play; returns the animation.</summary>
    public Animation Add(AnimationClip clip)
    {
        _clips.Add(clip);
        Clip ??= clip;
        return this;
    }

    /// <summary>The clip of this name, or null.</summary>
    public AnimationClip? GetClip(string name) => _clips.Find(clip => clip.Name == name);

    /// <summary>Starts <see cref="Clip"/> from its first pose (again, if it was playing); does nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is null) return;
        _playing = Clip;
        _time = 0f;
        Pose(0f);
    }

    /// <summary>Makes the clip of this name the current one and plays it.</summary>
    public void Play(string name)
    {
        Clip = GetClip(name);
        Play();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_playing is null) return;
        _time += Context.Clock.DeltaTime;
        Pose(Math.Min(1f, _time / _playing.Length));
        if (_time >= _playing.Length) _playing = null;
    }

    private void Pose(float fraction)
    {
        float eased = fraction * fraction * (3f - 2f * fraction);
        foreach (AnimationTrack track in _playing!.Tracks)
            if (Transform.Find(track.Path) is Transform child) child.LocalPosition = Vector3.Lerp(track.From, track.To, eased);
    }
}
