using Golf.Platform.Hosting;

namespace Golf.Tests;

/// <summary>A table of cases that draw in a window: they run where a display is available and are reported as skipped elsewhere.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    /// <summary>Skips every case when no display is available.</summary>
    public DisplayTheoryAttribute()
    {
        if (!DesktopWindow.DisplayAvailable) Skip = DisplayFactAttribute.NoDisplay;
    }
}
