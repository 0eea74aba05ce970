namespace Golf.Game.Scenes.Kit;

/// <summary>
/// How a pointer button of one family is built: its plain and lit faces, the depth in metres of the box
/// that catches the pointer's ray, whether that box is a trigger (a solid one also stops the ball), and how
/// far the lit face stands in front of the plain one along the button's z axis, in metres.
/// </summary>
public sealed record ButtonStyle(PlateStyle Plain, PlateStyle Lit)
{
    /// <summary>The catching box's depth, in metres.</summary>
    public float Depth { get; init; } = 0.02f;

    /// <summary>True when the catching box is a trigger.</summary>
    public bool Trigger { get; init; } = true;

    /// <summary>The lit face's offset along the button's z axis, in metres (0: in the plain face's place).</summary>
    public float LitLift { get; init; }

    /// <summary>The face style for a lit or a plain face.</summary>
    public PlateStyle Face(bool lit) => lit ? Lit : Plain;
}
