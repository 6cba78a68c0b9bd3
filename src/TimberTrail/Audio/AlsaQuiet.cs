using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TimberTrail.Audio;

/// <summary>
/// On a machine without a sound card ALSA prints dozens of lines while raylib looks for a device; we already say
/// once that the game runs silently, so its own error printer is swapped for one that says nothing.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // ALSA's printer is variadic; the extra arguments are the caller's to clean up, so a fixed-arity handler is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public static void Apply()
    {
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here (another sound system, or none): nothing to quieten.
        }
    }
}
