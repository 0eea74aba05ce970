using System.Text.Json;

namespace Golf.Platform.Services;

/// <summary>
/// How leaderboard calls travel between the game and the server over HTTP: the paths, and the JSON of a write
/// and of a list of entries. Both ends use this one definition; readers refuse anything malformed.
/// </summary>
public static class LeaderboardProtocol
{
    /// <summary>The first path segment of every leaderboard call; the board's name follows it.</summary>
    public const string Root = "leaderboards";

    /// <summary>The segment after the board of a read from the top (GET, query: count).</summary>
    public const string Top = "top";

    /// <summary>The segment after the board of a read around a user (GET, query: handle and count).</summary>
    public const string Around = "around";

    /// <summary>The segment after the board of a write (POST, body: handle and score).</summary>
    public const string Entries = "entries";

    /// <summary>The query parameter of the number of entries asked for.</summary>
    public const string CountParameter = "count";

    /// <summary>The query parameter of the user a read is centred on.</summary>
    public const string HandleParameter = "handle";

    /// <summary>The largest write body the server reads, in bytes.</summary>
    public const int MaxWriteBytes = 1024;

    /// <summary>The relative address of a read of count entries from the top of board.</summary>
    public static string TopPath(string board, int count) => $"{Root}/{Uri.EscapeDataString(board)}/{Top}?{CountParameter}={count}";

    /// <summary>The relative address of a read of count entries around handle on board.</summary>
    public static string AroundPath(string board, string handle, int count) =>
        $"{Root}/{Uri.EscapeDataString(board)}/{Around}?{HandleParameter}={Uri.EscapeDataString(handle)}&{CountParameter}={count}";

    /// <summary>The relative address of a write to board.</summary>
    public static string EntriesPath(string board) => $"{Root}/{Uri.EscapeDataString(board)}/{Entries}";

    /// <summary>The body of a write: {"handle": …, "score": …, "secret": …}, the secret being the game's PlayerSecret.</summary>
    public static byte[] WriteBody(string handle, long score, string secret) => Json(writer =>
    {
        writer.WriteStartObject();
        writer.WriteString("handle", handle);
        writer.WriteNumber("score", score);
        writer.WriteString("secret", secret);
        writer.WriteEndObject();
    });

    /// <summary>Reads a write body; false unless it is an object with a string handle, a whole score and a string secret (their contents are the reader's to check).</summary>
    public static bool TryReadWrite(byte[] body, out string handle, out long score, out string secret)
    {
        handle = secret = "";
        score = 0;
        using JsonDocument? document = Parse(body);
        if (document is null || document.RootElement.ValueKind != JsonValueKind.Object) return false;
        JsonElement root = document.RootElement;
        if (!root.TryGetProperty("score", out JsonElement scoreValue) || scoreValue.ValueKind != JsonValueKind.Number || !scoreValue.TryGetInt64(out score)) return false;
        if (Text(root, "handle") is not string handleText || Text(root, "secret") is not string secretText) return false;
        (handle, secret) = (handleText, secretText);
        return true;
    }

    /// <summary>The answer to a write: {"improved": true or false}.</summary>
    public static byte[] WriteAnswer(bool improved) => Json(writer =>
    {
        writer.WriteStartObject();
        writer.WriteBoolean("improved", improved);
        writer.WriteEndObject();
    });

    /// <summary>Reads the answer to a write; null when malformed.</summary>
    public static bool? TryReadWriteAnswer(byte[] body)
    {
        using JsonDocument? document = Parse(body);
        if (document is null || document.RootElement.ValueKind != JsonValueKind.Object) return null;
        if (!document.RootElement.TryGetProperty("improved", out JsonElement improved)) return null;
        return improved.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => null,
        };
    }

    /// <summary>The answer to a read: [{"rank": …, "score": …, "handle": …}, …] in rank order.</summary>
    public static byte[] EntriesBody(IReadOnlyList<LeaderboardEntry> entries) => Json(writer =>
    {
        writer.WriteStartArray();
        foreach (LeaderboardEntry entry in entries)
        {
            writer.WriteStartObject();
            writer.WriteNumber("rank", entry.Rank);
            writer.WriteNumber("score", entry.Score);
            writer.WriteString("handle", entry.Handle);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    });

    /// <summary>Reads the answer to a read; null when it is not an array of well-formed entries.</summary>
    public static IReadOnlyList<LeaderboardEntry>? TryReadEntries(byte[] body)
    {
        using JsonDocument? document = Parse(body);
        if (document is null || document.RootElement.ValueKind != JsonValueKind.Array) return null;
        var entries = new List<LeaderboardEntry>(document.RootElement.GetArrayLength());
        foreach (JsonElement item in document.RootElement.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object) return null;
            if (!item.TryGetProperty("rank", out JsonElement rank) || rank.ValueKind != JsonValueKind.Number || !rank.TryGetInt32(out int rankValue) || rankValue < 1) return null;
            if (!item.TryGetProperty("score", out JsonElement score) || score.ValueKind != JsonValueKind.Number || !score.TryGetInt64(out long scoreValue)) return null;
            if (Text(item, "handle") is not string handleValue || !LeaderboardLimits.IsHandle(handleValue)) return null;
            entries.Add(new LeaderboardEntry(rankValue, scoreValue, handleValue));
        }
        return entries;
    }

    /// <summary>The string property name of item, or null when it is missing, not a string, or not valid text (a lone surrogate).</summary>
    private static string? Text(JsonElement item, string name)
    {
        if (!item.TryGetProperty(name, out JsonElement value) || value.ValueKind != JsonValueKind.String) return null;
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static JsonDocument? Parse(byte[] body)
    {
        try
        {
            return JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 4 });
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static byte[] Json(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer)) write(writer);
        return buffer.ToArray();
    }
}
