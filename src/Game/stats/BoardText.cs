using System.Globalization;
using System.Text;

namespace Golf.Game.Stats;

/// <summary>
/// A name or text from a leaderboard as a board panel shows it: plain text on one line, without control or
/// invisible formatting characters, at most a given number of characters (longer ones end in "…"). Whatever
/// the service sends, a panel shows only what can be read.
/// </summary>
public static class BoardText
{
    /// <summary>The most characters of a player's name a board row shows.</summary>
    public const int NameLength = 20;

    /// <summary>text made plain and cut to at most max characters, a cut one ending in "…"; empty for null.</summary>
    public static string Plain(string? text, int max)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var plain = new StringBuilder(Math.Min(text.Length, max + 1));
        int kept = 0;
        foreach (Rune rune in text.EnumerateRunes())
        {
            UnicodeCategory category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.PrivateUse or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned || rune == Rune.ReplacementChar) continue;
            if (kept == max)
            {
                // One more character than fits: the last kept one gives way to the ellipsis.
                plain.Length -= Rune.GetRuneAt(plain.ToString(), LastRuneStart(plain)).Utf16SequenceLength;
                plain.Append('…');
                return plain.ToString().Trim();
            }
            plain.Append(rune.ToString());
            kept++;
        }
        return plain.ToString().Trim();
    }

    private static int LastRuneStart(StringBuilder text) =>
        text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? text.Length - 2 : text.Length - 1;
}
