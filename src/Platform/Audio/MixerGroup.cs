namespace Golf.Platform.Audio;

/// <summary>A volume control shared by a group of sources (music, voice, effects, or a group of a scene's own under one of them).</summary>
public sealed class MixerGroup
{
    private float _volume = 1f;

    internal MixerGroup(string name, MixerGroup? parent = null)
    {
        Name = name;
        Parent = parent;
    }

    /// <summary>The group's name.</summary>
    public string Name { get; }

    /// <summary>The group whose volume also scales this one's, or null.</summary>
    public MixerGroup? Parent { get; }

    /// <summary>Linear volume, 0 to 1 (clamped).</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True when the group is silent whatever its volume.</summary>
    public bool Muted { get; set; }

    /// <summary>The volume that reaches the mix: this group's times its parent's.</summary>
    public float Effective => Muted ? 0f : _volume * (Parent?.Effective ?? 1f);
}
