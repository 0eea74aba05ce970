using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Golf.Platform.Core;

namespace Golf.Platform.Storage;

/// <summary>
/// The player's stored preferences: flat int, float and string keys. A missing key, or one read with
/// another type, gives the caller's default. Writes are visible at once; <see cref="Save"/> makes them
/// durable in one JSON file, replaced atomically, shaped {"int": {...}, "float": {...}, "string": {...}}.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly GameLog _log;
    private bool _dirty;

    private PreferenceStore(string? path, GameLog log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>The file behind the store, or null for a store kept in memory.</summary>
    public string? FilePath => _path;

    /// <summary>
    /// Opens the store in filePath (null keeps it in memory). A file that cannot be read is moved aside
    /// to a new name next to it, never deleted, and the store starts empty; the log says so.
    /// </summary>
    public static PreferenceStore Open(string? filePath, GameLog log)
    {
        var store = new PreferenceStore(filePath, log);
        if (filePath is null || !File.Exists(filePath)) return store;
        try
        {
            store.Read(File.ReadAllText(filePath));
        }
        catch (Exception error) when (error is JsonException or IOException or FormatException or InvalidOperationException or UnauthorizedAccessException)
        {
            store.Clear();
            string aside = MoveAside(filePath);
            log.Error($"The preference file {filePath} could not be read ({error.Message}); it was kept as {aside} and the game starts with default settings.");
        }
        return store;
    }

    /// <summary>The int stored under key, or fallback when there is none or it holds another type.</summary>
    public int GetInt(string key, int fallback = 0) => _ints.TryGetValue(key, out int value) ? value : fallback;

    /// <summary>The float stored under key, or fallback when there is none or it holds another type.</summary>
    public float GetFloat(string key, float fallback = 0f) => _floats.TryGetValue(key, out float value) ? value : fallback;

    /// <summary>The string stored under key, or fallback when there is none or it holds another type.</summary>
    public string GetString(string key, string fallback = "") => _strings.TryGetValue(key, out string? value) ? value : fallback;

    /// <summary>Stores an int under key, replacing a value of any type.</summary>
    public void SetInt(string key, int value)
    {
        Forget(key);
        _ints[key] = value;
        _dirty = true;
    }

    /// <summary>Stores a float under key, replacing a value of any type.</summary>
    public void SetFloat(string key, float value)
    {
        Forget(key);
        _floats[key] = value;
        _dirty = true;
    }

    /// <summary>Stores a string under key, replacing a value of any type.</summary>
    public void SetString(string key, string value)
    {
        Forget(key);
        _strings[key] = value;
        _dirty = true;
    }

    /// <summary>True when key holds a value of any type.</summary>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    /// <summary>Removes key.</summary>
    public void DeleteKey(string key)
    {
        if (Forget(key)) _dirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        Clear();
        _dirty = true;
    }

    /// <summary>
    /// Writes the store to its file: a temporary file is written and flushed to disk, then renamed over
    /// the old one, so a crash leaves either the old or the new file whole. Returns false (and logs) when
    /// the file cannot be written; the values stay in memory.
    /// </summary>
    public bool Save()
    {
        if (_path is null || !_dirty && File.Exists(_path)) return true;
        string temporary = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                Write(writer);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, _path, overwrite: true);
            _dirty = false;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preferences could not be saved to {_path}: {error.Message}");
            return false;
        }
    }

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartObject("int");
        foreach ((string key, int value) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteNumber(key, value);
        writer.WriteEndObject();
        writer.WriteStartObject("float");
        foreach ((string key, float value) in _floats.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            // Non-finite floats have no JSON number form; they are kept as strings the reader understands.
            if (float.IsFinite(value)) writer.WriteNumber(key, value);
            else writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
        }
        writer.WriteEndObject();
        writer.WriteStartObject("string");
        foreach ((string key, string value) in _strings.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteString(key, value);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void Read(string text)
    {
        JsonNode root = JsonNode.Parse(text) ?? throw new FormatException("the file is empty");
        if (root is not JsonObject top) throw new FormatException("the top level is not an object");
        foreach ((string key, JsonNode? node) in Section(top, "int")) _ints[key] = node!.GetValue<int>();
        foreach ((string key, JsonNode? node) in Section(top, "float"))
        {
            _floats[key] = node!.GetValueKind() == JsonValueKind.String
                ? float.Parse(node.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture)
                : node.GetValue<float>();
        }
        foreach ((string key, JsonNode? node) in Section(top, "string")) _strings[key] = node!.GetValue<string>();
    }

    private static JsonObject Section(JsonObject top, string name) => top[name] switch
    {
        null => new JsonObject(),
        JsonObject section => section,
        _ => throw new FormatException($"\"{name}\" is not an object"),
    };

    private bool Forget(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    private void Clear()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
    }

    private static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.unreadable-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.unreadable-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"{path} (it could not be moved: {error.Message})";
        }
    }
}
