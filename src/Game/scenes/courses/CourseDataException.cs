namespace Golf.Game.Scenes.Courses;

/// <summary>A course file that cannot be used: the message names the file, the hole (when one is at fault) and the field.</summary>
public sealed class CourseDataException : Exception
{
    /// <summary>A fault in a file, at a hole (null for the course as a whole) and a field path such as "green.slope".</summary>
    public CourseDataException(string file, int? hole, string field, string reason, Exception? inner = null)
        : base($"{file}: {(hole is null ? "" : $"hole {hole}, ")}field '{field}': {reason}", inner)
    {
        File = file;
        Hole = hole;
        Field = field;
    }

    /// <summary>The file's name.</summary>
    public string File { get; }

    /// <summary>The hole at fault, 1 to 18, or null.</summary>
    public int? Hole { get; }

    /// <summary>The field at fault, as a path inside the hole (or the course).</summary>
    public string Field { get; }
}
