using System.Runtime.InteropServices;

namespace Golf.Platform.Hosting;

/// <summary>
/// How the system's allocator treats native memory freed by the graphics driver. A software renderer allocates and
/// frees some 15 MB of working memory for every frame it draws; by default the allocator hands the freed top of its
/// heap back to the system at once, and the next frame pays a page fault for every 4 KB of it again (about half the
/// drawing thread's time). Kept for reuse up to a bound instead, the same pages serve every frame. Only on Linux with
/// its usual C library; elsewhere nothing changes.
/// </summary>
internal static partial class NativeHeap
{
    // The allocator's setting for how much freed memory at the top of its heap it keeps before giving it back.
    private const int TrimThreshold = -1;
    // Above what a 1280 × 720 frame frees at once (16 MB is too little for it): memory the process has used already, kept
    // rather than returned.
    private const int KeptBytes = 32 * 1024 * 1024;

    /// <summary>Asks the allocator to keep freed memory for reuse; true when it took the setting.</summary>
    public static bool KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return mallopt(TrimThreshold, KeptBytes) == 1;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without the setting: its allocator keeps its own ways.
            return false;
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
