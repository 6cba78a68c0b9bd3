using System.Runtime.InteropServices;

namespace TimberTrail.Window;

/// <summary>
/// Which OpenGL renderer drew the window, asked of the driver once raylib has made its context current; a software
/// renderer draws every sample on the CPU, where 4x multisampling halves the frame rate.
/// </summary>
internal static partial class GlRenderer
{
    private const uint Renderer = 0x1F01;

    /// <summary>Names Mesa and others give their CPU renderers.</summary>
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe"];

    /// <summary>The renderer string of the current context; empty when it cannot be asked.</summary>
    public static string Name()
    {
        try
        {
            nint text = GetString(Renderer);
            return text == 0 ? "" : Marshal.PtrToStringUTF8(text) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    public static bool IsSoftware(string name)
    {
        foreach (var s in SoftwareNames)
            if (name.Contains(s, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);
}
