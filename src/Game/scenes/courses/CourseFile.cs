namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Reads course files (and the moon course's file): JSON, one per course, in the <c>courses</c> folder next to the game. Points are
/// short arrays of numbers ([x, z], [x, z, width], [x, z, rx, rz, angle] …) so that a hole stays small
/// enough to write by hand. A file that cannot be read throws a <see cref="CourseDataException"/>
/// naming the file, the hole and the field (see <see cref="CourseFileReader"/>).
/// </summary>
public static class CourseFile
{
    /// <summary>The folder the game's course files are copied to.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "courses");

    /// <summary>Reads the game's file of the named course.</summary>
    public static CourseData LoadCourse(string name) => Load(Path.Combine(Folder, name + ".json"));

    /// <summary>Reads the game's file of the named moon course.</summary>
    public static MoonCourseData LoadMoonCourse(string name) => Read(Path.Combine(Folder, name + ".json"), ParseMoonCourse);

    /// <summary>Reads a course file from disk.</summary>
    public static CourseData Load(string path) => Read(path, Parse);

    /// <summary>Reads a course from its text; file is the name the messages give.</summary>
    public static CourseData Parse(string file, string json) => CourseFileReader.Course(file, json);

    /// <summary>Reads a moon course from its text; file is the name the messages give.</summary>
    public static MoonCourseData ParseMoonCourse(string file, string json) => CourseFileReader.MoonCourse(file, json);

    private static T Read<T>(string path, Func<string, string, T> parse)
    {
        string file = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException error)
        {
            throw new CourseDataException(file, null, "(file)", $"the file cannot be read ({error.Message})", error);
        }
        return parse(file, text);
    }
}
