using Golf.Platform.Hosting;
using Xunit.Sdk;

namespace Golf.Tests;

/// <summary>
/// A test that draws in a window or talks to the display: it runs where a display is available, on a thread of
/// its own (<see cref="OwnThreadTestCase"/>), and is reported as skipped elsewhere.
/// </summary>
[XunitTestCaseDiscoverer("Golf.Tests." + nameof(OwnThreadFactDiscoverer), TestAssembly.Name)]
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <summary>The reason given for a test skipped without a display.</summary>
    public const string NoDisplay = "needs a display: run the tests under a virtual X server (xvfb-run)";

    /// <summary>The reason given for a test of the X server skipped without one.</summary>
    public const string NoX11 = "needs an X server (DISPLAY on Linux): run the tests under a virtual X server (xvfb-run)";

    private bool _x11;

    /// <summary>Skips the test when no display is available.</summary>
    public DisplayFactAttribute()
    {
        if (!DesktopWindow.DisplayAvailable) Skip = NoDisplay;
    }

    /// <summary>True for a test of the X server itself, which needs an X display on Linux and not just any display.</summary>
    public bool X11
    {
        get => _x11;
        set
        {
            _x11 = value;
            if (value && !X11Available) Skip = NoX11;
        }
    }

    private static bool X11Available => OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
