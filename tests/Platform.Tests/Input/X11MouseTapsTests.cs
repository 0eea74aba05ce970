/*
 * Sends fake clicks to the X server over a connection of its own and checks that X11MouseTaps
 * hears each one. It needs a running X display and the XTest library.
 */
using System.Runtime.InteropServices;
using Golf.Platform.Input;

namespace Golf.Platform.Tests.Input;

/// <summary>The X server's button presses are heard even when press and release come together, as a quick click sends them.</summary>
public sealed class X11MouseTapsTests
{
    [DisplayFact(X11 = true)]
    public void A_click_sent_as_one_press_and_release_is_heard_as_a_press_of_that_button()
    {
        using X11MouseTaps? taps = X11MouseTaps.TryOpen();
        Assert.NotNull(taps);
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        try
        {
            Span<bool> heard = stackalloc bool[3];
            // Empties out presses gathered before the test's own, which would spoil the first
            // count.
            taps.TakePresses(heard);
            // X numbers the buttons left 1, middle 2, right 3, while the taps are indexed left,
            // right, middle, so 3 goes with 1 and 2 with 2.
            foreach ((uint button, int index) in new[] { (1u, 0), (3u, 1), (2u, 2) })
            {
                XTestFakeButtonEvent(display, button, 1, 0);
                XTestFakeButtonEvent(display, button, 0, 0);
                // Xlib buffers requests; this sends them and waits until the server has handled
                // them.
                XSync(display, 0);
                bool[] seen = WaitForPresses(taps);
                Assert.True(seen[index], $"button {button} was not heard");
                Assert.Equal(1, seen.Count(pressed => pressed));
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    // The server hands the raw events on a moment after the fake ones are sent.
    private static bool[] WaitForPresses(X11MouseTaps taps)
    {
        var heard = new bool[3];
        // Gives up after 200 tries of 5 ms, about a second, and then returns all false, which
        // fails the caller's assertion.
        for (int attempt = 0; attempt < 200 && !heard.Any(pressed => pressed); attempt++)
        {
            taps.TakePresses(heard);
            if (!heard.Any(pressed => pressed)) Thread.Sleep(5);
        }
        return heard;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);
}
