/*
 * Feeds BoardText.Plain names with control characters, hidden Unicode marks, markup or excess
 * length, and compares the exact text returned.
 */
using Golf.Game.Stats;

namespace Golf.Game.Tests.Stats;

public sealed class BoardTextTests
{
    /// <summary>
    /// The limit includes the three dots and counts an emoji as one: six against 5 leave two and
    /// the dots.
    /// </summary>
    [Theory]
    [InlineData(null, 20, "")]
    [InlineData("Robin", 20, "Robin")]
    [InlineData("Ro\nbin\t\u0007", 20, "Robin")]
    [InlineData("\u202Enibor", 20, "nibor")]
    [InlineData("zero\u200Bwidth", 20, "zerowidth")]
    [InlineData("<b>bold</b>", 20, "<b>bold</b>")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 10, "abcdefg...")]
    [InlineData("abcdefghij", 10, "abcdefghij")]
    [InlineData("😀😀😀😀😀😀", 5, "😀😀...")]
    [InlineData("  padded  ", 20, "padded")]
    public void A_name_from_a_board_is_shown_on_one_line_without_hidden_characters_and_cut_to_length(string? text, int max, string shown)
    {
        Assert.Equal(shown, BoardText.Plain(text, max));
    }
}
