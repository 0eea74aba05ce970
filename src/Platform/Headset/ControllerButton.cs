namespace Golf.Platform.Headset;

/// <summary>One button or analog control of a controller this frame: its value and whether it is held, went down or went up.</summary>
public sealed class ControllerButton
{
    /// <summary>How far it is pressed, 0 to 1 (digital buttons read 0 or 1).</summary>
    public float Value { get; private set; }

    /// <summary>True while pressed beyond half way.</summary>
    public bool Held { get; private set; }

    /// <summary>True on the frame it became held.</summary>
    public bool WentDown { get; private set; }

    /// <summary>True on the frame it stopped being held.</summary>
    public bool WentUp { get; private set; }

    /// <summary>Takes this frame's value and works out the edges against the last frame's.</summary>
    internal void Update(float value)
    {
        bool was = Held;
        Value = Math.Clamp(value, 0f, 1f);
        Held = Value > 0.5f;
        WentDown = Held && !was;
        WentUp = !Held && was;
    }

    /// <summary>Takes a digital state for this frame.</summary>
    internal void Update(bool pressed) => Update(pressed ? 1f : 0f);
}
