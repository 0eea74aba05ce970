/*
 * Keeps the checked-in page of hub fields equal to what the compiled game does. Page asks
 * HubFieldWriters for the writers of each field and builds the text from sorted reflection data,
 * with Section and TypeName making the tables. The first test compares that text with the file,
 * after rewriting the file if the environment variable asks for it. The second checks the search
 * for writers itself on fields with known answers, since a wrong search would otherwise only
 * produce a wrong page.
 */
using System.Reflection;
using System.Text;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Shot;

/// <summary>The page docs/hub-state.md lists every field of the shot hub and the classes that write it; it is made from the compiled game.</summary>
public sealed class HubStatePageTests
{
    private const string PagePath = "docs/hub-state.md";
    private const string WriteVariable = "GOLF_WRITE_DOCS";
    /// <summary>
    /// Printed in the page as well as in the failure message, so changing this text also makes the
    /// checked-in page out of date.
    /// </summary>
    private const string Regenerate = $"{WriteVariable}=1 dotnet test tests/Game.Tests --filter FullyQualifiedName~HubStatePageTests";

    [Fact]
    public void The_checked_in_page_lists_each_hub_field_with_the_classes_that_write_it()
    {
        string page = Page();
        string path = SourceTree.PathOf(PagePath);
        // The file is written before it is read back, so a run in this mode compares the page with
        // its own fresh copy. Any value other than 1 leaves the file alone.
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, page);
        }
        // The page is built with \n alone, so a checkout with other line endings must be converted
        // before comparing. A missing file counts as empty and fails with the advice below instead
        // of an exception.
        string checkedIn = File.Exists(path) ? File.ReadAllText(path).ReplaceLineEndings("\n") : "";
        Assert.True(checkedIn == page, $"{PagePath} does not match the game's code. Regenerate it with\n    {Regenerate}\nand commit the page.");
    }

    [Fact]
    public void A_write_is_found_however_it_is_made_and_a_read_is_not_a_write()
    {
        Dictionary<FieldInfo, SortedSet<Type>> writers = HubFieldWriters.Of(typeof(BallHit), typeof(BallHit).Assembly);
        // A field without writers has no entry in the dictionary and gives an empty list here.
        IEnumerable<string> WritersOf(string field) => writers.TryGetValue(typeof(BallHit).GetField(field)!, out var set) ? set.Select(t => t.Name) : [];

        Assert.Contains("GolfClapSound", WritersOf(nameof(BallHit.GlobalBallInHole)));
        Assert.Contains("GolfClapSound", WritersOf(nameof(BallHit.P1Score)));
        Assert.Contains("GolfClapSound", WritersOf(nameof(BallHit.STATSP1TotalPutts)));
        Assert.Contains("BallHit", WritersOf(nameof(BallHit.GolfBallPOSx)));
        Assert.DoesNotContain("DistanceText", WritersOf(nameof(BallHit.Yards)));
        Assert.DoesNotContain("BallHit", WritersOf(nameof(BallHit.GlobalFront9)));
    }

    private static string Page()
    {
        Dictionary<FieldInfo, SortedSet<Type>> writers = HubFieldWriters.Of(typeof(BallHit), typeof(BallHit).Assembly);
        // Reflection promises no order for fields, so they are sorted to keep the page the same
        // from run to run. The second, ordinal key settles names that differ only in case.
        FieldInfo[] fields = typeof(BallHit).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(field => field.Name, StringComparer.OrdinalIgnoreCase).ThenBy(field => field.Name, StringComparer.Ordinal).ToArray();
        var page = new StringBuilder();
        page.Append("# The shot hub's fields and their writers\n\n");
        page.Append("The shot hub `BallHit`, on the object `HitPlane`, holds the round's shared state in public fields that other\n");
        page.Append("behaviours read and write directly; a behaviour reaches it through `ShotHub`. This page lists each field with\n");
        page.Append("the classes of the game whose code writes it: an assignment, an increment, a deconstruction, a store into a\n");
        page.Append("member or an element of it, or an out or ref argument. The first values of the hub's own field initialisers\n");
        page.Append("are not counted, nor the scene references that the scene wiring fills by name.\n\n");
        page.Append($"The page is made from the compiled game and a test keeps it current. After a change, regenerate it with\n\n    {Regenerate}\n\n");
        // State lists its fields even when nothing writes them. Scene references are split
        // instead: those with a writer get a table, the rest only a list of names.
        Section(page, "State", fields.Where(field => !IsSceneReference(field)), writers);
        FieldInfo[] references = fields.Where(IsSceneReference).ToArray();
        Section(page, "Scene references that code writes", references.Where(writers.ContainsKey), writers);
        page.Append("## Scene references only the scene wiring fills\n\n");
        IEnumerable<string> wired = references.Where(field => !writers.ContainsKey(field)).Select(field => $"`{field.Name}`");
        // Eight names to a line: 20 names give lines of 8, 8 and 4, with a comma at each line end
        // and a full stop after the last.
        page.Append(string.Join(",\n", wired.Chunk(8).Select(names => string.Join(", ", names)))).Append(".\n");
        return page.ToString();
    }

    // A table of the fields and their writers; no table at all when there are no fields.
    private static void Section(StringBuilder page, string title, IEnumerable<FieldInfo> fields, Dictionary<FieldInfo, SortedSet<Type>> writers)
    {
        if (!fields.Any()) return;
        page.Append($"## {title}\n\n| Field | Type | Written by |\n| --- | --- | --- |\n");
        foreach (FieldInfo field in fields)
        {
            // The set is already sorted by class name, so the order is stable. The dash can appear
            // only in the State table, as the other one receives only fields that have writers.
            string written = writers.TryGetValue(field, out SortedSet<Type>? set) ? string.Join(", ", set.Select(type => type.Name)) : "-";
            page.Append($"| `{field.Name}` | {TypeName(field.FieldType)} | {written} |\n");
        }
        page.Append('\n');
    }

    /// <summary>
    /// An array of components passes none of these three tests, unlike an array of game objects,
    /// and so is listed as state.
    /// </summary>
    private static bool IsSceneReference(FieldInfo field) =>
        field.FieldType == typeof(GameObject) || field.FieldType == typeof(GameObject[]) || typeof(Component).IsAssignableFrom(field.FieldType);

    /// <summary>
    /// Gives the C# keyword where reflection would say Int32 or Single. Arrays name their element
    /// type first, so int[] comes out as int plus the brackets.
    /// </summary>
    private static string TypeName(Type type) => type switch
    {
        _ when type == typeof(int) => "int",
        _ when type == typeof(float) => "float",
        _ when type == typeof(bool) => "bool",
        _ when type == typeof(string) => "string",
        { IsArray: true } => TypeName(type.GetElementType()!) + "[]",
        _ => type.Name,
    };
}
