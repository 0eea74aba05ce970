using System.Numerics;
using Golf.Platform.Swing;

namespace Golf.Platform.Headset;

/// <summary>Both controllers' raw state for one frame, with the back button, the head's look movement and a swing to start.</summary>
public sealed class ControllerFrame
{
    /// <summary>The left hand's controller.</summary>
    public HandInput Left { get; } = new();

    /// <summary>The right hand's controller.</summary>
    public HandInput Right { get; } = new();

    /// <summary>The back button.</summary>
    public bool Back { get; set; }

    /// <summary>The desktop's hand-menu key.</summary>
    public bool HandMenu { get; set; }

    /// <summary>How far the head turns this frame, in degrees: x to the right, y down.</summary>
    public Vector2 Look { get; set; }

    /// <summary>A swing for the virtual club to play from this frame, or null.</summary>
    public SwingRequest? Swing { get; set; }

    /// <summary>One hand's controller.</summary>
    public HandInput Of(Hand hand) => hand == Hand.Left ? Left : Right;

    /// <summary>Back to nothing pressed.</summary>
    public void Clear()
    {
        Left.Clear();
        Right.Clear();
        Back = false;
        HandMenu = false;
        Look = Vector2.Zero;
        Swing = null;
    }

    /// <summary>Copies another frame.</summary>
    public void CopyFrom(ControllerFrame other)
    {
        Left.CopyFrom(other.Left);
        Right.CopyFrom(other.Right);
        Back = other.Back;
        HandMenu = other.HandMenu;
        Look = other.Look;
        Swing = other.Swing;
    }
}
