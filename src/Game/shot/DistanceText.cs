using System.Globalization;

namespace Golf.Game.Shot;

/// <summary>How the game writes a distance: metres or yards with one decimal, or feet and inches near the pin.</summary>
public static class DistanceText
{
    /// <summary>Yards in a metre.</summary>
    public const float YardsPerMetre = 1.09361f;

    /// <summary>Feet in a metre, as the game counts them.</summary>
    public const float FeetPerMetre = 3.2804f;

    /// <summary>
    /// The text of a distance in metres: "12.3m" when the stored unit is metres (1); otherwise
    /// "5ft 7in" when the ball lies still on the green, else "13.5yd".
    /// </summary>
    public static string Format(float metres, int yardsKey, int stillOnGreen)
    {
        if (yardsKey == 1) return metres.ToString("F1", CultureInfo.InvariantCulture) + "m";
        if (stillOnGreen == 1) return FeetAndInches(metres);
        return (metres * YardsPerMetre).ToString("F1", CultureInfo.InvariantCulture) + "yd";
    }

    /// <summary>Whole feet and whole inches, "5ft 7in"; an inch count that rounds to 12 carries into the next foot, so "12in" never shows.</summary>
    public static string FeetAndInches(float metres)
    {
        float feet = metres * FeetPerMetre;
        int wholeFeet = (int)MathF.Floor(feet);
        int inches = (int)MathF.Round(MathF.Abs((feet - wholeFeet) * 12f), MidpointRounding.AwayFromZero);
        if (inches >= 12)
        {
            wholeFeet++;
            inches = 0;
        }
        return string.Create(CultureInfo.InvariantCulture, $"{wholeFeet}ft {inches}in");
    }
}
