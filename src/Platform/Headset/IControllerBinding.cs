using Golf.Platform.Input;

namespace Golf.Platform.Headset;

/// <summary>A desktop device layout that stands in for the two controllers and drives the virtual club.</summary>
public interface IControllerBinding
{
    /// <summary>The layout's name, as the help panel shows it.</summary>
    string Name { get; }

    /// <summary>The controls, as the help panel lists them.</summary>
    IReadOnlyList<BindingHelpLine> Help { get; }

    /// <summary>Fills this frame's controller state from the devices and drives the headset's virtual club; called once a frame.</summary>
    void Read(InputState input, ControllerFrame frame, HeadsetDevice headset);
}
