/*
 * Checks the moon course file and the faults its validator reports. Broken cases edit the real
 * file's JSON in memory, then pass through CourseFile.ParseMoonCourse. Values that break a rule
 * come back as a list from MoonCourseValidator, while a missing field makes the parser itself
 * throw.
 */
using System.Text.Json.Nodes;
using Golf.Game.Scenes.Courses;

namespace Golf.Game.Tests.Scenes.Courses;

public sealed class MoonCourseFileTests
{
    private static string MoonText => File.ReadAllText(Path.Combine(CourseFile.Folder, "VodoZevir.json"));

    [Fact]
    public void The_moon_course_has_nine_targets_at_their_distances_from_the_tee()
    {
        MoonCourseData course = CourseFile.LoadMoonCourse("VodoZevir");

        IReadOnlyList<CourseDataException> faults = MoonCourseValidator.Check(course, "VodoZevir.json");

        Assert.True(faults.Count == 0, string.Join("\n", faults.Select(f => f.Message)));
        // Comparing with 1 to 9 checks the number of targets and their order at once.
        Assert.Equal(Enumerable.Range(1, 9), course.Targets.Select(t => t.Hole));
    }

    /// <summary>
    /// The first argument is an index into the targets, so 2 means hole 3; null puts the field on
    /// the course itself.
    /// </summary>
    [Theory]
    [InlineData(2, "radius", "0", "hole 3, field 'radius': a target needs a radius above 0")]
    [InlineData(2, "distance", "120", "hole 3, field 'distance': the target stands 95.0 m from the tee; the file says 120 m")]
    [InlineData(2, "hole", "7", "hole 3, field 'hole': the targets must come in order")]
    [InlineData(2, "at", "[-6, 0, 45]", "hole 3, field 'at': the target overlaps the target of hole 1")]
    [InlineData(null, "stance", "[5, 0, 0]", "field 'stance': the stance must stand beside the ball")]
    public void A_broken_target_or_stance_is_named(int? target, string field, string value, string expected)
    {
        // JsonNode.Parse throws on comments by default; skipping them lets the file contain some.
        JsonNode course = JsonNode.Parse(MoonText, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        JsonNode into = target is int i ? course["targets"]![i]! : course;
        into[field] = JsonNode.Parse(value);

        IReadOnlyList<CourseDataException> faults = MoonCourseValidator.Check(CourseFile.ParseMoonCourse("Broken.json", course.ToJsonString()), "Broken.json");

        // Looks for the expected fault among possibly several, because one edit can break more
        // than one rule: moving "at" may also upset the stated distance.
        Assert.Contains(faults, fault => fault.Message.StartsWith("Broken.json: " + expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_target_without_its_position_is_refused_naming_the_field()
    {
        JsonNode course = JsonNode.Parse(MoonText, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        course["targets"]![4]!.AsObject().Remove("at");

        CourseDataException fault = Assert.Throws<CourseDataException>(() => CourseFile.ParseMoonCourse("Broken.json", course.ToJsonString()));

        // The parser names the target by its index in the list, not by its hole number.
        Assert.StartsWith("Broken.json: field 'targets[4].at': the field is missing", fault.Message);
    }
}
