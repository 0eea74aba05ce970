namespace Golf.Platform.Input;

/// <summary>Where a frame's raw input comes from, and where rumble goes: the window's devices or a script.</summary>
public interface IInputBackend
{
    /// <summary>Fills frame with this frame's input.</summary>
    void Read(InputFrame frame);

    /// <summary>Makes the gamepad rumble, each motor 0 to 1, for at most seconds; a backend without rumble ignores it.</summary>
    void Rumble(float leftMotor, float rightMotor, float seconds) { }
}
