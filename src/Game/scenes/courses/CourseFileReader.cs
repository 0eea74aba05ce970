/*
 * Turns the JSON text of a course into records in one forward pass, with a fresh reader object for
 * each text. Course and MoonCourse step onto the first token through Whole, and from there Object,
 * List and Numbers check what kind of value stands there and walk through it. Next alone moves
 * through the bytes, and it fills the token fields the other methods look at. A method that reads
 * a value is entered on the value's first token and must leave the reader on its last, so that its
 * caller can step on to what follows. The path list grows and shrinks alongside, which lets a
 * fault at any depth say where it happened.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Reads the text of a course file (or of the moon course's) into its records, field by field: field names as the
/// file writes them, points as short arrays of numbers, comments and trailing commas allowed, a list left out read as
/// empty. An unknown field, a missing one, a value of the wrong type or a point with the wrong count of numbers
/// throws a <see cref="CourseDataException"/> naming the file, the hole and the field, with the line. It is written
/// out by hand, so a course's first load does not wait for a general reader to work out the records.
/// </summary>
internal sealed class CourseFileReader
{
    /// <summary>
    /// The place of a name in each of these arrays is its bit in the matching method's seen mask:
    /// "holes" is at index 2, so its case sets 1 &lt;&lt; 2 = 4. Reordering or inserting a name
    /// means changing the bits in the switch as well, or Require will report the wrong field.
    /// Optional fields such as "practiceGreen" stay out of the arrays.
    /// </summary>
    private static readonly string[] CourseFields = { "name", "seed", "holes", "end" };
    private static readonly string[] HoleFields = { "hole", "par", "heading", "line", "beginnerTee", "green", "satCam", "light" };
    private static readonly string[] GreenFields = { "shape", "height", "slope", "fall", "back", "middle", "front" };
    private static readonly string[] EndFields = { "radius", "light" };
    private static readonly string[] DropZoneFields = { "area", "areas" };
    /// <summary>
    /// Sixteen names take bits 1 to 32768, which still fits the int mask with room to spare.
    /// </summary>
    private static readonly string[] PracticeFields =
        { "at", "lawn", "green", "cup", "main", "freePlay", "challenge", "chipChallenge", "drills", "water", "slow", "trap", "dropZone", "stayCircle", "lightCircle", "putters" };
    /// <summary>
    /// "planks" is read by ReadChipChallenge too, but it may be left out, so it has no entry here.
    /// </summary>
    private static readonly string[] ChipFields = { "gates", "bonusGates", "duck", "boards" };
    private static readonly string[] DrillFields = { "station", "title", "circles" };
    private static readonly string[] MoonFields = { "name", "ball", "stance", "targets" };
    private static readonly string[] TargetFields = { "hole", "at", "radius", "distance" };

    private readonly string _file;
    private readonly byte[] _text;
    /// <summary>
    /// The way from the root to the value being read, as pieces such as ".holes", "[2]", ".green".
    /// Each piece is added before its value is read and removed by EndField afterwards; when a
    /// fault is thrown the pieces stay, and the message is built from them.
    /// </summary>
    private readonly List<string> _path = new();
    /// <summary>
    /// Carries depth, line count and options from one token to the next, because Next builds a new
    /// Utf8JsonReader each time: that type is a ref struct and cannot be kept in a field.
    /// </summary>
    private JsonReaderState _state = new(new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
    /// <summary>
    /// Byte offset of the first byte not yet consumed.
    /// </summary>
    private int _read;
    /// <summary>
    /// Byte offset where the current token begins, kept so that a fault can count the lines before
    /// it.
    /// </summary>
    private int _tokenStart;

    // The token the reader stands on.
    private JsonTokenType _token;
    /// <summary>
    /// The unescaped text of a string or a field name, null on any other token.
    /// </summary>
    private string? _string;
    /// <summary>
    /// Whether the current number fits an int or a float. Both are worked out for every number,
    /// since Next cannot know which one the caller will ask for: 7 sets both, 7.5 only the second.
    /// The values below mean something only while their flag is true.
    /// </summary>
    private bool _isInt, _isFloat;
    private int _int;
    private float _float;

    private CourseFileReader(string file, string text)
    {
        _file = file;
        // Utf8JsonReader works on UTF-8, so all offsets here count bytes and not characters of the
        // string.
        _text = Encoding.UTF8.GetBytes(text);
    }

    /// <summary>Reads a course from its text; file is the name the messages give.</summary>
    public static CourseData Course(string file, string text)
    {
        var reader = new CourseFileReader(file, text);
        // Whole gives null only when the text is the bare word null, which is refused here because
        // there is no record to return.
        return reader.Whole(reader.ReadCourse) ?? throw new CourseDataException(file, null, "(file)", "the file holds no course");
    }

    /// <summary>Reads a moon course from its text; file is the name the messages give.</summary>
    public static MoonCourseData MoonCourse(string file, string text)
    {
        var reader = new CourseFileReader(file, text);
        return reader.Whole(reader.ReadMoonCourse) ?? throw new CourseDataException(file, null, "(file)", "the file holds no course");
    }

    // The file's one value, with nothing after it but blanks and comments.
    private T? Whole<T>(Func<T> read) where T : class
    {
        try
        {
            // Object expects to stand on a token already, so the first one is read here.
            if (!Next()) throw Fault("the file holds nothing");
            T? value = Object(read);
            // Anything after the course but blanks and comments is refused by the reader itself.
            Next();
            return value;
        }
        catch (JsonException error)
        {
            // The text itself is broken: the reader's own message, without its position, which the line gives.
            string message = error.Message;
            // The message of a JsonException ends in its own position, counted from 0. Cutting it
            // off leaves one line number in the final text, the one Fault adds, counted from 1. If
            // the phrase is not there, the whole message is kept.
            int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
            string reason = (cut >= 0 ? message[..cut] : message).TrimEnd(' ', '.', '|');
            // Both ways of finding the line count from 0, as Fault expects; counting up to the
            // last consumed byte is the fallback when the exception carries no line. Only
            // JsonException arrives here, so a fault thrown by the field methods passes through
            // unchanged.
            throw Fault(reason, error.LineNumber is long line ? (int)line : LinesBefore(_read), error);
        }
    }

    /// <summary>
    /// The pattern for all the object methods: locals start at their defaults, Field steps through
    /// the names in whatever order they are written, each required field sets its bit, and Require
    /// checks the mask once the object ends. A name written twice keeps the later value.
    /// </summary>
    private CourseData ReadCourse()
    {
        string? name = null;
        int seed = 0, seen = 0;
        IReadOnlyList<HoleData>? holes = null;
        EndAreaData? end = null;
        PracticeGreenData? practice = null;
        while (Field(out string field))
        {
            switch (field)
            {
                // The bit records that the field was written, not what it holds.
                case "name": name = ReadText(); seen |= 1; break;
                case "seed": seed = ReadInt(); seen |= 2; break;
                case "holes": holes = List(ReadHole); seen |= 4; break;
                case "end": end = Object(ReadEndArea); seen |= 8; break;
                case "practiceGreen": practice = Object(ReadPracticeGreen); break;
                // Field has already put the unknown name on the path and moved to its value, so
                // the message names the misspelt field and gives the line where its value starts.
                default: throw Fault("no such field");
            }
            // Takes off the name that Field added; without it the next field would be reported as
            // lying inside this one.
            EndField();
        }
        Require(seen, CourseFields);
        return new CourseData { Name = name!, Seed = seed, Holes = holes!, End = end!, PracticeGreen = practice };
    }

    private HoleData ReadHole()
    {
        int hole = 0, par = 0, seen = 0;
        // The values that stand when the optional numbers are left out are set here: roll 1, the
        // bunker depth from HoleShape, scatter 0.45 and no dry rough. heading and beginnerTee are
        // required, so their zeros never reach a finished hole.
        float heading = 0f, beginnerTee = 0f, roll = 1f, bunkerDepth = HoleShape.BunkerDepth, scatter = 0.45f, dryRough = 0f;
        IReadOnlyList<LinePoint>? line = null;
        GreenData? green = null;
        Vector3 satCam = default, light = default;
        IReadOnlyList<Ellipse>? bunkers = null, water = null;
        IReadOnlyList<Vector2>? trees = null;
        IReadOnlyList<TreeClump>? woods = null;
        IReadOnlyList<RockData>? rocks = null;
        IReadOnlyList<PlankData>? planks = null;
        IReadOnlyList<IReadOnlyList<Vector2>>? outOfBounds = null;
        IReadOnlyList<DropZoneData>? dropZones = null;
        while (Field(out string field))
        {
            switch (field)
            {
                case "hole": hole = ReadInt(); seen |= 1; break;
                case "par": par = ReadInt(); seen |= 2; break;
                case "heading": heading = ReadFloat(); seen |= 4; break;
                case "line": line = List(ReadLinePoint); seen |= 8; break;
                case "beginnerTee": beginnerTee = ReadFloat(); seen |= 16; break;
                case "green": green = Object(ReadGreen); seen |= 32; break;
                case "satCam": satCam = ReadVector3(); seen |= 64; break;
                case "light": light = ReadVector3(); seen |= 128; break;
                case "roll": roll = ReadFloat(); break;
                case "bunkerDepth": bunkerDepth = ReadFloat(); break;
                case "scatter": scatter = ReadFloat(); break;
                case "dryRough": dryRough = ReadFloat(); break;
                case "bunkers": bunkers = List(ReadEllipse); break;
                case "water": water = List(ReadEllipse); break;
                case "trees": trees = List(ReadVector2); break;
                case "woods": woods = List(ReadTreeClump); break;
                case "rocks": rocks = List(ReadRock); break;
                case "planks": planks = List(ReadPlank); break;
                // A list of lists of points: a bad fourth point in the second outline gets the
                // path "outOfBounds[1][3]".
                case "outOfBounds": outOfBounds = List(() => List(ReadVector2)!); break;
                case "dropZones": dropZones = List(ReadDropZone); break;
                default: throw Fault("no such field");
            }
            EndField();
        }
        Require(seen, HoleFields);
        // Optional lists that were left out are still null here and are handed on that way; the !
        // marks only quiet the compiler and change nothing.
        return new HoleData
        {
            Hole = hole, Par = par, Heading = heading, Line = line!, BeginnerTee = beginnerTee, Green = green!, SatCam = satCam, Light = light,
            Roll = roll, BunkerDepth = bunkerDepth, Scatter = scatter, DryRough = dryRough,
            Bunkers = bunkers!, Water = water!, Trees = trees!, Woods = woods!, Rocks = rocks!, Planks = planks!, OutOfBounds = outOfBounds!, DropZones = dropZones!,
        };
    }

    private GreenData ReadGreen()
    {
        Ellipse shape = default;
        float height = 0f, slope = 0f, fall = 0f;
        Vector2 back = default, middle = default, front = default;
        int seen = 0;
        while (Field(out string field))
        {
            switch (field)
            {
                case "shape": shape = ReadEllipse(); seen |= 1; break;
                case "height": height = ReadFloat(); seen |= 2; break;
                case "slope": slope = ReadFloat(); seen |= 4; break;
                case "fall": fall = ReadFloat(); seen |= 8; break;
                case "back": back = ReadVector2(); seen |= 16; break;
                case "middle": middle = ReadVector2(); seen |= 32; break;
                case "front": front = ReadVector2(); seen |= 64; break;
                default: throw Fault("no such field");
            }
            EndField();
        }
        // A green written without "fall" ends with seen = 119, since bit 8 is missing from 127.
        // Require then stops at index 3, and in the fifth hole the message names hole 5 and field
        // "green.fall".
        Require(seen, GreenFields);
        return new GreenData { Shape = shape, Height = height, Slope = slope, Fall = fall, Back = back, Middle = middle, Front = front };
    }

    private EndAreaData ReadEndArea()
    {
        float radius = 0f;
        IReadOnlyList<Vector2>? trees = null;
        Vector3 light = default;
        int seen = 0;
        while (Field(out string field))
        {
            switch (field)
            {
                case "radius": radius = ReadFloat(); seen |= 1; break;
                case "light": light = ReadVector3(); seen |= 2; break;
                case "trees": trees = List(ReadVector2); break;
                default: throw Fault("no such field");
            }
            EndField();
        }
        Require(seen, EndFields);
        // trees has no bit in the mask, so an area without them passes Require and gets null here.
        return new EndAreaData { Radius = radius, Trees = trees!, Light = light };
    }

    private DropZoneData ReadDropZone()
    {
        Ellipse area = default;
        IReadOnlyList<Vector2>? areas = null;
        int seen = 0;
        while (Field(out string field))
        {
            switch (field)
            {
                case "area": area = ReadEllipse(); seen |= 1; break;
                case "areas": areas = List(ReadVector2); seen |= 2; break;
                default: throw Fault("no such field");
            }
            EndField();
        }
        Require(seen, DropZoneFields);
        return new DropZoneData { Area = area, Areas = areas! };
    }

    private PracticeGreenData ReadPracticeGreen()
    {
        Vector3 at = default;
        float lawn = 0f;
        Ellipse green = default, water = default, slow = default, trap = default, stayCircle = default, lightCircle = default;
        Vector2 cup = default, dropZone = default;
        SpotData main = default, freePlay = default, challenge = default;
        ChipChallengeData? chip = null;
        IReadOnlyList<DrillData>? drills = null;
        IReadOnlyList<Vector2>? putters = null;
        // Each case below doubles the bit of the one before, in the order of PracticeFields, up to
        // 32768 for "putters".
        int seen = 0;
        while (Field(out string field))
        {
            switch (field)
            {
                case "at": at = ReadVector3(); seen |= 1; break;
                case "lawn": lawn = ReadFloat(); seen |= 2; break;
                case "green": green = ReadEllipse(); seen |= 4; break;
                case "cup": cup = ReadVector2(); seen |= 8; break;
                case "main": main = ReadSpot(); seen |= 16; break;
                case "freePlay": freePlay = ReadSpot(); seen |= 32; break;
                case "challenge": challenge = ReadSpot(); seen |= 64; break;
                case "chipChallenge": chip = Object(ReadChipChallenge); seen |= 128; break;
                case "drills": drills = List(ReadDrill); seen |= 256; break;
                case "water": water = ReadEllipse(); seen |= 512; break;
                case "slow": slow = ReadEllipse(); seen |= 1024; break;
                case "trap": trap = ReadEllipse(); seen |= 2048; break;
                case "dropZone": dropZone = ReadVector2(); seen |= 4096; break;
                case "stayCircle": stayCircle = ReadEllipse(); seen |= 8192; break;
                case "lightCircle": lightCircle = ReadEllipse(); seen |= 16384; break;
                case "putters": putters = List(ReadVector2); seen |= 32768; break;
                default: throw Fault("no such field");
            }
            EndField();
        }
        Require(seen, PracticeFields);
        return new PracticeGreenData
        {
            At = at, Lawn = lawn, Green = green, Cup = cup, Main = main, FreePlay = freePlay, Challenge = challenge, ChipChallenge = chip!, Drills = drills!,
            Water = water, Slow = slow, Trap = trap, DropZone = dropZone, StayCircle = stayCircle, LightCircle = lightCircle, Putters = putters!,
        };
    }

    private ChipChallengeData ReadChipChallenge()
    {
        IReadOnlyList<Vector2>? gates = null;
        IReadOnlyList<SpotData>? bonusGates = null;
        IReadOnlyList<PlankData>? planks = null;
        Vector2 duck = default;
        Vector3 boards = default;
        int seen = 0;
        while (Field(out string field))
        {
            switch (field)
            {
                case "gates": gates = List(ReadVector2); seen |= 1; break;
                case "bonusGates": bonusGates = List(ReadSpot); seen |= 2; break;
                case "duck": duck = ReadVector2(); seen |= 4; break;
                case "boards": boards = ReadVector3(); seen |= 8; break;
                case "planks": planks = List(ReadPlank); break;
                default: throw Fault("no such field");
            }
            EndField();
        }
        Require(seen, ChipFields);
        return new ChipChallengeData { Gates = gates!, BonusGates = bonusGates!, Duck = duck, Planks = planks!, Boards = boards };
    }

    private DrillData ReadDrill()
    {
        SpotData station = default;
        string? title = null;
        IReadOnlyList<float>? circles = null;
        // Neither flag is required; a drill that does not mention them has both false.
        bool line = false, tee = false;
        int seen = 0;
        while (Field(out string field))
        {
            switch (field)
            {
                case "station": station = ReadSpot(); seen |= 1; break;
                case "title": title = ReadText(); seen |= 2; break;
                // The elements are plain numbers, so ReadFloat reads each one from the token List
                // is standing on and moves nothing.
                case "circles": circles = List(ReadFloat); seen |= 4; break;
                case "line": line = ReadBool(); break;
                case "tee": tee = ReadBool(); break;
                default: throw Fault("no such field");
            }
            EndField();
        }
        Require(seen, DrillFields);
        return new DrillData { Station = station, Title = title!, Circles = circles!, Line = line, Tee = tee };
    }

    private MoonCourseData ReadMoonCourse()
    {
        string? name = null;
        Vector3 ball = default, stance = default;
        IReadOnlyList<MoonTargetData>? targets = null;
        int seen = 0;
        while (Field(out string field))
        {
            switch (field)
            {
                case "name": name = ReadText(); seen |= 1; break;
                case "ball": ball = ReadVector3(); seen |= 2; break;
                case "stance": stance = ReadVector3(); seen |= 4; break;
                case "targets": targets = List(ReadTarget); seen |= 8; break;
                default: throw Fault("no such field");
            }
            EndField();
        }
        Require(seen, MoonFields);
        return new MoonCourseData { Name = name!, Ball = ball, Stance = stance, Targets = targets! };
    }

    private MoonTargetData ReadTarget()
    {
        // This hole number comes from the field itself, whereas a fault in a target names no hole
        // and gives its place in the list, as in "targets[2].radius", counted from 0.
        int hole = 0, seen = 0;
        Vector3 at = default;
        float radius = 0f, distance = 0f;
        while (Field(out string field))
        {
            switch (field)
            {
                case "hole": hole = ReadInt(); seen |= 1; break;
                case "at": at = ReadVector3(); seen |= 2; break;
                case "radius": radius = ReadFloat(); seen |= 4; break;
                case "distance": distance = ReadFloat(); seen |= 8; break;
                default: throw Fault("no such field");
            }
            EndField();
        }
        Require(seen, TargetFields);
        return new MoonTargetData { Hole = hole, At = at, Radius = radius, Distance = distance };
    }

    // The values written as short arrays of numbers.
    private Vector2 ReadVector2()
    {
        float[] n = Numbers("x, z", 2, 2);
        return new Vector2(n[0], n[1]);
    }

    private Vector3 ReadVector3()
    {
        float[] n = Numbers("x, height, z", 3, 3);
        return new Vector3(n[0], n[1], n[2]);
    }

    private LinePoint ReadLinePoint()
    {
        float[] n = Numbers("x, z, width and maybe the height", 3, 4);
        // Numbers returns exactly as many entries as were written, so the length tells whether a
        // height was given: [0, 120, 30] leaves it null, [0, 120, 30, 2] makes it 2.
        return new LinePoint(n[0], n[1], n[2], n.Length > 3 ? n[3] : null);
    }

    private Ellipse ReadEllipse()
    {
        float[] n = Numbers("x, z, radius x, radius z, angle", 5, 5);
        return new Ellipse(n[0], n[1], n[2], n[3], n[4]);
    }

    private TreeClump ReadTreeClump()
    {
        float[] n = Numbers("x, z, radius x, radius z, angle, count", 6, 6);
        // The count travels in the same float array as the rest, so CountOf has to check that it
        // is whole before it becomes an int.
        return new TreeClump(new Ellipse(n[0], n[1], n[2], n[3], n[4]), CountOf(n[5]));
    }

    private RockData ReadRock()
    {
        float[] n = Numbers("x, z, size", 3, 3);
        return new RockData(n[0], n[1], n[2]);
    }

    private PlankData ReadPlank()
    {
        float[] n = Numbers("x, z, length, angle", 4, 4);
        return new PlankData(n[0], n[1], n[2], n[3]);
    }

    private SpotData ReadSpot()
    {
        float[] n = Numbers("x, z, heading", 3, 3);
        return new SpotData(n[0], n[1], n[2]);
    }

    /// <summary>
    /// Reads a flat array of numbers and leaves the reader on its closing bracket. what only
    /// describes the entries in messages; fewest and most bound how many there may be.
    /// </summary>
    private float[] Numbers(string what, int fewest, int most)
    {
        string expected = fewest == most ? $"{fewest} numbers ({what})" : $"{fewest} to {most} numbers ({what})";
        if (_token != JsonTokenType.StartArray) throw Fault($"needs an array of {expected}");
        var numbers = new float[most];
        int count = 0;
        while (Value() && _token != JsonTokenType.EndArray)
        {
            // A nested array, a string or a null stops the reading at once, with the line of that
            // entry.
            if (_token != JsonTokenType.Number || !_isFloat) throw Fault($"needs an array of {expected}");
            // Numbers beyond the limit are counted but not stored, so the array is never overrun
            // and the message can tell the true count: [1, 2, 3] for a point gives "needs 2
            // numbers (x, z), has 3".
            if (count < most) numbers[count] = _float;
            count++;
        }
        if (count < fewest || count > most) throw Fault($"needs {expected}, has {count}");
        return count == most ? numbers : numbers[..count];
    }

    /// <summary>
    /// 12 and 12.0 both give 12, while 12.5 is refused because its floor is 12, and -1 because it
    /// is below 0. The closing bracket has been read by then, so the fault gives that bracket's
    /// line.
    /// </summary>
    private int CountOf(float value)
    {
        if (value < 0f || value != MathF.Floor(value)) throw Fault("the count must be a whole number of 0 or more");
        return (int)value;
    }

    /// <summary>
    /// A number written with a decimal point is not an int even when it is whole: 4 is accepted,
    /// 4.0 is refused.
    /// </summary>
    private int ReadInt() => _token == JsonTokenType.Number && _isInt ? _int : throw WrongType();

    private float ReadFloat() => _token == JsonTokenType.Number && _isFloat ? _float : throw WrongType();

    private bool ReadBool() => _token switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw WrongType(),
    };

    private string? ReadText() => _token switch
    {
        JsonTokenType.String => _string,
        JsonTokenType.Null => null,
        _ => throw WrongType(),
    };

    // An object field's value: null as the file writes it, otherwise read field by field.
    private T? Object<T>(Func<T> read) where T : class
    {
        // The null token is the whole value, so nothing more has to be read before the caller goes
        // on.
        if (_token == JsonTokenType.Null) return null;
        if (_token != JsonTokenType.StartObject) throw WrongType();
        return read();
    }

    // A list field's value: null as the file writes it (an optional list then reads as empty), otherwise each element in turn.
    private T[]? List<T>(Func<T> element)
    {
        if (_token == JsonTokenType.Null) return null;
        if (_token != JsonTokenType.StartArray) throw WrongType();
        // The length is unknown until the closing bracket, so the array starts at 8 and doubles
        // when full. Eighteen holes take it to 16 and then 32, and the copy at the end cuts it to
        // 18.
        var items = new T[8];
        int count = 0;
        while (Value() && _token != JsonTokenType.EndArray)
        {
            // The index goes on the path before the element is read, so a fault inside the element
            // already carries it.
            _path.Add($"[{count}]");
            if (count == items.Length)
            {
                var larger = new T[count * 2];
                for (int i = 0; i < count; i++) larger[i] = items[i];
                items = larger;
            }
            items[count++] = element();
            EndField();
        }
        // An empty list gives an array of length 0, which stays distinct from the null of a list
        // written as null.
        var exact = new T[count];
        for (int i = 0; i < count; i++) exact[i] = items[i];
        return exact;
    }

    // The next field of the object the reader is in, its value the token read next; false at the object's end.
    private bool Field(out string name)
    {
        // The reader must stand on the opening brace or on the last token of the previous value;
        // what comes next is then either a field name or the closing brace.
        Value();
        name = string.Empty;
        if (_token == JsonTokenType.EndObject) return false;
        name = _string!;
        // The name is added before its value is read, so that text breaking off in between is
        // reported at this field. A false return adds nothing, so EndField is called only after
        // true.
        _path.Add("." + name);
        Value();
        return true;
    }

    private void EndField() => _path.RemoveAt(_path.Count - 1);

    private void Require(int seen, string[] required)
    {
        // Stops at the first missing field in the array's order, so a file lacking several reports
        // them one run at a time. The name is put on the path only for the message, and the line
        // is that of the object's closing brace.
        for (int i = 0; i < required.Length; i++)
            if ((seen & (1 << i)) == 0)
            {
                _path.Add("." + required[i]);
                throw Fault("the field is missing");
            }
    }

    // Reads the next token; false at the end of the text.
    private bool Next()
    {
        // Starts at the first unread byte and resumes from the saved state, so the reader still
        // knows how deep it is and whether a comma or a colon is due.
        var reader = new Utf8JsonReader(_text.AsSpan(_read), isFinalBlock: true, _state);
        if (!reader.Read())
        {
            // _tokenStart keeps its place, so a fault raised at the end of the text gives the line
            // of the last token.
            _token = JsonTokenType.None;
            return false;
        }
        // The reader counts from the start of its slice, so the old _read is added, and this must
        // come before _read moves. With _read at 10, two blanks and a token of five bytes, the
        // token starts at 12 and _read becomes 17.
        _tokenStart = _read + (int)reader.TokenStartIndex;
        _read += (int)reader.BytesConsumed;
        _state = reader.CurrentState;
        _token = reader.TokenType;
        _string = _token is JsonTokenType.String or JsonTokenType.PropertyName ? reader.GetString() : null;
        _isInt = _token == JsonTokenType.Number && reader.TryGetInt32(out _int);
        _isFloat = _token == JsonTokenType.Number && reader.TryGetSingle(out _float);
        return true;
    }

    // Reads the next token inside an object or array, which cannot end first.
    private bool Value() => Next() ? true : throw Fault("the file ends too soon");

    private CourseDataException WrongType() => Fault("the value has the wrong type");

    private CourseDataException Fault(string reason) => Fault(reason, LinesBefore(_tokenStart), null);

    // A fault at the path read so far, at a line counted from 1.
    private CourseDataException Fault(string reason, int line, Exception? inner)
    {
        // ".holes[2].green.slope" becomes hole 3 and field "green.slope". The hole is the place in
        // the list plus one, not the value of its "hole" field, which may not have been read yet.
        string path = string.Concat(_path);
        string located = $"{reason} (line {line + 1})";
        if (path.StartsWith(".holes[", StringComparison.Ordinal))
        {
            int close = path.IndexOf(']');
            // The digits start at index 7, just after ".holes[", and run up to the first closing
            // bracket.
            int hole = int.Parse(path.AsSpan(7, close - 7)) + 1;
            string field = path[(close + 1)..].TrimStart('.');
            // An empty rest means that the hole as a whole is at fault, for instance when it is
            // not an object.
            return new CourseDataException(_file, hole, field.Length == 0 ? "(hole)" : field, located, inner);
        }
        string top = path.TrimStart('.');
        return new CourseDataException(_file, null, top.Length == 0 ? "(file)" : top, located, inner);
    }

    /// <summary>
    /// Counts from the start of the text, which costs nothing in normal reading because it runs
    /// only for a fault. A "\r\n" ending counts once, and the byte of '\n' never occurs inside a
    /// longer UTF-8 character.
    /// </summary>
    private int LinesBefore(int offset)
    {
        int lines = 0;
        for (int i = 0; i < offset && i < _text.Length; i++)
            if (_text[i] == (byte)'\n') lines++;
        return lines;
    }
}
