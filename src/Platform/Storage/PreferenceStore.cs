using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text.Json;
using Golf.Platform.Core;

namespace Golf.Platform.Storage;

/// <summary>
/// The player's stored preferences: flat int, float and string keys. A missing key, or one read with
/// another type, gives the caller's default. Writes are visible at once; <see cref="Save"/> makes them
/// durable in one JSON file, replaced atomically, shaped {"int": {...}, "float": {...}, "string": {...}}.
/// The file is read key by key: a key that cannot be used is skipped with a log line and the others are kept.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The largest preference file read, in bytes; a larger one is set aside unread.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private const string IntSection = "int", FloatSection = "float", StringSection = "string";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly GameLog _log;
    private readonly IFileWriter _writer;
    private bool _dirty;
    private bool _saveRequested;

    // The background writer of the saves asked for during play: the newest snapshot waiting for it, whether it is
    // running, and what its last write came to. Guarded by _gate; a write of the file itself holds _writing.
    private readonly object _gate = new();
    private readonly object _writing = new();
    private readonly ManualResetEventSlim _writerIdle = new(initialState: true);
    private byte[]? _nextSnapshot;
    private bool _writerRunning;
    private bool _lastWriteFailed;
    private ExceptionDispatchInfo? _writerFault;
    private bool _saveFailing;

    private PreferenceStore(string? path, GameLog log, IFileWriter writer, bool readOnly)
    {
        _path = path;
        _log = log;
        _writer = writer;
        ReadOnly = readOnly;
    }

    /// <summary>The file behind the store, or null for a store kept in memory.</summary>
    public string? FilePath => _path;

    /// <summary>True when the store was opened read-only (another instance owns the data folder): it never writes or moves its file.</summary>
    public bool ReadOnly { get; }

    /// <summary>
    /// Opens the store in filePath (null keeps it in memory), writing through writer (the disk when null). Each key
    /// is read on its own: one of the wrong type or without a value is skipped and logged, and of a key given twice
    /// the last value is kept. A file that is not JSON, a folder, a pipe, an empty file or one over
    /// <see cref="MaxFileBytes"/> is moved aside to a new name next to it, never deleted, and the store starts
    /// empty; the log says so.
    /// </summary>
    public static PreferenceStore Open(string? filePath, GameLog log, IFileWriter? writer = null, bool readOnly = false)
    {
        var store = new PreferenceStore(filePath, log, writer ?? new DiskFileWriter(), readOnly);
        if (filePath is null) return store;
        if (!readOnly) DataFile.RemoveLeftovers(filePath);
        string? unusable = DataFile.TryRead(filePath, MaxFileBytes, out byte[]? bytes, out string why) ? null : why;
        if (bytes is not null)
        {
            try
            {
                store.Read(bytes);
            }
            catch (JsonException error)
            {
                store.Clear();
                unusable = $"it is not JSON: {error.Message}";
            }
        }
        if (unusable is not null)
        {
            string kept = readOnly ? "it was left as it is" : $"it was kept as {DataFile.SetAside(filePath, "unreadable")}";
            log.Error($"The preference file {filePath} could not be read ({unusable}); {kept} and the game starts with default settings.");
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
    /// Writes the store to its file: a temporary file of this save's own is written and flushed to disk, then
    /// renamed over the old one, so a crash leaves either the old or the new file whole. A save asked for with
    /// <see cref="RequestSave"/> and still being written is waited for first. Returns false when the file cannot
    /// be written, or when the store is read-only and has changes; the values stay in memory. Of a run of failed
    /// saves only the first is logged.
    /// </summary>
    public bool Save()
    {
        _saveRequested = false;
        WaitForSaves();
        TakeWriterOutcome();
        if (_path is null || !_dirty && File.Exists(_path)) return true;
        if (ReadOnly) return !_dirty;
        byte[] snapshot = Snapshot();
        if (!WriteFile(snapshot)) return false;
        _dirty = false;
        return true;
    }

    /// <summary>
    /// Asks for a save at the end of the frame: however many times a frame asks, the store is written once, with
    /// the same temporary file, flush and rename, by a writer in the background, so that the frame does not wait for
    /// the disk. What the game changes as it plays goes this way; exits, stop signals and focus loss call
    /// <see cref="Save"/>, which waits for that writer and then saves at once.
    /// </summary>
    public void RequestSave() => _saveRequested = true;

    /// <summary>Blocks until the saves handed to the background writer are written, or have failed (and been logged).</summary>
    public void WaitForSaves() => _writerIdle.Wait();

    /// <summary>
    /// Hands the store as it is now to the background writer, if the frame asked for a save; the frame loop calls it
    /// as the frame ends. While a write is under way only the newest of the frames' snapshots waits for it.
    /// </summary>
    internal void SaveIfRequested()
    {
        if (!_saveRequested) return;
        _saveRequested = false;
        TakeWriterOutcome();
        if (_path is null || ReadOnly || !_dirty && File.Exists(_path)) return;
        byte[] snapshot = Snapshot();
        _dirty = false;
        lock (_gate)
        {
            _nextSnapshot = snapshot;
            if (_writerRunning) return;
            _writerRunning = true;
            _writerIdle.Reset();
        }
        Task.Run(WriteInBackground);
    }

    // Writes the waiting snapshots one after the other until none waits.
    private void WriteInBackground()
    {
        while (true)
        {
            byte[]? snapshot;
            lock (_gate)
            {
                snapshot = _nextSnapshot;
                _nextSnapshot = null;
                if (snapshot is null)
                {
                    _writerRunning = false;
                    _writerIdle.Set();
                    return;
                }
            }
            bool written = false;
            try
            {
                written = WriteFile(snapshot);
            }
            catch (Exception error)
            {
                // Not a disk's failure but a fault: thrown on the game's thread at its next save.
                lock (_gate) _writerFault = ExceptionDispatchInfo.Capture(error);
            }
            lock (_gate) _lastWriteFailed = !written;
        }
    }

    // On the game's thread: a failed background write leaves the changes unsaved, for the next save to write again;
    // a fault of the writer is thrown here.
    private void TakeWriterOutcome()
    {
        ExceptionDispatchInfo? fault;
        lock (_gate)
        {
            if (_lastWriteFailed) _dirty = true;
            _lastWriteFailed = false;
            fault = _writerFault;
            _writerFault = null;
        }
        fault?.Throw();
    }

    // The store's file as it would be written now.
    private byte[] Snapshot()
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true })) Write(writer);
        return buffer.ToArray();
    }

    // Replaces the file with snapshot, logging the first of a run of failures and the save that ends it.
    private bool WriteFile(byte[] snapshot)
    {
        lock (_writing)
        {
            try
            {
                DataFile.Replace(_path!, _writer, stream => stream.Write(snapshot, 0, snapshot.Length));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (!_saveFailing) _log.Error($"The preferences could not be saved to {_path}: {error.Message}. The game goes on with them in memory and saves again later.");
                _saveFailing = true;
                return false;
            }
            if (_saveFailing) _log.Info($"The preferences were saved to {_path} again.");
            _saveFailing = false;
            return true;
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

    private void Read(byte[] bytes)
    {
        using JsonDocument document = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
        foreach (JsonProperty section in document.RootElement.EnumerateObject())
        {
            if (section.Name is not (IntSection or FloatSection or StringSection))
            {
                _log.Warning($"The preference file has a part \"{section.Name}\" that is not int, float or string; it was skipped.");
                continue;
            }
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                _log.Warning($"The preference file's \"{section.Name}\" part holds {Shown(section.Value)}, not keys and values; it was skipped.");
                continue;
            }
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonProperty key in section.Value.EnumerateObject())
            {
                if (!seen.Add(key.Name)) _log.Warning($"The preference {section.Name} \"{key.Name}\" is given more than once; the last value is kept.");
                if (!TryTake(section.Name, key.Name, key.Value))
                    _log.Warning($"The preference {section.Name} \"{key.Name}\" holds {Shown(key.Value)}, which is not {(section.Name == IntSection ? "an int" : $"a {section.Name}")}; it was skipped.");
            }
        }
    }

    // Stores one key's value when it has the section's type: a whole number in the int range, a finite number (or
    // a non-finite one written as text, as Write does) for a float, a text for a string.
    private bool TryTake(string section, string key, JsonElement value)
    {
        switch (section)
        {
            case IntSection when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int whole):
                _ints[key] = whole;
                return true;
            case FloatSection when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number):
                _floats[key] = number;
                return true;
            case FloatSection when value.ValueKind == JsonValueKind.String && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed):
                _floats[key] = parsed;
                return true;
            case StringSection when value.ValueKind == JsonValueKind.String:
                _strings[key] = value.GetString()!;
                return true;
            default:
                return false;
        }
    }

    // A value as the log shows it: its JSON text, cut short when long.
    private static string Shown(JsonElement value)
    {
        string text = value.GetRawText();
        return text.Length <= 80 ? text : text[..77] + "...";
    }

    private bool Forget(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    private void Clear()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
    }
}
