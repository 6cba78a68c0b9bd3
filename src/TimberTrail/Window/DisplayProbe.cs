using System.Runtime.InteropServices;

namespace TimberTrail.Window;

/// <summary>
/// Raylib segfaults inside GLFW when it cannot open a display, and that cannot be caught from C#,
/// so we ask X11 ourselves before creating the window. Our GLFW speaks X11 only: WAYLAND_DISPLAY proves nothing,
/// a connection that opens does.
/// </summary>
internal static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    // Xvfb refuses a good share of connections made right after one was closed, and GLFW's is made right after
    // ours; so ours stays open until the window (and anything else that talks to X) is up.
    private static IntPtr _held;

    public static bool CanOpenWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            Release();
            _held = display;
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Closes the probe's connection; call once the window is open.</summary>
    public static void Release()
    {
        if (_held == IntPtr.Zero) return;
        XCloseDisplay(_held);
        _held = IntPtr.Zero;
    }
}
