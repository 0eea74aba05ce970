using Golf.Platform.Core;

namespace Golf.Platform.Motion;

/// <summary>
/// Named parameters (flags and whole numbers) that game code sets and the object's motions read: every frame, after
/// the behaviours that set them, each motion added by the scene poses the object's parts from the parameters and
/// the animator's running time.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, bool> _flags = new();
    private readonly Dictionary<string, int> _numbers = new();
    private readonly List<Action<Animator>> _motions = new();

    /// <summary>Seconds of scaled game time the animator has run while shown and enabled.</summary>
    public float Time { get; private set; }

    /// <summary>The flag of this name, false when never set.</summary>
    public bool GetBool(string name) => _flags.TryGetValue(name, out bool value) && value;

    /// <summary>Sets the flag of this name.</summary>
    public void SetBool(string name, bool value) => _flags[name] = value;

    /// <summary>The whole number of this name, 0 when never set.</summary>
    public int GetInteger(string name) => _numbers.TryGetValue(name, out int value) ? value : 0;

    /// <summary>Sets the whole number of this name.</summary>
    public void SetInteger(string name, int value) => _numbers[name] = value;

    /// <summary>Adds a motion, called every frame with the animator; returns the animator.</summary>
    public Animator Add(Action<Animator> motion)
    {
        _motions.Add(motion);
        return this;
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        Time += Context.Clock.DeltaTime;
        foreach (Action<Animator> motion in _motions) motion(this);
    }
}
