using System.Runtime.InteropServices;

namespace Golf.Platform.Rendering;

/// <summary>
/// Hands what has been drawn so far to the graphics driver to draw at once (a flush), rather than when the picture is
/// finished. A software renderer's drawing threads fill in only what was handed to them: handed over in parts, they
/// fill in the first parts while the game's thread prepares the rest, where they would otherwise wait for it all and
/// then make the frame wait for them. A graphics card just starts a little earlier. Where the system's graphics
/// library cannot be found, nothing is handed over before the picture is finished, as before.
/// </summary>
internal sealed unsafe class DriverHandover
{
    private readonly delegate* unmanaged<void> _flush;

    public DriverHandover()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (NativeLibrary.TryLoad(library, out IntPtr handle) && NativeLibrary.TryGetExport(handle, "glFlush", out IntPtr flush))
            _flush = (delegate* unmanaged<void>)flush;
    }

    /// <summary>Hands over what the drawing library has batched and what the driver holds.</summary>
    public void HandOver()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (_flush != null) _flush();
    }
}
