using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Reads course files (and the moon course's file): JSON, one per course, in the <c>courses</c> folder next to the game. Points are
/// short arrays of numbers ([x, z], [x, z, width], [x, z, rx, rz, angle] …) so that a hole stays small
/// enough to write by hand. A file that cannot be read throws a <see cref="CourseDataException"/>
/// naming the file, the hole and the field.
/// </summary>
public static partial class CourseFile
{
    /// <summary>The folder the game's course files are copied to.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "courses");

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = CourseFileTypes.Default,
        Converters =
        {
            new Numbers<Vector2>("x, z", 2, 2, n => new Vector2(n[0], n[1])),
            new Numbers<Vector3>("x, height, z", 3, 3, n => new Vector3(n[0], n[1], n[2])),
            new Numbers<LinePoint>("x, z, width and maybe the height", 3, 4, n => new LinePoint(n[0], n[1], n[2], n.Length > 3 ? n[3] : null)),
            new Numbers<Ellipse>("x, z, radius x, radius z, angle", 5, 5, n => new Ellipse(n[0], n[1], n[2], n[3], n[4])),
            new Numbers<TreeClump>("x, z, radius x, radius z, angle, count", 6, 6, n => new TreeClump(new Ellipse(n[0], n[1], n[2], n[3], n[4]), CountOf(n[5]))),
            new Numbers<RockData>("x, z, size", 3, 3, n => new RockData(n[0], n[1], n[2])),
            new Numbers<PlankData>("x, z, length, angle", 4, 4, n => new PlankData(n[0], n[1], n[2], n[3])),
            new Numbers<SpotData>("x, z, heading", 3, 3, n => new SpotData(n[0], n[1], n[2])),
        },
    };

    /// <summary>Reads the game's file of the named course.</summary>
    public static CourseData LoadCourse(string name) => Load(Path.Combine(Folder, name + ".json"));

    /// <summary>Reads the game's file of the named moon course.</summary>
    public static MoonCourseData LoadMoonCourse(string name) => Read<MoonCourseData>(Path.Combine(Folder, name + ".json"));

    /// <summary>Reads a course file from disk.</summary>
    public static CourseData Load(string path) => Read<CourseData>(path);

    /// <summary>Reads a course from its text; file is the name the messages give.</summary>
    public static CourseData Parse(string file, string json) => Parse<CourseData>(file, json);

    /// <summary>Reads a moon course from its text; file is the name the messages give.</summary>
    public static MoonCourseData ParseMoonCourse(string file, string json) => Parse<MoonCourseData>(file, json);

    private static T Read<T>(string path)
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
        return Parse<T>(file, text);
    }

    private static T Parse<T>(string file, string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options)
                ?? throw new CourseDataException(file, null, "(file)", "the file holds no course");
        }
        catch (JsonException error)
        {
            throw Explain(file, error);
        }
    }

    private static CourseDataException Explain(string file, JsonException error)
    {
        string path = error.Path ?? "$";
        string reason = ReasonOf(error.Message);
        Match missing = MissingField().Match(error.Message);
        if (missing.Success)
        {
            path = path + "." + missing.Groups[1].Value;
            reason = "the field is missing";
        }
        string line = error.LineNumber is long number ? $" (line {number + 1})" : "";
        Match hole = HolePath().Match(path);
        if (hole.Success)
        {
            string field = hole.Groups[2].Value.TrimStart('.');
            return new CourseDataException(file, int.Parse(hole.Groups[1].Value) + 1, field.Length == 0 ? "(hole)" : field, reason + line, error);
        }
        string top = path.TrimStart('$').TrimStart('.');
        return new CourseDataException(file, null, top.Length == 0 ? "(file)" : top, reason + line, error);
    }

    private static string ReasonOf(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        string reason = cut >= 0 ? message[..cut] : message;
        if (reason.StartsWith("The JSON value could not be converted", StringComparison.Ordinal)) return "the value has the wrong type";
        if (reason.Contains("could not be mapped to any .NET member", StringComparison.Ordinal)) return "no such field";
        return reason.TrimEnd('.');
    }

    private static int CountOf(float value)
    {
        if (value < 0f || value != MathF.Floor(value)) throw new JsonException("the count must be a whole number of 0 or more");
        return (int)value;
    }

    [GeneratedRegex(@"^\$\.holes\[(\d+)\](.*)$")]
    private static partial Regex HolePath();

    [GeneratedRegex(@"missing required properties including: '(\w+)'")]
    private static partial Regex MissingField();

    /// <summary>Reads a value written as a short array of numbers.</summary>
    private sealed class Numbers<T>(string what, int fewest, int most, Func<float[], T> make) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            string expected = fewest == most ? $"{fewest} numbers ({what})" : $"{fewest} to {most} numbers ({what})";
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"needs an array of {expected}");
            var numbers = new List<float>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"needs an array of {expected}");
                numbers.Add(reader.GetSingle());
            }
            if (numbers.Count < fewest || numbers.Count > most) throw new JsonException($"needs {expected}, has {numbers.Count}");
            return make(numbers.ToArray());
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Course files are written by hand.");
    }
}
