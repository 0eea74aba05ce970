using System.Security.Cryptography;
using Golf.Platform.Core;

namespace Golf.Platform.Services;

/// <summary>
/// The secret that shows a leaderboard server that a post under the player's handle comes from this game: a
/// handle belongs to the game that first posted it. It is made once, at the first post, from 32 random bytes and
/// kept in the data folder in a file only the player's account can read; without a data folder it lasts the run.
/// A file that does not hold a secret is kept beside it under a new name and a new secret is made.
/// </summary>
public sealed class PlayerSecret
{
    /// <summary>The name of the secret's file in the data folder.</summary>
    public const string FileName = "leaderboard-secret";

    /// <summary>The length of a secret: 32 bytes in URL-safe base 64 without padding.</summary>
    public const int Length = 43;

    private readonly string? _file;
    private readonly GameLog _log;
    private readonly Lazy<string> _value;

    /// <summary>The secret kept in folder (null: in memory only); nothing is read or made until Value is first asked for.</summary>
    public PlayerSecret(string? folder, GameLog log)
    {
        _file = folder is null ? null : Path.Combine(folder, FileName);
        _log = log;
        _value = new Lazy<string>(Load, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The secret, read from its file or made and stored there at the first call.</summary>
    public string Value => _value.Value;

    /// <summary>True for 43 characters of URL-safe base 64, the form every secret has.</summary>
    public static bool IsWellFormed(string? secret) =>
        secret is { Length: Length } && secret.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private string Load()
    {
        if (_file is null) return Make();
        try
        {
            if (File.Exists(_file))
            {
                string stored = File.ReadAllText(_file).Trim();
                if (IsWellFormed(stored)) return stored;
                string aside = $"{_file}.damaged-{DateTime.UtcNow:yyyyMMddTHHmmss}";
                File.Move(_file, aside);
                _log.Warning($"The leaderboard secret {_file} was damaged and is kept as {Path.GetFileName(aside)}; a new one is made, and the server may refuse posts under the old handle.");
            }
            return Store(Make());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The leaderboard secret {_file} cannot be kept ({error.Message}); this run uses one of its own.");
            return Make();
        }
    }

    /// <summary>Writes secret to the file unless another instance got there first; returns the secret the file holds.</summary>
    private string Store(string secret)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_file!))!);
        string temporary = $"{_file}.{Environment.ProcessId}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(System.Text.Encoding.ASCII.GetBytes(secret));
            stream.Flush(flushToDisk: true);
        }
        try
        {
            File.Move(temporary, _file!, overwrite: false);
            return secret;
        }
        catch (IOException) when (File.Exists(_file))
        {
            File.Delete(temporary);
            string stored = File.ReadAllText(_file!).Trim();
            return IsWellFormed(stored) ? stored : throw new IOException("another game wrote a damaged secret");
        }
    }

    private static string Make() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
