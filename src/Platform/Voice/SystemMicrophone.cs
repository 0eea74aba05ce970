using System.Diagnostics;
using Golf.Platform.Core;

namespace Golf.Platform.Voice;

/// <summary>
/// The system's microphone where the platform offers one without a native library of ours: on Linux through ALSA's
/// recorder program (arecord), whose raw 48 kHz mono samples are read from its output on a thread of their own. Other
/// systems, and a Linux without that program or without a capture device, have none: <see cref="Open"/> gives null.
/// At most half a second of samples waits for the game; older ones are dropped, so a stalled game never speaks late.
/// </summary>
public sealed class SystemMicrophone : IVoiceCapture
{
    private const string Recorder = "arecord";
    private const int MaxWaiting = VoiceFormat.SampleRate / 2;
    private readonly Process _process;
    private readonly Queue<float> _waiting = new();
    private readonly object _lock = new();
    private volatile bool _ended;

    private SystemMicrophone(Process process)
    {
        _process = process;
        new Thread(ReadOutput) { IsBackground = true, Name = "Microphone" }.Start();
    }

    /// <summary>Opens the system's microphone, or gives null (with a log line) where there is none.</summary>
    public static SystemMicrophone? Open(GameLog log)
    {
        if (!OperatingSystem.IsLinux() || FindOnPath(Recorder) is not { } program)
        {
            log.Info("No microphone: voice capture needs Linux with ALSA's arecord.");
            return null;
        }
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in new[] { "-q", "-t", "raw", "-f", "FLOAT_LE", "-c", "1", "-r", VoiceFormat.SampleRate.ToString(System.Globalization.CultureInfo.InvariantCulture), "-" })
            start.ArgumentList.Add(argument);
        try
        {
            Process process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            return new SystemMicrophone(process);
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"No microphone: {Recorder} could not be started ({error.Message}).");
            return null;
        }
    }

    /// <inheritdoc/>
    public bool IsCapturing => !_ended;

    /// <inheritdoc/>
    public int Read(Span<float> buffer)
    {
        lock (_lock)
        {
            int count = Math.Min(buffer.Length, _waiting.Count);
            for (int i = 0; i < count; i++) buffer[i] = _waiting.Dequeue();
            return count;
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _ended = true;
        try
        {
            if (!_process.HasExited) _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended by itself meanwhile.
        }
        _process.Dispose();
    }

    private void ReadOutput()
    {
        Stream output = _process.StandardOutput.BaseStream;
        var bytes = new byte[4096];
        int kept = 0;
        try
        {
            while (!_ended)
            {
                int read = output.Read(bytes, kept, bytes.Length - kept);
                if (read <= 0) break;
                kept += read;
                int whole = kept / 4 * 4;
                lock (_lock)
                {
                    for (int at = 0; at < whole; at += 4) _waiting.Enqueue(Math.Clamp(BitConverter.ToSingle(bytes, at), -1f, 1f));
                    while (_waiting.Count > MaxWaiting) _waiting.Dequeue();
                }
                Array.Copy(bytes, whole, bytes, 0, kept - whole);
                kept -= whole;
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // The recorder went away; the capture ends.
        }
        _ended = true;
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);
}
