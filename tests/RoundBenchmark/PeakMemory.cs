using System.Diagnostics;

namespace Golf.RoundBenchmark;

/// <summary>The process's peak resident memory, which on Linux can be counted afresh from a chosen moment.</summary>
public static class PeakMemory
{
    /// <summary>Starts the peak afresh from the memory in use now; false where the system cannot (the peak then stays the process's).</summary>
    public static bool Reset()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            // Writing 5 to clear_refs sets the peak resident size back to the present one.
            File.WriteAllText("/proc/self/clear_refs", "5");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The peak resident memory, bytes.</summary>
    public static long Bytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }
}
