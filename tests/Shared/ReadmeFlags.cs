namespace Golf.Tests;

/// <summary>What the repository's README says of a program's flags, for the tests that hold it to the flags' definitions.</summary>
internal static class ReadmeFlags
{
    /// <summary>
    /// The flags in the first column of the first table under the README's heading "## heading", as written there
    /// ("--frames N"), and the flags that the usage lines above that table name in square brackets.
    /// </summary>
    public static (IReadOnlyList<string> Table, IReadOnlyList<string> Usage) Under(string heading)
    {
        string[] lines = File.ReadAllLines(SourceTree.PathOf("README.md"));
        int start = Array.IndexOf(lines, "## " + heading);
        if (start < 0) throw new InvalidOperationException($"The README has no heading '## {heading}'.");
        var usage = new List<string>();
        int row = start + 1;
        for (; row < lines.Length && !lines[row].StartsWith('|'); row++)
        {
            if (lines[row].StartsWith("    ", StringComparison.Ordinal))
                usage.AddRange(lines[row].Split('[', ']').Where((_, i) => i % 2 == 1));
        }
        var table = new List<string>();
        // The header and its rule, then one row a flag, its first cell in backticks.
        for (row += 2; row < lines.Length && lines[row].StartsWith('|'); row++)
            table.Add(lines[row].Split('|')[1].Trim().Trim('`'));
        return (table, usage);
    }
}
