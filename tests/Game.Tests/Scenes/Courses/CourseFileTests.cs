/*
 * Checks that the course files load and satisfy the validator, and that faulty text is refused
 * with a message naming the place of the fault. Most broken cases take the real RidoRivad text,
 * change one node of its JSON in memory and feed the result back, so the rest of the course stays
 * valid and the message can only concern that change. A missing field and malformed text must
 * already fail in CourseFile.Parse; the other faults may surface there or in CourseValidator.
 */
using System.Text.Json.Nodes;
using Golf.Game.Scenes.Courses;

namespace Golf.Game.Tests.Scenes.Courses;

public sealed class CourseFileTests
{
    private static string RidoRivadText => File.ReadAllText(Path.Combine(CourseFile.Folder, "RidoRivad.json"));

    [Theory]
    [InlineData("RidoRivad")]
    [InlineData("OC")]
    [InlineData("IL")]
    public void Every_course_file_passes_the_course_checks_also_mirrored(string name)
    {
        CourseData course = CourseFile.LoadCourse(name);
        foreach (CourseData played in new[] { course, MirroredCourse.Of(course) })
        {
            IReadOnlyList<CourseDataException> faults = CourseValidator.Check(played, name + ".json");
            Assert.True(faults.Count == 0, string.Join("\n", faults.Select(f => f.Message)));
        }
        Assert.Equal(18, course.Holes.Count);
    }

    /// <summary>
    /// The field is a dotted path inside one hole and the value is raw JSON, which is why text
    /// values bring their own quotes. A path that does not exist, such as "colour", adds a field.
    /// </summary>
    [Theory]
    [InlineData("green.slope", "\"steep\"", "field 'green.slope': the value has the wrong type")]
    [InlineData("green.slope", "5", "field 'green.slope': 5° is outside 0.5° to 3°")]
    [InlineData("par", "3", "field 'par': the hole table's par is 4, the file says 3")]
    [InlineData("bunkers", "[[1, 2, 3, 4]]", "field 'bunkers[0]': needs 5 numbers (x, z, radius x, radius z, angle), has 4")]
    [InlineData("beginnerTee", "20", "field 'beginnerTee': the hole measures")]
    [InlineData("colour", "\"green\"", "field 'colour': no such field")]
    [InlineData("green.back", "[300, 5]", "field 'green.back': the pin must stand on the green")]
    [InlineData("dropZones", "[{\"area\": [0, 0, 5, 5, 0], \"areas\": []}]", "field 'dropZones[0].areas': a drop zone has 1 to 10 drop areas, this one 0")]
    [InlineData("roll", "5", "field 'roll': 5 is outside 0 to 4")]
    [InlineData("bunkerDepth", "0", "field 'bunkerDepth': 0 m is outside 0 to 2 m")]
    [InlineData("scatter", "1.5", "field 'scatter': 1.5 is outside 0 to 1")]
    [InlineData("dryRough", "-1", "field 'dryRough': -1 is outside 0 to 1")]
    public void A_broken_hole_is_refused_naming_the_file_the_hole_and_the_field(string field, string value, string expected)
    {
        JsonNode course = JsonNode.Parse(RidoRivadText)!;
        // Index 3 is the fourth hole, hence "hole 4" in the expected message.
        JsonNode target = course["holes"]![3]!;
        string[] path = field.Split('.');
        // Walks to the parent of the last step: "green.slope" stops at "green" and sets "slope"
        // there, while "par" has nothing to walk and is set on the hole itself.
        foreach (string step in path[..^1]) target = target[step]!;
        target[path[^1]] = JsonNode.Parse(value);

        CourseDataException fault = Assert.Throws<CourseDataException>(() =>
            CourseValidator.ThrowIfInvalid(CourseFile.Parse("Broken.json", course.ToJsonString()), "Broken.json"));

        Assert.StartsWith("Broken.json: hole 4, ", fault.Message);
        Assert.Contains(expected, fault.Message);
    }

    [Fact]
    public void A_missing_field_is_named()
    {
        JsonNode course = JsonNode.Parse(RidoRivadText)!;
        // Removes the key altogether instead of setting it to null; index 6 is hole 7.
        course["holes"]![6]!["green"]!.AsObject().Remove("slope");
        CourseDataException fault = Assert.Throws<CourseDataException>(() => CourseFile.Parse("Broken.json", course.ToJsonString()));
        Assert.StartsWith("Broken.json: hole 7, field 'green.slope': the field is missing", fault.Message);
    }

    [Fact]
    public void Text_that_is_not_json_names_the_file_and_the_line()
    {
        // The stray word stands after two line breaks, so the expected line number counts from
        // one.
        CourseDataException fault = Assert.Throws<CourseDataException>(() => CourseFile.Parse("Broken.json", "{\n  \"name\": \"RidoRivad\",\n  oops\n}"));
        Assert.StartsWith("Broken.json: ", fault.Message);
        Assert.Contains("(line 3)", fault.Message);
    }
}
