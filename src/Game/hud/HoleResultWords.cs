using System.Globalization;

namespace Golf.Game.Hud;

/// <summary>A hole's result in words, as the round's voices and the card name it.</summary>
public static class HoleResultWords
{
    /// <summary>The name of a result of strokes on a hole of par: "Hole in one", "Albatross", "Eagle", "Birdie", "Par", "Bogey", "Double bogey", "Triple bogey", else "n over par".</summary>
    public static string Name(int strokes, int par) => (strokes, strokes - par) switch
    {
        (1, _) => "Hole in one",
        (_, <= -3) => "Albatross",
        (_, -2) => "Eagle",
        (_, -1) => "Birdie",
        (_, 0) => "Par",
        (_, 1) => "Bogey",
        (_, 2) => "Double bogey",
        (_, 3) => "Triple bogey",
        (_, int over) => over.ToString(CultureInfo.InvariantCulture) + " over par",
    };

    /// <summary>The result with its strokes: "Birdie: 3 strokes", "Hole in one: 1 stroke".</summary>
    public static string WithStrokes(int strokes, int par) =>
        $"{Name(strokes, par)}: {strokes.ToString(CultureInfo.InvariantCulture)} {(strokes == 1 ? "stroke" : "strokes")}";
}
