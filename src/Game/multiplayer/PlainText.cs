namespace Golf.Game.Multiplayer;

/// <summary>Another player's text as this game shows or logs it: cut to a length, with control characters as "?".</summary>
public static class PlainText
{
    /// <summary>The text cut to at most limit characters, each control character (a line break, say) shown as "?".</summary>
    public static string Shown(string? text, int limit) =>
        new((text ?? string.Empty).Take(limit).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
