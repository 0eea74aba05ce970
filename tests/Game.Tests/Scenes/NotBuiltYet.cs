namespace Golf.Game.Tests.Scenes;

/// <summary>
/// A checked-in list of what the game's scenes do not hold yet: one entry a line, <c>what | what will build it</c>,
/// the second part naming the scene or the work not built yet that will; blank lines and lines starting with # are skipped.
/// </summary>
internal sealed class NotBuiltYet
{
    private readonly Dictionary<string, string> _entries = new(StringComparer.Ordinal);

    private NotBuiltYet(string file) => File = file;

    /// <summary>The list's file name.</summary>
    public string File { get; }

    /// <summary>The entries listed.</summary>
    public IReadOnlyCollection<string> Entries => _entries.Keys;

    /// <summary>Reads the list of this name beside the tests; a list with no file is empty.</summary>
    public static NotBuiltYet Read(string name)
    {
        var list = new NotBuiltYet(name);
        string path = Path.Combine(AppContext.BaseDirectory, "Scenes", "NotBuiltYet", name);
        if (!System.IO.File.Exists(path)) return list;
        string[] lines = System.IO.File.ReadAllLines(path);
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int bar = line.IndexOf(" | ", StringComparison.Ordinal);
            Assert.True(bar > 0 && line[(bar + 3)..].Trim().Length > 0, $"{name} line {n + 1} does not say what will build it: {line}");
            Assert.True(list._entries.TryAdd(line[..bar].Trim(), line[(bar + 3)..].Trim()), $"{name} line {n + 1} repeats an entry: {line}");
        }
        return list;
    }

    /// <summary>Fails unless found holds exactly the listed entries, naming the new ones (to build, or to list) and the stale ones (to remove from the list).</summary>
    public void AssertMatches(IEnumerable<string> found, string what)
    {
        var actual = found.ToHashSet(StringComparer.Ordinal);
        string[] unlisted = actual.Where(entry => !_entries.ContainsKey(entry)).Order(StringComparer.Ordinal).ToArray();
        string[] stale = _entries.Keys.Where(entry => !actual.Contains(entry)).Order(StringComparer.Ordinal).ToArray();
        Assert.True(unlisted.Length == 0 && stale.Length == 0,
            $"{what} differ from {File}.\nNot listed (build them, or list them with what will build them):\n  {string.Join("\n  ", unlisted)}\n" +
            $"Listed but built now (remove them from the list):\n  {string.Join("\n  ", stale)}");
    }
}
