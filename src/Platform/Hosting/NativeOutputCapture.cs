using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Golf.Platform.Hosting;

/// <summary>
/// Catches what native libraries print straight to the process's standard output and error while a
/// call runs (a sound driver probing for devices writes there, not to us), so that it can go to the
/// game's log instead of the player's terminal. Only on Linux and macOS; elsewhere the call just runs.
/// </summary>
internal static partial class NativeOutputCapture
{
    private const int StandardOutput = 1, StandardError = 2;

    /// <summary>Runs the call with both standard streams sent to a scratch file, and returns what was written there.</summary>
    public static string Run(Action call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            call();
            return string.Empty;
        }
        string path = Path.Combine(Path.GetTempPath(), $"golf-native-{Environment.ProcessId}.txt");
        int savedOutput = -1, savedError = -1;
        try
        {
            using (SafeFileHandle scratch = File.OpenHandle(path, FileMode.Create, FileAccess.Write))
            {
                int file = (int)scratch.DangerousGetHandle();
                Console.Out.Flush();
                Console.Error.Flush();
                fflush(IntPtr.Zero);
                savedOutput = dup(StandardOutput);
                savedError = dup(StandardError);
                if (savedOutput < 0 || savedError < 0 || dup2(file, StandardOutput) < 0 || dup2(file, StandardError) < 0)
                {
                    Restore(savedOutput, savedError);
                    call();
                    return string.Empty;
                }
                try
                {
                    call();
                }
                finally
                {
                    fflush(IntPtr.Zero);
                    Restore(savedOutput, savedError);
                }
            }
            return File.ReadAllText(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static void Restore(int savedOutput, int savedError)
    {
        if (savedOutput >= 0)
        {
            dup2(savedOutput, StandardOutput);
            close(savedOutput);
        }
        if (savedError >= 0)
        {
            dup2(savedError, StandardError);
            close(savedError);
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int descriptor);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int descriptor, int replaced);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int descriptor);

    [LibraryImport("libc")]
    private static partial int fflush(IntPtr stream);
}
