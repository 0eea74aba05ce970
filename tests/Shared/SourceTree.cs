namespace Golf.Tests;

/// <summary>The repository's folders, found from the test's own folder, for tests that read the game's sources or its docs.</summary>
internal static class SourceTree
{
    /// <summary>The repository root: the nearest folder above the test's output that holds Golf.slnx.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The full path of a path relative to the repository root, written with '/'.</summary>
    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>The game's C# sources, build output left out, as paths relative to the root with '/'.</summary>
    public static IEnumerable<string> GameSources()
    {
        string game = PathOf("src/Game");
        return Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(path => !path.Contains("/bin/", StringComparison.Ordinal) && !path.Contains("/obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
    }

    private static string FindRoot()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Golf.slnx"))) return folder.FullName;
        throw new InvalidOperationException($"No Golf.slnx above {AppContext.BaseDirectory}: the tests must run from the repository's build output.");
    }
}
