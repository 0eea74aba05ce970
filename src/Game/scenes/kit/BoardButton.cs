using System.Numerics;

namespace Golf.Game.Scenes.Kit;

/// <summary>
/// One button of a <see cref="Board"/>: its name and the label on both faces. By default the button's object is
/// <c>Button</c>+name, its lit face <c>ButtonON</c>+name and its plain face <c>ButtonOFF</c>+name, it is the
/// board's button size, and its behaviour's handlers are found by their names (see <see cref="ButtonHandlers.Of"/>);
/// each can be set otherwise.
/// </summary>
public sealed record BoardButton(string Name, string Label)
{
    /// <summary>The name of the object that catches the pointer.</summary>
    public string Object { get; init; } = "Button" + Name;

    /// <summary>The name of the lit face.</summary>
    public string Lit { get; init; } = "ButtonON" + Name;

    /// <summary>The name of the plain face.</summary>
    public string Plain { get; init; } = "ButtonOFF" + Name;

    /// <summary>The button's size in metres, or null for the board's.</summary>
    public Vector2? Size { get; init; }

    /// <summary>The handlers to bind, or null to find them on the button's behaviour by their names.</summary>
    public ButtonHandlers? Handlers { get; init; }
}
