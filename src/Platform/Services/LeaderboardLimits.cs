using System.Globalization;
using System.Text;

namespace Golf.Platform.Services;

/// <summary>What board names, user handles and read counts may be, wherever they come from (the game or the network).</summary>
public static class LeaderboardLimits
{
    /// <summary>The longest board name or handle, in UTF-16 characters.</summary>
    public const int MaxNameLength = 64;

    /// <summary>The most entries one read may ask for.</summary>
    public const int MaxReadCount = 1_000_000;

    /// <summary>True for 1 to 64 ASCII letters, digits, '_' or '-'.</summary>
    public static bool IsBoardName(string? name) =>
        name is { Length: > 0 and <= MaxNameLength } && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    /// <summary>True for a handle that HandleRefusal has nothing against.</summary>
    public static bool IsHandle(string? handle) => HandleRefusal(handle) is null;

    /// <summary>
    /// Why handle cannot stand on a board, in words a player can act on, or null when it can: a handle has 1 to 64
    /// characters, ordinary spaces only between words, and no control, direction-changing, invisible, zero-width,
    /// private-use or unassigned characters, so that what a board shows is what was typed and no name can pose as another.
    /// </summary>
    public static string? HandleRefusal(string? handle)
    {
        if (string.IsNullOrWhiteSpace(handle)) return "it is empty";
        if (handle.Length > MaxNameLength) return $"it is longer than {MaxNameLength} characters";
        if (handle[0] == ' ' || handle[^1] == ' ') return "it starts or ends with a space";
        if (handle.Contains("  ", StringComparison.Ordinal)) return "it has two spaces in a row";
        for (int i = 0; i < handle.Length;)
        {
            if (Rune.DecodeFromUtf16(handle.AsSpan(i), out Rune rune, out int used) != System.Buffers.OperationStatus.Done)
                return $"it has a broken character (U+{(int)handle[i]:X4})";
            if (CharacterRefusal(rune) is string what) return $"it has {what} (U+{rune.Value:X4})";
            i += used;
        }
        return null;
    }

    /// <summary>True for a read count from 1 to MaxReadCount.</summary>
    public static bool IsReadCount(int count) => count is > 0 and <= MaxReadCount;

    private static string? CharacterRefusal(Rune rune)
    {
        if (rune.Value == ' ') return null;
        if (IsDirectionControl(rune.Value)) return "a character that changes the direction of the text";
        if (IsInvisible(rune.Value)) return "an invisible character";
        return Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control => "a control character",
            UnicodeCategory.Format => "an invisible formatting character",
            UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => "a space other than the ordinary one",
            UnicodeCategory.PrivateUse => "a private-use character",
            UnicodeCategory.OtherNotAssigned => "a character that Unicode does not define",
            _ when rune.Value == 0xFFFD => "a replacement character (the name was damaged on its way)",
            _ => null,
        };
    }

    // Embeddings, overrides, isolates and marks of direction: the letters after them would be drawn in another order.
    private static bool IsDirectionControl(int c) => c is 0x061C or 0x200E or 0x200F or (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069);

    // Letters and marks that draw nothing: fillers, blanks, joiners and selectors that are not of the format category.
    private static bool IsInvisible(int c) =>
        c is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or (>= 0x180B and <= 0x180F) or 0x2800 or 0x3164 or 0xFFA0
            or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);
}
