namespace Golf.Game.Stats;

/// <summary>
/// The notice board's reply cut into its lines: split at every CR LF pair (a lone line feed does not split), the
/// first 18 kept and the rest ignored. Each line is made plain text on one line and cut to <see cref="LineLength"/>
/// characters, so whatever the server sends (markup, control characters, binary junk, thousands of lines) the
/// board shows only short readable text. A reply of fewer than 18 lines is incomplete.
/// </summary>
public static class NoticeBoardReply
{
    /// <summary>The lines a complete reply has.</summary>
    public const int Lines = 18;

    /// <summary>The most characters a line keeps.</summary>
    public const int LineLength = BoardText.LineLength;

    /// <summary>The reply's first lines (at most 18), each plain and capped.</summary>
    public static string[] Split(string reply)
    {
        var lines = new List<string>(Lines);
        int start = 0;
        while (lines.Count < Lines)
        {
            int end = reply.IndexOf("\r\n", start, StringComparison.Ordinal);
            if (end < 0)
            {
                lines.Add(BoardText.Plain(reply[start..], LineLength));
                break;
            }
            lines.Add(BoardText.Plain(reply[start..end], LineLength));
            start = end + 2;
        }
        return lines.ToArray();
    }
}
