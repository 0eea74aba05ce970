using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;
using System.Drawing;
using Raylib_cs;
using Rectangle = System.Drawing.Rectangle;

namespace Golf.Platform.Hosting;

/// <summary>
/// The game's resizable desktop window: it runs frames at the measured frame time and draws them, and switches
/// between a window and borderless fullscreen on its screen.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly SceneRenderer _renderer = new();
    private bool _cursorShown = true;
    // Where the window stood before it went fullscreen, to go back to and to keep.
    private Rectangle _windowed;

    private DesktopWindow()
    {
    }

    /// <summary>
    /// True when a window can be given a display: on Linux when the environment names an X server or a Wayland
    /// compositor, elsewhere always. A window may still fail to open on a display that is named but not there.
    /// </summary>
    public static bool DisplayAvailable =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Opens the window with a drawing area of width × height pixels, centred on the first screen, or returns null with
    /// a reason when no display can be had (see <see cref="DisplayAvailable"/>). A window opened hidden shows once
    /// <see cref="Show"/> has placed it. The graphics driver keeps state per thread past a window's close, so a thread
    /// opens one window in its life: a second one opened on it may fail or crash (the game opens one).
    /// </summary>
    public static DesktopWindow? Open(string title, int width, int height, out string? failure, bool vsync = true, bool hidden = false)
    {
        failure = null;
        if (!DisplayAvailable)
        {
            failure = "no display is available (DISPLAY is not set)";
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeHeap.KeepFreedMemory();
        // One sample a pixel: the renderer smooths the view's edges itself, at a fraction of what multisampling costs a
        // software renderer. Hidden until it stands where it belongs, so it never shows at a place it leaves at once.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            failure = "the window could not be opened";
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.Smallest.Width, WindowPlacement.Smallest.Height);
        // A machine without sound still plays: the game's sources then fall back to silent timing.
        // The sound driver's probing messages are kept for the log, off the player's terminal.
        string probe = NativeOutputCapture.Run(() =>
        {
            try
            {
                Raylib.InitAudioDevice();
            }
            catch (Exception)
            {
                // Left closed; the audio system checks whether a device is ready.
            }
        });
        var window = new DesktopWindow { SoundProbeMessages = probe.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) };
        if (!hidden) window.Show(new WindowPlacement(null, new Size(width, height), false));
        return window;
    }

    /// <summary>Places the window as placement says, clamped to the screens there are now (see <see cref="WindowPlacement.ClampedTo"/>), and shows it.</summary>
    public void Show(WindowPlacement placement)
    {
        WindowPlacement placed = placement.ClampedTo(Screens());
        Raylib.SetWindowSize(placed.Size.Width, placed.Size.Height);
        Raylib.SetWindowPosition(placed.Position!.Value.X, placed.Position.Value.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (placed.Fullscreen != Fullscreen) SwitchFullscreen();
    }

    /// <summary>The screens of the desktop as they are now, in desktop pixels, the first one first.</summary>
    private static IReadOnlyList<Rectangle> Screens()
    {
        var screens = new Rectangle[Raylib.GetMonitorCount()];
        for (int i = 0; i < screens.Length; i++)
        {
            System.Numerics.Vector2 corner = Raylib.GetMonitorPosition(i);
            screens[i] = new Rectangle((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return screens;
    }

    /// <summary>True while the window fills its screen without a border.</summary>
    public bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the window stands, its size and mode, to keep for the next start; in fullscreen, the place and size it goes back to.</summary>
    public WindowPlacement Placement
    {
        get
        {
            Rectangle area = Fullscreen ? _windowed : Current;
            return new WindowPlacement(area.Location, area.Size, Fullscreen);
        }
    }

    /// <summary>Goes from the window to borderless fullscreen on the window's screen, or back to where the window stood.</summary>
    public void SwitchFullscreen()
    {
        if (!Fullscreen) _windowed = Current;
        Raylib.ToggleBorderlessWindowed();
    }

    private static Rectangle Current
    {
        get
        {
            System.Numerics.Vector2 corner = Raylib.GetWindowPosition();
            return new Rectangle((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>What the sound driver printed while the window looked for a sound device, line by line, for the log.</summary>
    public IReadOnlyList<string> SoundProbeMessages { get; private init; } = Array.Empty<string>();

    /// <summary>True when the player asked to close the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The width of the drawing area in pixels.</summary>
    public int Width => Raylib.GetScreenWidth();

    /// <summary>The height of the drawing area in pixels.</summary>
    public int Height => Raylib.GetScreenHeight();

    /// <summary>How many meshes the last frame drew, for measuring what a scene costs to draw.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>How many triangles of meshes the last frame drew, for measuring what a scene costs to draw.</summary>
    public int Triangles => _renderer.Triangles;

    /// <summary>The real time the last frame took, in seconds.</summary>
    public float FrameTime => Raylib.GetFrameTime();

    /// <summary>Draws the context's scene; with screenshotPath, the picture is also written there as a PNG. Returns false when that file could not be written.</summary>
    public bool Draw(GameContext context, string? screenshotPath = null)
    {
        bool cursor = context.GetSystem<Pointer>()?.CursorVisible ?? true;
        if (cursor != _cursorShown)
        {
            if (cursor) Raylib.ShowCursor();
            else Raylib.HideCursor();
            _cursorShown = cursor;
        }
        bool written = true;
        _renderer.Render(context, screenshotPath is null ? null : () => written = Screenshot(screenshotPath));
        return written;
    }

    private static bool Screenshot(string path)
    {
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _renderer.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        // The library keeps its window flags past the window's close: a window opened after this one would
        // otherwise start out taken for fullscreen.
        if (Fullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.CloseWindow();
    }
}
