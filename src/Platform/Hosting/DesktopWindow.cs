using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;
using Raylib_cs;

namespace Golf.Platform.Hosting;

/// <summary>The game's resizable desktop window: it runs frames at the measured frame time and draws them.</summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly SceneRenderer _renderer = new();
    private bool _cursorShown = true;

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
    /// Opens the window, or returns null with a reason when no display can be had (see <see cref="DisplayAvailable"/>).
    /// </summary>
    public static DesktopWindow? Open(string title, int width, int height, out string? failure, bool vsync = true)
    {
        failure = null;
        if (!DisplayAvailable)
        {
            failure = "no display is available (DISPLAY is not set)";
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Four samples smooth the edges of the faceted world; the hint must come before the window exists.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | (vsync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            failure = "the window could not be opened";
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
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
        return new DesktopWindow { SoundProbeMessages = probe.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) };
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
        Raylib.CloseWindow();
    }
}
