using System.Globalization;
using System.Text;

namespace Golf.Game.Stats;

/// <summary>
/// A name or text from a leaderboard as a board panel shows it: plain text on one line, without control or
/// invisible formatting characters, at most a given number of characters (a longer one is cut to end in "...").
/// Whatever the service sends, a panel shows only what can be read.
/// </summary>
public static class BoardText
{
    /// <summary>The most characters of a player's name a board row shows.</summary>
    public const int NameLength = 20;

    /// <summary>The most characters a line of a web text (the notice board's lines, the free texts) shows.</summary>
    public const int LineLength = 160;

    /// <summary>text made plain and cut to at most max characters (at least 4), a cut one ending in "..."; empty for null.</summary>
    public static string Plain(string? text, int max)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var kept = new List<Rune>(Math.Min(text.Length, max + 1));
        foreach (Rune rune in text.EnumerateRunes())
        {
            UnicodeCategory category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.PrivateUse or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned || rune == Rune.ReplacementChar) continue;
            kept.Add(rune);
            if (kept.Count > max) break;
        }
        // One more character than fits: the end gives way to the dots.
        if (kept.Count > max) return string.Concat(kept.Take(max - 3).Select(rune => rune.ToString())).TrimEnd() + "...";
        return string.Concat(kept.Select(rune => rune.ToString())).Trim();
    }
}
