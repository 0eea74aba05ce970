using System.Globalization;
using System.Text;

namespace Golf.Server;

/// <summary>
/// The form a handle takes once everything that only looks different is made the same: compatibility forms
/// (full-width letters, ligatures), accents, letter case, and the Cyrillic, Greek and digit shapes that pass for
/// Latin letters. Two handles with one key would look alike on a board, so a key belongs to one player.
/// </summary>
public static class LookAlikeKey
{
    // Shapes drawn like a Latin letter, by what they pass for (before letter case is folded).
    private static readonly Dictionary<char, char> Shapes = Table(
        ("l", "Il1|\u0406\u0399\u04C0\u04CF\u0131"),
        ("o", "0\u041E\u043E\u039F\u03BF\u03C3\u0585"),
        ("a", "\u0410\u0430\u0391\u03B1"),
        ("b", "\u0412\u0432\u0392\u042C\u044C"),
        ("c", "\u0421\u0441\u03F2\u03F9"),
        ("d", "\u0501"),
        ("e", "\u0415\u0435\u0395\u0400\u0450"),
        ("h", "\u041D\u043D\u0397\u04BB"),
        ("i", "\u0456\u03B9"),
        ("j", "\u0408\u0458\u03F3"),
        ("k", "\u041A\u043A\u039A\u03BA"),
        ("m", "\u041C\u043C\u039C"),
        ("n", "\u039D\u03B7\u043F"),
        ("p", "\u0420\u0440\u03A1\u03C1"),
        ("q", "\u051A\u051B"),
        ("s", "\u0405\u0455"),
        ("t", "\u0422\u0442\u03A4\u03C4"),
        ("u", "\u03C5\u057D"),
        ("v", "\u03BD\u0475\u0474"),
        ("w", "\u051C\u051D\u0461\u0460"),
        ("x", "\u0425\u0445\u03A7\u03C7"),
        ("y", "\u0423\u0443\u03A5\u04AF\u04AE"),
        ("z", "\u0396"));

    /// <summary>The look-alike key of handle, which is in its composed (NFC) form.</summary>
    public static string Of(string handle)
    {
        var key = new StringBuilder(handle.Length);
        foreach (char c in handle.Normalize(NormalizationForm.FormKD))
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) continue;
            key.Append(Shapes.TryGetValue(c, out char shape) ? shape : char.ToLowerInvariant(c));
        }
        return key.Replace("rn", "m").Replace("vv", "w").ToString();
    }

    private static Dictionary<char, char> Table(params (string Letter, string Shapes)[] rows)
    {
        var table = new Dictionary<char, char>();
        foreach ((string letter, string shapes) in rows)
            foreach (char shape in shapes) table.Add(shape, letter[0]);
        return table;
    }
}
