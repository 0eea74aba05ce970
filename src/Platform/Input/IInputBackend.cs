namespace Golf.Platform.Input;

/// <summary>Where a frame's raw input comes from: the window's devices or a script.</summary>
public interface IInputBackend
{
    /// <summary>Fills frame with this frame's input.</summary>
    void Read(InputFrame frame);
}
