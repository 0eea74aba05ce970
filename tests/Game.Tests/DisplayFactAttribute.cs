using Golf.Platform.Hosting;

namespace Golf.Game.Tests;

/// <summary>A test that draws in a window: it runs where a display is available and is reported as skipped elsewhere.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <summary>The reason given for a test skipped without a display.</summary>
    public const string NoDisplay = "needs a display: run the tests under a virtual X server (xvfb-run)";

    /// <summary>Skips the test when no display is available.</summary>
    public DisplayFactAttribute()
    {
        if (!DesktopWindow.DisplayAvailable) Skip = NoDisplay;
    }
}
