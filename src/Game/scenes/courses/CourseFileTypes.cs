using System.Text.Json.Serialization;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// The course file's types, whose reader is made when the game is built rather than worked out from the types as a
/// course first loads. The reader sets every field a file leaves out to nothing, so the lists a hole may leave out
/// take nothing as empty.
/// </summary>
[JsonSerializable(typeof(CourseData))]
internal sealed partial class CourseFileTypes : JsonSerializerContext;
