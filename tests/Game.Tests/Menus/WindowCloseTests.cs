/*
 * Checks that closing the real window writes preferences that were only in memory. The test makes
 * menu choices in a windowed game, sends the window a close message through Xlib, and lets the
 * game loop run until it takes the message. It then opens the preference file afresh and reads the
 * values back. CloseFromTheDesktop finds the window by its title with FindWindow, which walks the
 * X server's window tree.
 */
using System.Runtime.InteropServices;
using Golf.Fixtures.Menus;
using Golf.Game.Tests.Round;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Storage;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// A menu's writes that nothing saves (the players button's, the welcome page's) are in the preference file once
/// the player closes the window: the close arrives as the desktop sends it, through the X server. The window
/// lives in the test process, so this runs alone.
/// </summary>
[Collection(nameof(CourseLoadingScreenshotTests))]
public sealed class WindowCloseTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("golf-window-close-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [DisplayFact(X11 = true)]
    public void A_menus_unsaved_writes_are_in_the_preference_file_after_the_window_is_closed()
    {
        // The random part keeps the search by title from finding another window.
        string title = "Golf window close " + Guid.NewGuid().ToString("N");
        DesktopWindow window = DesktopWindow.Open(title, 1280, 720, out string? failure, vsync: false) ?? throw new InvalidOperationException(failure);
        string file = Path.Combine(_data, "prefs.json");
        try
        {
            using (var board = new MenuKitBoard(_data, headless: false))
            {
                board.Mouse.Click("ButtonStart");
                board.Game.RunSeconds(0.3f);
                board.Mouse.Click("ButtonPlayers2");
                Assert.Equal(2, StoredKeys.NumberOfPlayers.Get(board.Game.Prefs));
                // The value is in memory and no file exists, so whatever is in the file later was
                // written after this point.
                Assert.False(File.Exists(file), "nothing has saved the store yet");

                // The message is sent before the loop starts and waits in the window's queue until
                // the loop reads its events.
                CloseFromTheDesktop(title);
                // The 600 frames are only an upper limit that keeps the test from hanging if the
                // close is not heard; the next check tells the two endings apart.
                GameRunner.RunWindowed(board.Game, window, frames: 600, screenshotPath: null);
                Assert.True(window.CloseRequested, "the window did not hear the close");
            }
        }
        finally
        {
            // The board is disposed at the end of its own block, so the game is gone before its
            // window.
            window.Dispose();
        }

        // A new store is opened from the file, so both values come from disk and not from the
        // game's memory.
        var saved = PreferenceStore.Open(file, new GameLog(null, echo: false));
        Assert.Equal(2, StoredKeys.NumberOfPlayers.Get(saved));
        Assert.Equal(1, StoredKeys.FirstTime.Get(saved));
    }

    // What a window manager sends when the player clicks the window's close box: WM_DELETE_WINDOW in a WM_PROTOCOLS message.
    private static void CloseFromTheDesktop(string title)
    {
        // This is a second connection to the server, separate from the game's, so the message
        // comes from outside as a window manager's would.
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            ulong window = FindWindow(display, XDefaultRootWindow(display), title);
            Assert.True(window != 0, $"no window is titled '{title}'");
            // An XEvent takes 192 bytes on 64-bit Linux. In a client message the type lies at 0,
            // the window at 32, the message type at 40, the format at 48 and the data at 56; the
            // bytes not written stay zero.
            var message = new byte[192];
            BitConverter.TryWriteBytes(message.AsSpan(0), ClientMessage);
            BitConverter.TryWriteBytes(message.AsSpan(32), window);
            BitConverter.TryWriteBytes(message.AsSpan(40), XInternAtom(display, "WM_PROTOCOLS", false));
            // The format 32 says that the data is made of 32-bit items, though Xlib holds each one
            // in a 64-bit long.
            BitConverter.TryWriteBytes(message.AsSpan(48), 32);
            BitConverter.TryWriteBytes(message.AsSpan(56), XInternAtom(display, "WM_DELETE_WINDOW", false));
            // With an event mask of 0 the server sends the event to the client that created the
            // window. A result of 0 means that the event could not be sent.
            Assert.NotEqual(0, XSendEvent(display, window, false, 0, message));
            // Waits until the server has handled the request, so the message is delivered before
            // this connection closes.
            XSync(display, false);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Searches depth first, the window itself before its children, and returns 0 if no title
    /// matches. The whole tree is needed because a window manager may put the game's window inside
    /// a frame of its own.
    /// </summary>
    private static ulong FindWindow(IntPtr display, ulong parent, string title)
    {
        if (XFetchName(display, parent, out IntPtr name) != 0 && name != IntPtr.Zero)
        {
            string? found = Marshal.PtrToStringAnsi(name);
            // Xlib allocated the name and the caller must free it; the managed copy has been made
            // by then.
            XFree(name);
            if (found == title) return parent;
        }
        if (XQueryTree(display, parent, out _, out _, out IntPtr children, out uint count) == 0) return 0;
        try
        {
            for (int i = 0; i < count; i++)
            {
                // Window ids are C unsigned longs, 8 bytes each on 64-bit Linux, hence the step of
                // sizeof(ulong).
                ulong child = (ulong)Marshal.ReadInt64(children, i * sizeof(ulong));
                if (FindWindow(display, child, title) is var hit and not 0) return hit;
            }
            return 0;
        }
        finally
        {
            // The list is freed on the early return too. A window without children gives a null
            // pointer, which must not be passed to XFree.
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    /// <summary>
    /// The event type number that Xlib's headers give to client messages.
    /// </summary>
    private const int ClientMessage = 33;

    /// <summary>
    /// The signatures below use ulong for window ids and atoms, which fits the 64-bit C long of
    /// Linux. A bool is passed as a 4-byte integer, the size of Xlib's Bool.
    /// </summary>
    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern ulong XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XFetchName(IntPtr display, ulong window, out IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long eventMask, byte[] message);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, bool discard);
}
