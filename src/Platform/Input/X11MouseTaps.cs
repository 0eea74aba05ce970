using System.Runtime.InteropServices;

namespace Golf.Platform.Input;

/// <summary>
/// On an X11 desktop, hears every mouse button press as the X server reports it, on a connection of its
/// own (the input extension's raw events, which any number of clients may listen to), so that a click
/// whose press and release both land between two reads of the window still counts: the window library
/// only says whether a button is down at the moment it is read. Without X11 or its input extension it
/// cannot be opened, and the window's state is all there is.
/// </summary>
internal sealed unsafe partial class X11MouseTaps : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;

    // Offsets in the X library's 64-bit event structures: the generic event cookie and the raw event it points at.
    private const int CookieExtension = 32, CookieEventType = 36, CookieData = 48, RawEventDetail = 56;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte[] _event = new byte[EventSize];

    private X11MouseTaps(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Listens on the X server the window uses, or returns null where there is none or it lacks the input extension.</summary>
    public static X11MouseTaps? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[3];
            bits[0] = bits[1] = bits[2] = 0;
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11MouseTaps(display, opcode);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Takes the button presses heard since the last call: pressed[0] the left button, [1] the right, [2] the middle.</summary>
    public void TakePresses(Span<bool> pressed)
    {
        pressed.Clear();
        fixed (byte* buffer = _event)
        {
            while (XPending(_display) > 0)
            {
                XNextEvent(_display, buffer);
                if (*(int*)buffer != GenericEvent || *(int*)(buffer + CookieExtension) != _opcode) continue;
                if (!XGetEventData(_display, buffer)) continue;
                if (*(int*)(buffer + CookieEventType) == RawButtonPress)
                {
                    byte* raw = *(byte**)(buffer + CookieData);
                    switch (*(int*)(raw + RawEventDetail))
                    {
                        case 1: pressed[0] = true; break;
                        case 3: pressed[1] = true; break;
                        case 2: pressed[2] = true; break;
                    }
                }
                XFreeEventData(_display, buffer);
            }
        }
    }

    /// <inheritdoc />
    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, byte* eventBuffer);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
